namespace Brix.UI;

/// <summary>A component with a say in layout: whatever changes it has its object laid out again.</summary>
public abstract class LayoutComponent : UIComponent
{
    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();

    protected override void OnParentChanged() => MarkLayoutDirty();

    protected void MarkLayoutDirty() => LayoutRebuilder.MarkForRebuild(Transform);

    protected void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkLayoutDirty();
    }
}
