namespace com.vexil;

/// <summary>A command that holds others. It comes before them in the list, so its widget is there when they ask for it.</summary>
internal abstract class ContainerCmd<T> : DrawCmd<T>, IContainerCmd where T : WidgetUI
{
    public virtual WidgetUI GetParent(WidgetFactory factory) => widget ?? throw new InvalidOperationException(ToString());

    public override void Execute(WidgetFactory factory)
    {
        base.Execute(factory);
        widget!.Clear();
    }

    public override string ToString() => $"{base.ToString()}, LocalMat: {localMat}";
}
