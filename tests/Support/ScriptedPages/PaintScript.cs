/*
 * Builds a list of paint commands in the memory layout that a native-style reader follows through
 * raw addresses. Each drawing method fills a record, Add pins it together with an item that points
 * to it, and Commands hands out the array of item addresses. An address does not keep its array
 * alive, so the script must stay referenced for as long as its commands are read. The methods
 * return the script, so calls can be chained, and commands keep the order in which they were
 * added.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Brix;
using com.vexil;
using static com.vexil.CmdBufferType;

namespace Tava.Tests.Support;

/// <summary>The commands of one paint, in pinned memory. Places are page pixels, from the container's top left.</summary>
public sealed unsafe class PaintScript
{
    /// <summary>
    /// Static, so texts outlive the script that used them, and equal texts share one address.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte[]> Texts = new();

    /// <summary>
    /// Holds the only managed references to the records, items and address arrays. Without it the
    /// collector could free memory that the commands still point to.
    /// </summary>
    private readonly List<Array> pinned = [];
    private readonly List<nint> items = [];

    internal bool IsSent { get; set; }

    /// <summary>
    /// Each read copies the addresses into a new pinned array, so a list taken earlier does not see
    /// commands added later.
    /// </summary>
    internal CmdBufferList Commands => new(Keep<nint>([.. items]), items.Count);

    /// <summary>A zero-terminated copy that lasts for the run. Every text has the same hash, as texts that collide do.</summary>
    public static NativeString Pin(string text)
    {
        // The length counts UTF-8 bytes without the terminator: "ab" takes 3 bytes and has length
        // 2. An empty text still has its terminator, so bytes[0] exists.
        byte[] bytes = Texts.GetOrAdd(text, _ => Pinned<byte>(Encoding.UTF8.GetBytes(text + '\0')));
        return new((nint)Unsafe.AsPointer(ref bytes[0]), bytes.Length - 1, hashCode: 1);
    }

    /// <param name="degrees">Anticlockwise.</param>
    public static NativeMatrix At(float x, float y, float degrees = 0)
    {
        // At(10, 20) gives the translation (10, -20), because page y grows downward and the
        // matrix's y upward. At 90 degrees sine is 1 and cosine 0, so the first four values are 0,
        // 1, -1, 0.
        var (sine, cosine) = float.SinCosPi(degrees / 180);
        return new(cosine, sine, -sine, cosine, x, -y);
    }

    /// <summary>
    /// The constructor takes blue first and red third.
    /// </summary>
    public static NativeColor Native(ByteColour colour) => new(colour.B, colour.G, colour.R, colour.A);

    public PaintScript Add<T>(CmdBufferType type, T record) where T : unmanaged
    {
        // The record is pinned first, since the item stores its address. Nothing checks that type
        // and T belong together, so the caller must pair them as the methods below do.
        items.Add(Keep([new CmdBufferItem(type, Keep([record]))]));
        return this;
    }

    /// <summary>A command without a record.</summary>
    public PaintScript Add(CmdBufferType type)
    {
        items.Add(Keep([new CmdBufferItem(type, 0)]));
        return this;
    }

    /// <summary>
    /// Closes a group unless told otherwise; a clip or a layer needs its own type passed.
    /// </summary>
    public PaintScript Pop(CmdBufferType type = cmd_buffer_pop_group) => Add(type);

    public PaintScript Group(uint id, NativeMatrix at) =>
        Add(cmd_buffer_push_group, new PushGroupBuffer { id = id, localMat = at });

    /// <summary>
    /// Shares its record type with Group; only the command type tells them apart.
    /// </summary>
    public PaintScript Layer(uint id, NativeMatrix at) =>
        Add(cmd_buffer_push_render_layer, new PushGroupBuffer { id = id, localMat = at });

    public PaintScript Clip(uint id, NativeMatrix at, float width, float height) =>
        Add(cmd_buffer_push_clip, new PushClipBuffer { id = id, localMat = at, rect = new(0, 0, width, height) });

    /// <summary>
    /// The rectangle starts at the origin, so the matrix alone places and turns it.
    /// </summary>
    public PaintScript Rect(uint id, NativeMatrix at, float width, float height, Colour colour, float radius = 0) =>
        Add(cmd_buffer_draw_rect, new DrawRectBuffer
        {
            id = id,
            mat = at,
            rect = new(0, 0, width, height),
            color = Native(colour),
            radius = Round(radius),
        });

    public PaintScript Border(uint id, NativeMatrix at, float width, float height, NativeBorder sides, float radius = 0) =>
        Add(cmd_buffer_draw_border, new DrawBorderBuffer
        {
            id = id,
            mat = at,
            rect = new(0, 0, width, height),
            border = sides,
            radius = Round(radius),
        });

    /// <summary>
    /// The matrix is the identity here, so the end points carry the place and have their y negated
    /// by hand: (5, 8) becomes (5, -8).
    /// </summary>
    public PaintScript Line(uint id, NativePoint from, NativePoint to, uint width, Colour colour) =>
        Add(cmd_buffer_draw_line, new DrawLineBuffer
        {
            id = id,
            mat = At(0, 0),
            width = width,
            color = Native(colour),
            begin_pt = new(from.x, -from.y),
            end_pt = new(to.x, -to.y),
        });

    /// <summary>
    /// Mind the names: the drawn size goes into pos, and the region into the record's size. Of the
    /// colour only alpha varies.
    /// </summary>
    public PaintScript Image(
        uint id, int asset, NativeMatrix at, NativeSize size, NativeRect region,
        float radius = 0, ImageSlice slice = default, byte alpha = 255) =>
        Add(cmd_buffer_draw_image, new DrawImageBuffer
        {
            id = id,
            assetId = asset,
            mat = at,
            pos = new(0, 0, size.width, size.height),
            size = region,
            slice = slice,
            color = new(0, 0, 0, alpha),
            radius = Round(radius),
        });

    /// <summary>Placed through its rectangle, whose y alone grows downward.</summary>
    public PaintScript Text(uint id, int font, float x, float y, string text, Colour colour) =>
        Add(cmd_buffer_draw_text, new DrawTextBuffer
        {
            id = id,
            fontId = font,
            mat = At(0, 0),
            text = Pin(text),
            color = Native(colour),
            rect = new(x, y, 100, 0),
        });

    /// <summary>
    /// Sets only place, colour and blur; the record's other fields keep their defaults.
    /// </summary>
    public PaintScript Shadow(float x, float y, Colour colour) =>
        Add(cmd_buffer_draw_shadow, new DrawShadowBuffer { mat = At(x, y), color = Native(colour), blur = 1 });

    public static NativeLine Side(uint width, Colour colour) => new(width, BorderStyle.border_style_solid, Native(colour));

    private static NativeRadiuses Round(float r) => new(r, r, r, r, r, r, r, r);

    private static T[] Pinned<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        // At least one element is allocated, so that taking the address of copy[0] also works for
        // no values, as when Commands is read from an empty script.
        T[] copy = GC.AllocateArray<T>(Math.Max(1, values.Length), pinned: true);
        values.CopyTo(copy);
        return copy;
    }

    private nint Keep<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        // The copy is needed because the span may lie on the caller's stack, which is gone once
        // the call returns.
        T[] copy = Pinned(values);
        pinned.Add(copy);
        return (nint)Unsafe.AsPointer(ref copy[0]);
    }
}
