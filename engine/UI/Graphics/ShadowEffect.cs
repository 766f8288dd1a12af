namespace Brix.UI;

/// <summary>Draws the graphic a second time behind itself, shifted and in one colour.</summary>
public sealed class ShadowEffect : MeshEffect
{
    public Colour Colour { get; set => Set(ref field, value); } = new(0, 0, 0, 0.5f);

    public Vector2 Distance { get; set => Set(ref field, value); } = new(1, -1);

    /// <summary>Whether the shadow fades with the graphic's own colour.</summary>
    public bool UseGraphicAlpha { get; set => Set(ref field, value); } = true;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        var count = mesh.VertexCount;
        mesh.Duplicate();
        foreach (ref var vertex in mesh.Vertices[..count])
        {
            vertex.Position += Distance;
            vertex.Colour = UseGraphicAlpha ? Colour.WithAlpha(Colour.A * vertex.Colour.A / 255) : Colour;
        }
    }
}
