namespace com.vexil;

/// <summary>A widget that shows commands of one class.</summary>
internal abstract class ElementUI<TCmd> : WidgetUI where TCmd : DrawCmd, new()
{
    /// <summary>Good only until the paint ends, when the command goes back to its pool.</summary>
    protected TCmd cmd { get; private set; } = VxMisc.GetDefault<TCmd>();

    public override void SetCmd(DrawCmd cmd) => this.cmd = cmd as TCmd ?? VxMisc.GetDefault<TCmd>();
}
