namespace com.vexil;

/// <summary>A command whose widget takes the widgets of the commands inside it as children.</summary>
internal interface IContainerCmd
{
    WidgetUI GetParent(WidgetFactory factory);
}
