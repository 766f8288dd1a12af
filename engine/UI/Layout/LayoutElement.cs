namespace Brix.UI;

/// <summary>Overrules the sizes that an object's graphics ask for. A negative size leaves theirs in force.</summary>
public sealed class LayoutElement : LayoutComponent, ILayoutElement
{
    public float MinWidth { get; set => Set(ref field, value); } = -1;

    public float PreferredWidth { get; set => Set(ref field, value); } = -1;

    public float MinHeight { get; set => Set(ref field, value); } = -1;

    public float PreferredHeight { get; set => Set(ref field, value); } = -1;

    public int LayoutPriority { get; set => Set(ref field, value); } = 1;

    /// <summary>Keeps the object out of its parent's layout group.</summary>
    public bool IgnoreLayout { get; set => Set(ref field, value); }
}
