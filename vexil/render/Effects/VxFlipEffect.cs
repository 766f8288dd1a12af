using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>Mirrors a graphic's mesh about the centre of its rectangle.</summary>
public sealed class VxFlipEffect : MeshEffect
{
    private bool m_Vert, m_Hori;

    /// <summary>Swaps top and bottom.</summary>
    public bool vert { get => m_Vert; set => Set(ref m_Vert, value); }

    /// <summary>Swaps left and right.</summary>
    public bool hori { get => m_Hori; set => Set(ref m_Hori, value); }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || !(m_Vert || m_Hori) || Graphic is not { } graphic)
            return;

        Vector2 centre = graphic.PixelAdjustedRectangle.Centre;
        VxMatrix mirror = VxMatrix.Identity.Translate(centre.X, centre.Y);
        if (m_Vert)
            mirror.FlipY();
        if (m_Hori)
            mirror.FlipX();
        VxMisc.Multiply(mesh, mirror.Translate(-centre.X, -centre.Y));
    }
}
