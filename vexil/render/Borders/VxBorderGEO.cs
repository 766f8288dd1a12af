using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>
/// A border made of triangles. Each side is built in a frame of its own, whose origin is the middle of its outer edge, with
/// x running clockwise round the box and y outward. Two sides meet on the diagonal of their corner.
/// </summary>
public sealed class VxBorderGEO : VxBorder
{
    /// <summary>How far a chord may stray from its arc, in pixels.</summary>
    private const float m_Tolerance = 0.5f;

    private static readonly Vector2 Uv = new(0.5f, 0);

    public static Vector2 TransposeXY(Vector2 radius) => new(radius.Y, radius.X);

    /// <summary>Builds one side with its halves of two corners.</summary>
    /// <param name="width">The side's length.</param>
    /// <param name="edgeL">The side before it, clockwise.</param>
    /// <param name="matrix">From the side's frame into the rectangle.</param>
    public static void PopulateBorder(
        MeshBuilder vh, float width, Edge edgeL, Edge edge, Edge edgeR, Vector2 radiusL, Vector2 radiusR, float tolerance,
        VxMatrix matrix)
    {
        var left = new Corner(-1, width / 2, radiusL, new Vector2(edgeL.compuatedWidth, edge.compuatedWidth));
        var right = new Corner(1, width / 2, radiusR, new Vector2(edgeR.compuatedWidth, edge.compuatedWidth));
        int first = vh.VertexCount;

        left.Populate(vh, edge.color, tolerance);
        VG.CurveScope outer = AddRun(vh, edge.color, left.OuterEnd, right.OuterEnd);
        AddRun(vh, edge.color, left.InnerEnd, right.InnerEnd).Close(outer);
        right.Populate(vh, edge.color, tolerance);
        VxMisc.Multiply(vh, matrix, first);
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        Rectangle rect = PixelAdjustedRectangle;
        AddSide(new(0.5f, 1), 0, rect.Width, m_EdgeL, m_EdgeT, m_EdgeR, m_RadiusLT, m_RadiusRT);
        AddSide(new(1, 0.5f), -90, rect.Height, m_EdgeT, m_EdgeR, m_EdgeB, TransposeXY(m_RadiusRT), TransposeXY(m_RadiusRB));
        AddSide(new(0.5f, 0), 180, rect.Width, m_EdgeR, m_EdgeB, m_EdgeL, m_RadiusRB, m_RadiusLB);
        AddSide(new(0, 0.5f), 90, rect.Height, m_EdgeB, m_EdgeL, m_EdgeT, TransposeXY(m_RadiusLB), TransposeXY(m_RadiusLT));

        void AddSide(Vector2 middle, float angle, float length, Edge before, Edge edge, Edge after, Vector2 from, Vector2 to)
        {
            Vector2 origin = rect.PointAt(middle);
            VxMatrix frame = VxMatrix.Identity.Translate(origin.X, origin.Y).Rotate(angle);
            if (edge.compuatedWidth > 0)
                PopulateBorder(mesh, length, before, edge, after, from, to, m_Tolerance, frame);
        }
    }

    private static VG.CurveScope AddRun(MeshBuilder vh, ByteColour colour, params ReadOnlySpan<Vector2> points)
    {
        var run = new VG.CurveScope(vh);
        foreach (Vector2 point in points)
            vh.AddVertex(point, colour, Uv);
        run.End();
        return run;
    }

    /// <summary>One end of a side, in the side's frame.</summary>
    private readonly struct Corner
    {
        private readonly Vector2 outerPoint, innerPoint, centre, outerRadius, innerRadius;

        /// <param name="sign">-1 for the end at negative x, 1 for the other.</param>
        /// <param name="widths">The width of the neighbouring side, and of this one.</param>
        public Corner(int sign, float half, Vector2 radius, Vector2 widths)
        {
            // As in CSS, a corner that lacks either radius is square.
            outerRadius = VG.IsFlat(radius) ? Vector2.Zero : radius;
            innerRadius = outerRadius - widths;
            outerPoint = new Vector2(sign * half, 0);
            innerPoint = new Vector2(sign * (half - widths.X), -widths.Y);
            centre = new Vector2(sign * (half - outerRadius.X), -outerRadius.Y);
        }

        /// <summary>Where the straight part of the outer edge ends.</summary>
        public Vector2 OuterEnd => new(centre.X, 0);

        public Vector2 InnerEnd => VG.IsFlat(innerRadius) ? innerPoint : new Vector2(centre.X, innerPoint.Y);

        public void Populate(MeshBuilder vh, ByteColour colour, float tolerance)
        {
            VG.CurveScope outer = AddArc(vh, outerRadius, colour, tolerance);
            VG.CurveScope inner =
                VG.IsFlat(innerRadius) ? AddRun(vh, colour, innerPoint) : AddArc(vh, innerRadius, colour, tolerance);
            inner.Close(outer);
        }

        /// <summary>The arc between the corner's diagonal and the straight edge, from left to right.</summary>
        private VG.CurveScope AddArc(MeshBuilder vh, Vector2 radius, ByteColour colour, float tolerance)
        {
            float split = VG.FindArcSplitPoint(centre, radius, outerPoint, innerPoint).X;
            (float from, float to) = (Math.Min(split, centre.X), Math.Max(split, centre.X));
            return VG.PopulateArc(vh, centre, radius, from, to, colour, tolerance, Uv);
        }
    }
}
