namespace com.vexil;

/// <summary>The bottom of every window's container stack. It never enters a command list.</summary>
internal sealed class WindowCmd : ContainerCmd<WindowUI>
{
    public override WidgetUI GetParent(WidgetFactory factory) => factory.GetWindow();
}
