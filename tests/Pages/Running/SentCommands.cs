using com.vexil;

namespace Tava.Tests.Pages;

/// <summary>
/// The draw commands that a window sent the host last, read back as their records, in order. They stay readable until the
/// window sends again.
/// </summary>
internal static unsafe class SentCommands
{
    public static List<object> Of(int window)
    {
        CmdBufferList list = PageStage.Library.WindowOf(window)!.Info.buffer;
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
