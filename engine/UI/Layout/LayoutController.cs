namespace Brix.UI;

/// <summary>Sets the size of its own object, or the places of its children.</summary>
public abstract class LayoutController : LayoutComponent
{
    /// <summary>Called for the horizontal axis and then for the vertical one, parents first.</summary>
    protected internal abstract void Arrange(Axis axis);

    protected override void OnSizeChanged() => MarkLayoutDirty();
}
