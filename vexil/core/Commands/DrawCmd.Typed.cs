namespace com.vexil;

/// <summary>A command that a widget of class <typeparamref name="T"/> shows.</summary>
internal abstract class DrawCmd<T>() : DrawCmd(WidgetUI.GetType(typeof(T))) where T : WidgetUI
{
    public WidgetUI? parent;
    public T? widget;

    public override void Clear()
    {
        base.Clear();
        widget = null;
    }

    public override void Execute(WidgetFactory factory)
    {
        widget = factory.Get<T>(this);
        parent = container!.GetParent(factory);
        factory.Collect(this, widget);
    }
}
