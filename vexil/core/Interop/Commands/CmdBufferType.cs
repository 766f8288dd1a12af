namespace com.vexil;

/// <summary>The kinds of draw command.</summary>
public enum CmdBufferType
{
    cmd_buffer_none = 0,
    cmd_buffer_push_group = 1,
    cmd_buffer_pop_group = 2,
    cmd_buffer_push_clip = 3,
    cmd_buffer_pop_clip = 4,
    cmd_buffer_draw_text = 5,
    cmd_buffer_draw_shadow = 6,
    cmd_buffer_draw_border = 7,
    cmd_buffer_draw_rect = 8,
    cmd_buffer_draw_image = 9,
    cmd_buffer_draw_line = 10,
    cmd_buffer_push_slot = 11,
    cmd_buffer_push_render_layer = 12,
    cmd_buffer_pop_render_layer = 13,
    cmd_buffer_pop_slot = 14,
    cmd_buffer_count = 15,
}
