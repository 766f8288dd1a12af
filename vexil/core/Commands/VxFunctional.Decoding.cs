/*
 * Walks the library's list of draw records and looks up a decoder for each by its type. Draw
 * decoders append a pooled command to the window and fill it; push decoders also put it on the
 * window's container stack, and pop decoders take the top one off. Order therefore matters: pushes
 * and pops must nest, and a shadow must come directly before its text. Once the list is through,
 * the window builds its widgets from the commands.
 */
using Kind = com.vexil.DrawHelper.Type;

namespace com.vexil;

// Turns the records of a paint into the window's pooled commands.
internal static unsafe partial class VxFunctional
{
    /// <summary>The decoders, by <see cref="CmdBufferType"/>.</summary>
    private static readonly Action<VxWindow, nint>?[] _drawDict =
    [
        null, PushGroup, PopGroup, PushClip, PopClip, DrawText, DrawShadow, DrawBorder, DrawRect, DrawImage, DrawLine,
        PushSlot, PushRenderLayer, PopRenderLayer, PopSlot,
    ];

    /// <summary>
    /// An id that is unknown, or whose window is closed, does nothing.
    /// </summary>
    public static void SendCmds(int windowId)
    {
        if (VxContext.GetExistingWindow(windowId) is { } window)
        {
            // What was taken before a bad command is shown all the same.
            try
            {
                SendCmds(window, window.GetInfo()->buffer);
            }
            finally
            {
                // Runs after an exception too, which then goes on to the caller.
                window.BuildWidgets();
            }
        }
    }

    /// <exception cref="InvalidDataException">A command is of no known type. Those before it have been taken.</exception>
    public static void SendCmds(VxWindow window, CmdBufferList list)
    {
        // The window is checked again before each record, so the remaining ones are dropped once
        // it no longer exists.
        for (int i = 0; i < list.size && window.IsExists; i++)
        {
            // The list is an array of pointers to items, not of the items themselves.
            CmdBufferItem* item = ((CmdBufferItem**)list.ptr)[i];
            // The cast turns a negative type into a huge number, so one comparison covers both
            // ends of the table. Type 0 is within range but has a null entry, which leaves 1 to 14
            // as valid.
            if ((uint)item->type >= _drawDict.Length || _drawDict[(int)item->type] is not { } decode)
                throw new InvalidDataException($"Draw command {i} of window {window.Id} has the unknown type {item->type}.");
            decode(window, item->buffer);
        }
    }

    public static void PushGroup(VxWindow window, nint address)
    {
        var record = (PushGroupBuffer*)address;
        Open<GroupCmd>(window, Kind.Group, record->id).Set(record->localMat, record->size);
    }

    /// <summary>
    /// Render layers arrive in the same record layout as groups.
    /// </summary>
    public static void PushRenderLayer(VxWindow window, nint address)
    {
        var record = (PushGroupBuffer*)address;
        Open<RenderLayerCmd>(window, Kind.RenderLayer, record->id).Set(record->localMat, record->size);
    }

    public static void PushClip(VxWindow window, nint address)
    {
        var record = (PushClipBuffer*)address;
        Open<ClipCmd>(window, Kind.Clip, record->id).Set(record->localMat, record->rect);
    }

    public static void PushSlot(VxWindow window, nint address)
    {
        var record = (PushSlotBuffer*)address;
        Open<SlotCmd>(window, Kind.Slot, record->id).Set(record->handle, record->mat, record->rect);
    }

    /// <summary>
    /// The pops ignore their record and close whichever container is on top, so they rely on the
    /// library to pair them with the pushes.
    /// </summary>
    public static void PopGroup(VxWindow window, nint address) => window.PopContainer();

    public static void PopRenderLayer(VxWindow window, nint address) => window.PopContainer();

    public static void PopClip(VxWindow window, nint address) => window.PopContainer();

    public static void PopSlot(VxWindow window, nint address) => window.PopContainer();

    public static void DrawShadow(VxWindow window, nint address)
    {
        var record = (DrawShadowBuffer*)address;
        Add<ShadowCmd>(window, Kind.Shadow, record->id).Set(record->mat, record->color, record->blur);
    }

    public static void DrawBorder(VxWindow window, nint address)
    {
        var record = (DrawBorderBuffer*)address;
        Add<BorderCmd>(window, Kind.Border, record->id).Set(record->mat, record->rect, record->border, record->radius);
    }

    public static void DrawRect(VxWindow window, nint address)
    {
        var record = (DrawRectBuffer*)address;
        Add<RectCmd>(window, Kind.Rect, record->id).Set(record->mat, record->rect, record->color, record->radius);
    }

    public static void DrawLine(VxWindow window, nint address)
    {
        var record = (DrawLineBuffer*)address;
        Add<LineCmd>(window, Kind.Line, record->id).Set(*record);
    }

    public static void DrawImage(VxWindow window, nint address)
    {
        var record = (DrawImageBuffer*)address;
        // The asset is looked up before a command is taken from the pool, so a missing image adds
        // nothing to the list.
        if (window.GetAsset(record->assetId) is { } asset)
            Add<TextureCmd>(window, Kind.Texture, record->id).Set(asset, *record);
        else
            VxLogger.Warn($"draw image error, image {record->assetId} not found");
    }

    /// <summary>A shadow directly before the text becomes part of it.</summary>
    public static void DrawText(VxWindow window, nint address)
    {
        var record = (DrawTextBuffer*)address;
        // The text's height comes from the font's lineHeight, so without a font the text is left
        // out.
        if (window.GetFont(record->fontId) is not { } font)
        {
            VxLogger.Warn($"draw text error, font {record->fontId} not found", isConsole: true);
            return;
        }

        TextCmd text = Add<TextCmd>(window, Kind.Text, record->id);
        text.Set(record->mat, record->text, record->rect, font, record->color);
        // The text has just been added as the last command, so -2 is the one before it. In a list
        // of shadow and text, the shadow is found there and only the text remains.
        if (text.index > 0 && window.GetCmd<ShadowCmd>(-2) is { } shadow)
        {
            // Needs the text's matrix, set above, since the offset is relative to it: a shadow at
            // x 12 and a text at x 10 give 2. The values are copied before the shadow returns to
            // its pool.
            text.Set(shadow);
            DrawCmd.Release(shadow);
            window.RemoveCmd(-2);
        }
    }

    private static T Add<T>(VxWindow window, Kind kind, uint id) where T : DrawCmd
    {
        // The kind must be the one that belongs to T, as a null result is not checked for here.
        T cmd = DrawCmd.Get<T>(kind)!;
        window.AddCmd(cmd).id = id;
        return cmd;
    }

    private static T Open<T>(VxWindow window, Kind kind, uint id) where T : DrawCmd, IContainerCmd
    {
        // Added before it is pushed, so that it enters the list while its own parent is still on
        // top of the stack.
        T cmd = Add<T>(window, kind, id);
        window.PushContainer(cmd);
        return cmd;
    }
}
