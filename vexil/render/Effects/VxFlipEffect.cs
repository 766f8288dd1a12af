using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>Mirrors a graphic's mesh about the centre of its rectangle.</summary>
public sealed class VxFlipEffect : MeshEffect
{
    /// <summary>Swaps top and bottom.</summary>
    public bool vert { get; set => Set(ref field, value); }

    /// <summary>Swaps left and right.</summary>
    public bool hori { get; set => Set(ref field, value); }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || !(vert || hori) || Graphic is not { } graphic)
            return;

        Vector2 centre = graphic.PixelAdjustedRectangle.Centre;
        VxMatrix mirror = VxMatrix.Identity.Translate(centre.X, centre.Y);
        if (vert)
            mirror.FlipY();
        if (hori)
            mirror.FlipX();
        VxMisc.Multiply(mesh, mirror.Translate(-centre.X, -centre.Y));
    }
}
