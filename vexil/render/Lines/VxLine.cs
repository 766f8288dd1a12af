/*
 * Draws the segment as a single quad in the graphic's colour, which is rebuilt only when a setter
 * reports a real change.
 */
using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>One straight segment with square ends that are flush with its end points.</summary>
public sealed class VxLine : VxGraphic
{
    private Vector2 m_BeginPoint, m_EndPoint;
    private float m_Width;

    public Vector2 beginPoint { get => m_BeginPoint; set => Set(ref m_BeginPoint, value); }

    public Vector2 endPoint { get => m_EndPoint; set => Set(ref m_EndPoint, value); }

    public float width { get => m_Width; set => Set(ref m_Width, value); }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        Vector2 along = m_EndPoint - m_BeginPoint;
        float angle = VxMatrix.Mathf.Atan2(along.Y, along.X) * VxMatrix.Mathf.Rad2Deg;
        // Half the width, at right angles to the line. From (0, 0) to (10, 0) with width 2 it is
        // (0, 1), so the corners lie at y 1 and -1. Equal end points give a quad without area.
        Vector2 aside = VxMath.Rotate(new Vector2(0, m_Width / 2), Vector2.Zero, angle);

        mesh.Clear();
        VxMisc.AddQuad(mesh, At(m_BeginPoint + aside), At(m_EndPoint + aside), At(m_EndPoint - aside), At(m_BeginPoint - aside));
    }

    private Vertex At(Vector2 position) => new(position, Colour, Vector2.Zero);

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkVerticesDirty();
    }
}
