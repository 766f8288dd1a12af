using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>One straight segment with square ends that are flush with its end points.</summary>
public sealed class VxLine : VxGraphic
{
    public Vector2 beginPoint { get; set => Set(ref field, value); }

    public Vector2 endPoint { get; set => Set(ref field, value); }

    public float width { get; set => Set(ref field, value); }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        Vector2 along = endPoint - beginPoint;
        float angle = VxMatrix.Mathf.Atan2(along.Y, along.X) * VxMatrix.Mathf.Rad2Deg;
        Vector2 aside = VxMath.Rotate(new Vector2(0, width / 2), Vector2.Zero, angle);

        mesh.Clear();
        VxMisc.AddQuad(mesh, At(beginPoint + aside), At(endPoint + aside), At(endPoint - aside), At(beginPoint - aside));
    }

    private Vertex At(Vector2 position) => new(position, Colour, Vector2.Zero);

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkVerticesDirty();
    }
}
