using com.vexil;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>The draw commands of a window's page, as it sends them to the host, read back as their records in order.</summary>
internal static unsafe class SentCommands
{
    /// <summary>Paints the page once more, in a frame of its own, and sends all of it even where nothing has changed.</summary>
    public static List<object> Of(PageStage stage, int window)
    {
        PageWindow shown = PageStage.Library.WindowOf(window)!;
        shown.Repaint();
        stage.Step();
        CmdBufferList list = shown.Info.buffer;
        List<object> records = [];
        for (int i = 0; i < list.size; i++)
        {
            CmdBufferItem* item = ((CmdBufferItem**)list.ptr)[i];
            nint at = item->buffer;
            records.Add(item->type switch
            {
                CmdBufferType.cmd_buffer_push_group or CmdBufferType.cmd_buffer_push_render_layer => *(PushGroupBuffer*)at,
                CmdBufferType.cmd_buffer_push_clip => *(PushClipBuffer*)at,
                CmdBufferType.cmd_buffer_push_slot => *(PushSlotBuffer*)at,
                CmdBufferType.cmd_buffer_draw_text => *(DrawTextBuffer*)at,
                CmdBufferType.cmd_buffer_draw_shadow => *(DrawShadowBuffer*)at,
                CmdBufferType.cmd_buffer_draw_border => *(DrawBorderBuffer*)at,
                CmdBufferType.cmd_buffer_draw_rect => *(DrawRectBuffer*)at,
                CmdBufferType.cmd_buffer_draw_image => *(DrawImageBuffer*)at,
                CmdBufferType.cmd_buffer_draw_line => *(DrawLineBuffer*)at,
                _ => item->type,
            });
        }

        return records;
    }
}
