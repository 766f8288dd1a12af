using Brix;

namespace com.vexil;

/// <summary>A material of the host's, drawn in place of a bitmap.</summary>
public sealed class VxDrawableMaterial(string? url, int id, Material material) : VxDrawableAsset(url, id)
{
    public readonly Material material = material;

    public Vector2 size = Vector2.One;

    public override float width => size.X;

    public override float height => size.Y;

    public override void Apply(VxImage image) => image.Material = material;
}
