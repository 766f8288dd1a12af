namespace Brix;

/// <summary>Draws every sub-mesh of its object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    public override void Draw(Painter painter)
    {
        if (GetComponent<MeshFilter>()?.Mesh is not { } mesh || SharedMaterial is not { } material)
            return;

        for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            painter.Draw(mesh, subMesh, Transform.LocalToWorld, material);
    }
}
