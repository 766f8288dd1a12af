using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>Arcs on the upper half of an ellipse, as runs of vertices that can be stitched into bands.</summary>
internal static class VG
{
    private const float SmallestAxis = 0.001f;

    /// <summary>Far more than any arc on a screen needs. It ends the subdivision where floats are too coarse to.</summary>
    private const int MaxDepth = 12;

    public static bool IsFlat(Vector2 ab) => ab.X < SmallestAxis || ab.Y < SmallestAxis;

    /// <summary>The height above its centre of the ellipse with semi-axes <paramref name="ab"/>, at an offset from it.</summary>
    public static float Ellipse(Vector2 ab, float x)
    {
        if (IsFlat(ab) || ab.X - x < 1e-4f)
            return 0;

        float share = Math.Max(x / ab.X, -1);
        return ab.Y * MathF.Sqrt(1 - share * share);
    }

    public static float Ellipse(Vector2 center, Vector2 ab, float x) => center.Y + Ellipse(ab, x - center.X);

    /// <summary>Where the endless line through two points first meets the ellipse; the first point when it does not.</summary>
    public static Vector2 FindArcSplitPoint(Vector2 center, Vector2 ab, Vector2 splitLine0, Vector2 splitLine1)
    {
        if (ab.X <= 0 || ab.Y <= 0)
            return splitLine0;

        // In units of the semi-axes, the ellipse is the unit circle.
        var toUnit = new Vector2(1 / ab.X, 1 / ab.Y);
        Vector2 origin = (splitLine0 - center) * toUnit, direction = (splitLine1 - splitLine0) * toUnit;
        float a = direction.SquaredLength, b = 2 * Vector2.Dot(origin, direction), c = origin.SquaredLength - 1;
        float discriminant = b * b - 4 * a * c;
        return discriminant < 0 || a == 0
            ? splitLine0
            : Vector2.Interpolate(splitLine0, splitLine1, (-b - MathF.Sqrt(discriminant)) / (2 * a));
    }

    /// <summary>Adds the arc from x0 to x2 as one run. Without both radii it is a single vertex.</summary>
    public static CurveScope PopulateArc(
        MeshBuilder vh, Vector2 center, Vector2 radius, float x0, float x2, ByteColour color, float tolerance, Vector2 uv)
    {
        var run = new CurveScope(vh);
        if (radius is { X: > 0, Y: > 0 })
            TessellateArc(vh, center, radius, x0, x2, color, tolerance, uv);
        else
            vh.AddVertex(center + radius, color, uv);
        run.End();
        return run;
    }

    /// <summary>
    /// Halves the arc until each piece's middle is within the tolerance of its chord. A point where two pieces meet is added
    /// three times; the stitching of unequal runs counts on that.
    /// </summary>
    public static void TessellateArc(
        MeshBuilder vh, Vector2 center, Vector2 radius, float x0, float x2, ByteColour color, float tolerance, Vector2 uv)
    {
        if (IsFlat(radius))
            x0 = x2 = center.X;
        Add(At(x0), At(x2), depth: 0);

        Vector2 At(float x) => new(x, Ellipse(center, radius, x));

        void Add(Vector2 from, Vector2 to, int depth)
        {
            Vector2 middle = At((from.X + to.X) / 2), along = (to - from).Normalised;
            Vector2 foot = from + along * Vector2.Dot(middle - from, along);
            if (depth < MaxDepth && Vector2.Distance(foot, middle) > tolerance)
            {
                Add(from, middle, depth + 1);
                vh.AddVertex(middle, color, uv);
                Add(middle, to, depth + 1);
            }
            else
            {
                vh.AddVertex(from, color, uv);
                vh.AddVertex(to, color, uv);
            }
        }
    }

    /// <summary>Adds a band of width <paramref name="stroke"/> along the outside of an arc.</summary>
    public static void PopulateArcStroke(
        MeshBuilder vh, Vector2 center, Vector2 radius, float x0, float x2, ByteColour color, float tolerance, float stroke)
    {
        (float from, float to) = (Math.Min(Outward(x0), Outward(x2)), Math.Max(Outward(x0), Outward(x2)));
        CurveScope outer = PopulateArc(vh, center, radius + Vector2.One * stroke, from, to, color, tolerance, new(1, stroke));
        PopulateArc(vh, center, radius, x0, x2, color, tolerance, new(0.5f, stroke)).Close(outer);

        float Outward(float x) => x + new Vector2(x - center.X, Ellipse(radius, x - center.X)).Normalised.X * stroke;
    }

    /// <summary>A run of consecutive vertices, from those added after it was made until <see cref="End"/>.</summary>
    public struct CurveScope(MeshBuilder vh)
    {
        public readonly MeshBuilder vh = vh;
        public readonly int index = vh.VertexCount;
        public int count;

        public void End() => count = vh.VertexCount - index;

        /// <summary>Joins two runs pair by pair, and fans what is left of the longer one to the shorter one's end.</summary>
        public readonly void Close(CurveScope otherScope)
        {
            (CurveScope shorter, CurveScope longer) = count < otherScope.count ? (this, otherScope) : (otherScope, this);
            for (int i = 0; i < shorter.count - 1; i++)
            {
                vh.AddTriangle(longer.index + i, shorter.index + i, longer.index + i + 1);
                vh.AddTriangle(shorter.index + i, shorter.index + i + 1, longer.index + i + 1);
            }

            for (int i = shorter.count; i < longer.count; i++)
                vh.AddTriangle(longer.index + i - 1, longer.index + i, shorter.index + shorter.count - 1);
        }

        /// <summary>Ends a run of four vertices and fills it.</summary>
        public void Quad()
        {
            End();
            vh.AddTriangle(index, index + 1, index + 2);
            vh.AddTriangle(index + 2, index + 1, index + 3);
        }
    }
}
