using System.Numerics;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>
/// Turns outlines into the host's vertices. A fill is stenciled by the non-zero rule and covered, with a fringe of one pixel
/// that fades out across each edge. A stroke is a strip twice its half width plus half a pixel wide, which the host fades
/// in its outermost pixel: u runs across it from 0 to 1, and v rises from 0 at a cap's tip.
/// </summary>
internal static class Tessellator
{
    private const float Feather = 0.5f;

    // Beyond this many outlines in one path, which side of an outline is inside is taken from its own turning.
    private const int MostWindingTests = 64;

    // How far a round corner may stray from a circle, in pixels.
    private const float RoundTolerance = 0.2f;

    public static void Fill(CanvasPath path, VectorBatch batch, in EngineNVGfragUniforms paint, EngineNVGblend blend)
    {
        if (!batch.HasRoomFor(path.PointCount * 4 + 4))
            return;
        if (path.ContourCount == 1 && IsConvex(path.PointsOf(path[0])))
        {
            FillConvex(path.PointsOf(path[0]), batch, paint, blend);
            return;
        }

        int firstPath = batch.PathCount;
        Vector2 least = new(float.MaxValue), most = new(float.MinValue);
        for (int c = 0; c < path.ContourCount; c++)
        {
            Span<Vector2> points = path.PointsOf(path[c]);
            if (points.Length < 3)
                continue;

            int fillOffset = batch.VertexCount;
            foreach (Vector2 point in points)
            {
                batch.AddVertex(point.X, point.Y, 0.5f, 1);
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            }

            int stripOffset = batch.VertexCount;
            float outward = OutwardSide(path, c);
            if (outward != 0)
                AddFringe(batch, points, outward);
            batch.AddPath(fillOffset, points.Length, stripOffset, batch.VertexCount - stripOffset);
        }

        if (batch.PathCount == firstPath)
            return;

        int cover = batch.VertexCount;
        (least, most) = (least - Vector2.One, most + Vector2.One);
        batch.AddVertex(least.X, least.Y, 0.5f, 1);
        batch.AddVertex(most.X, least.Y, 0.5f, 1);
        batch.AddVertex(least.X, most.Y, 0.5f, 1);
        batch.AddVertex(most.X, most.Y, 0.5f, 1);
        batch.AddCall(EngineNVGcall.Type.Fill, firstPath, cover, 4, blend, paint with { strokeMult = 1 }, twoPaints: true);
    }

    /// <summary>
    /// An outline that turns one way, once around, needs no stencil. Its fan is drawn half a pixel inside, so that the fringe
    /// fades from full to clear across the edge.
    /// </summary>
    private static void FillConvex(ReadOnlySpan<Vector2> points, VectorBatch batch, in EngineNVGfragUniforms paint, EngineNVGblend blend)
    {
        int firstPath = batch.PathCount, fillOffset = batch.VertexCount;
        float outward = -MathF.Sign(Area(points));
        int count = points.Length;
        for (int i = 0; i < count; i++)
        {
            Vector2 inset = points[i] - InsetOf(points, i, outward);
            batch.AddVertex(inset.X, inset.Y, 0.5f, 1);
        }

        int stripOffset = batch.VertexCount;
        AddFringe(batch, points, outward);
        batch.AddPath(fillOffset, count, stripOffset, batch.VertexCount - stripOffset);
        batch.AddCall(EngineNVGcall.Type.ConvexFill, firstPath, 0, 0, blend, paint with { strokeMult = 1 });
    }

    /// <summary>True for an outline that turns the same way at every corner, by a full turn in all, and is not tiny.</summary>
    private static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            return false;
        Vector2 least = points[0], most = points[0];
        float turned = 0;
        int sign = 0;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 before = points[i] - points[(i + points.Length - 1) % points.Length];
            Vector2 after = points[(i + 1) % points.Length] - points[i];
            float cross = Cross(before, after);
            int turn = MathF.Abs(cross) <= 1e-6f * before.Length() * after.Length() ? 0 : MathF.Sign(cross);
            if (turn != 0 && sign != 0 && turn != sign)
                return false;
            sign = turn != 0 ? turn : sign;
            turned += MathF.Atan2(cross, Vector2.Dot(before, after));
            (least, most) = (Vector2.Min(least, points[i]), Vector2.Max(most, points[i]));
        }

        Vector2 size = most - least;
        return sign != 0 && MathF.Abs(MathF.Abs(turned) - 2 * MathF.PI) < 0.01f && MathF.Min(size.X, size.Y) >= 2;
    }

    private static Vector2 InsetOf(ReadOnlySpan<Vector2> points, int i, float outward)
    {
        int count = points.Length;
        Vector2 before = Normal(points[(i + count - 1) % count], points[i]), after = Normal(points[i], points[(i + 1) % count]);
        return Miter(before, after, 4) * (outward * Feather);
    }

    /// <param name="halfWidth">In canvas pixels, at least half a pixel.</param>
    public static void Stroke(CanvasPath path, VectorBatch batch, in EngineNVGfragUniforms paint, EngineNVGblend blend,
        float halfWidth, LineStyle style)
    {
        if (!batch.HasRoomFor(path.PointCount * 64 + 256))
            return;

        int firstPath = batch.PathCount;
        float reach = halfWidth + Feather;
        for (int c = 0; c < path.ContourCount; c++)
        {
            Span<Vector2> points = path.PointsOf(path[c]);
            if (points.Length < 2)
                continue;
            int offset = batch.VertexCount;
            var strip = new Strip(batch, reach, style);
            if (path[c].IsClosed && points.Length > 2)
                strip.AddLoop(points);
            else
                strip.AddLine(points);
            batch.AddPath(offset, 0, offset, batch.VertexCount - offset);
        }

        if (batch.PathCount > firstPath)
            batch.AddCall(EngineNVGcall.Type.Stroke, firstPath, 0, 0, blend, paint with { strokeMult = reach });
    }

    /// <summary>A strip of one pixel across the edges, full inside and clear outside.</summary>
    private static void AddFringe(VectorBatch batch, ReadOnlySpan<Vector2> points, float outward)
    {
        int count = points.Length;
        for (int i = 0; i <= count; i++)
        {
            Vector2 point = points[i % count];
            Vector2 miter = InsetOf(points, i % count, outward);
            batch.AddVertex(point.X + miter.X, point.Y + miter.Y, 0, 1);
            batch.AddVertex(point.X - miter.X, point.Y - miter.Y, 0.5f, 1);
        }
    }

    /// <summary>
    /// 1 when the outside of outline <paramref name="index"/> lies along the normals of its edges, -1 when against them, and 0
    /// when the fill lies on both sides, or on neither.
    /// </summary>
    private static float OutwardSide(CanvasPath path, int index)
    {
        Span<Vector2> points = path.PointsOf(path[index]);
        if (path.ContourCount == 1 || path.ContourCount > MostWindingTests)
            return MathF.Sign(Area(points)) is var turning and not 0 ? -turning : 0;

        int longest = 0;
        for (int i = 1; i < points.Length; i++)
        {
            if (Vector2.DistanceSquared(points[i], points[(i + 1) % points.Length])
                > Vector2.DistanceSquared(points[longest], points[(longest + 1) % points.Length]))
                longest = i;
        }

        Vector2 start = points[longest], end = points[(longest + 1) % points.Length];
        Vector2 middle = (start + end) / 2, step = Normal(start, end) * 0.05f;
        bool along = Winding(path, middle + step) != 0, against = Winding(path, middle - step) != 0;
        return along == against ? 0 : along ? -1 : 1;
    }

    private static float Area(ReadOnlySpan<Vector2> points)
    {
        float area = 0;
        for (int i = 0; i < points.Length; i++)
            area += Cross(points[i], points[(i + 1) % points.Length]);
        return area;
    }

    /// <summary>How often the path's outlines, each closed, wind around a point.</summary>
    private static int Winding(CanvasPath path, Vector2 point)
    {
        int winding = 0;
        for (int c = 0; c < path.ContourCount; c++)
        {
            Span<Vector2> points = path.PointsOf(path[c]);
            if (points.Length < 3)
                continue;
            for (int i = 0; i < points.Length; i++)
            {
                Vector2 a = points[i], b = points[(i + 1) % points.Length];
                if (a.Y <= point.Y && b.Y > point.Y && Cross(b - a, point - a) > 0)
                    winding++;
                else if (a.Y > point.Y && b.Y <= point.Y && Cross(b - a, point - a) < 0)
                    winding--;
            }
        }

        return winding;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The unit normal to the left of the way from one point to the next.</summary>
    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        Vector2 way = to - from;
        float length = way.Length();
        return length > 0 ? new Vector2(-way.Y, way.X) / length : Vector2.Zero;
    }

    /// <summary>The corner of two offset lines, relative to their common point, for a unit offset; no longer than a limit.</summary>
    private static Vector2 Miter(Vector2 before, Vector2 after, float longest)
    {
        Vector2 sum = before + after;
        float lengthSquared = sum.LengthSquared();
        if (lengthSquared < 1e-8f)
            return before;
        Vector2 miter = sum * (2 / lengthSquared);
        return miter.LengthSquared() > longest * longest ? Vector2.Normalize(miter) * longest : miter;
    }

    /// <summary>Writes the rows of one stroked outline. A row is a point on the left side and one on the right.</summary>
    private ref struct Strip(VectorBatch batch, float reach, LineStyle style)
    {
        public readonly void AddLine(ReadOnlySpan<Vector2> points)
        {
            AddCap(points[0], Direction(points[0], points[1]), isStart: true);
            for (int i = 1; i < points.Length - 1; i++)
                AddJoin(points[i - 1], points[i], points[i + 1]);
            AddCap(points[^1], Direction(points[^2], points[^1]), isStart: false);
        }

        public readonly void AddLoop(ReadOnlySpan<Vector2> points)
        {
            int first = batch.VertexCount;
            int count = points.Length;
            for (int i = 0; i < count; i++)
                AddJoin(points[(i + count - 1) % count], points[i], points[(i + 1) % count]);
            NVGvertex left = batch.Vertices[first], right = batch.Vertices[first + 1];
            batch.AddVertex(left.x, left.y, left.u, left.v);
            batch.AddVertex(right.x, right.y, right.u, right.v);
        }

        private readonly void Row(Vector2 left, Vector2 right, float v = 1)
        {
            batch.AddVertex(left.X, left.Y, 0, v);
            batch.AddVertex(right.X, right.Y, 1, v);
        }

        /// <param name="way">The way that the line runs, at both of its ends.</param>
        private readonly void AddCap(Vector2 end, Vector2 way, bool isStart)
        {
            Vector2 side = new Vector2(-way.Y, way.X) * reach;
            float outward = isStart ? -1 : 1;
            if (style.Cap == LineCap.Round)
            {
                int steps = Steps(MathF.PI / 2);
                for (int k = 0; k <= steps; k++)
                {
                    float angle = MathF.PI / 2 * (isStart ? k : steps - k) / steps;
                    Vector2 centre = end + way * (outward * reach * MathF.Cos(angle));
                    Row(centre + side * MathF.Sin(angle), centre - side * MathF.Sin(angle), reach * (1 - MathF.Cos(angle)));
                }

                return;
            }

            // The tip fades over a pixel that is centred on the end, or on the end of the square.
            float beyond = style.Cap == LineCap.Square ? reach - Feather : 0;
            Vector2 tip = end + way * (outward * (beyond + Feather)), inner = end + way * (outward * (beyond - Feather));
            if (isStart)
            {
                Row(tip + side, tip - side, 0);
                Row(inner + side, inner - side);
            }
            else
            {
                Row(inner + side, inner - side);
                Row(tip + side, tip - side, 0);
            }
        }

        private readonly void AddJoin(Vector2 previous, Vector2 point, Vector2 next)
        {
            Vector2 before = Normal(previous, point), after = Normal(point, next);
            float turn = Cross(point - previous, next - point);
            if (MathF.Abs(Cross(before, after)) < 1e-4f && Vector2.Dot(before, after) > 0)
            {
                Row(point + before * reach, point - before * reach);
                return;
            }

            // The inner side meets at the corner of its offset lines, unless that lies beyond a neighbouring segment.
            float innerSign = turn > 0 ? 1 : -1;
            Vector2 miter = Miter(before, after, float.MaxValue);
            float shortest = MathF.Min(Vector2.Distance(previous, point), Vector2.Distance(point, next));
            bool meets = miter.Length() * reach <= shortest + reach;
            Vector2 innerBefore = point + (meets ? miter : before) * (innerSign * reach);
            Vector2 innerAfter = point + (meets ? miter : after) * (innerSign * reach);

            if (style.Join == LineJoin.Miter && miter.Length() <= style.MiterLimit)
            {
                Side(innerBefore, point - miter * (innerSign * reach), innerSign);
                return;
            }

            Vector2 outerBefore = point - before * (innerSign * reach), outerAfter = point - after * (innerSign * reach);
            Side(innerBefore, outerBefore, innerSign);
            if (style.Join == LineJoin.Round)
            {
                float angle = MathF.Acos(Math.Clamp(Vector2.Dot(before, after), -1, 1));
                int steps = Steps(angle);
                for (int k = 1; k < steps; k++)
                {
                    float turned = innerSign * angle * k / steps;
                    Vector2 normal = Vector2.Transform(before, Matrix3x2.CreateRotation(turned));
                    Side(innerBefore, point - normal * (innerSign * reach), innerSign);
                }
            }

            Side(innerAfter, outerAfter, innerSign);
        }

        private readonly void Side(Vector2 inner, Vector2 outer, float innerSign)
        {
            if (innerSign > 0)
                Row(inner, outer);
            else
                Row(outer, inner);
        }

        private readonly int Steps(float angle)
        {
            float step = 2 * MathF.Acos(MathF.Max(0, 1 - RoundTolerance / MathF.Max(reach, RoundTolerance)));
            return Math.Clamp((int)MathF.Ceiling(angle / MathF.Max(step, 0.01f)), 1, 64);
        }

        private static Vector2 Direction(Vector2 from, Vector2 to)
        {
            Vector2 way = to - from;
            return way.LengthSquared() > 0 ? Vector2.Normalize(way) : Vector2.UnitX;
        }
    }
}
