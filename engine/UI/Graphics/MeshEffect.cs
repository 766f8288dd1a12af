namespace Brix.UI;

/// <summary>Changes the mesh of the graphic on its object each time that is built. Effects run in component order.</summary>
public abstract class MeshEffect : UIComponent
{
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(MeshBuilder mesh);

    protected override void OnEnable() => Graphic?.MarkVerticesDirty();

    protected override void OnDisable() => Graphic?.MarkVerticesDirty();

    /// <summary>Stores a setting, and has the mesh rebuilt if it changed.</summary>
    protected void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            Graphic?.MarkVerticesDirty();
    }
}
