using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tava.Platform.Pages;

/// <summary>
/// The outline that a canvas builds between beginPath and fill or stroke. Points are taken through the transform when they
/// are added, and curves are flattened then, into lines of the canvas's own pixels.
/// </summary>
internal sealed class CanvasPath
{
    // Farther out than any canvas reaches; coordinates beyond it are held there, so that no arithmetic overflows.
    public const float Farthest = 1 << 24;

    // How far a flattened curve may stray from the true one, in pixels.
    private const float Tolerance = 0.2f;
    private const int DeepestSplit = 10;
    private const int MostArcSegments = 1024;

    private Vector2[] _points = new Vector2[64];
    private Contour[] _contours = new Contour[8];

    /// <summary>Where the next line starts, in the canvas's user space, with the transform that it was given in.</summary>
    private Vector2 _pen;

    private bool _hasPen;
    private Vector2 _subpathStart;

    /// <summary>A closed contour's first point, in canvas pixels, from which a line that follows it starts.</summary>
    private Vector2? _startAgain;

    public int ContourCount { get; private set; }

    public int PointCount { get; private set; }

    public bool IsEmpty => ContourCount == 0;

    /// <summary>What its arrays take, which only grow.</summary>
    public long Bytes => (long)_points.Length * Unsafe.SizeOf<Vector2>() + (long)_contours.Length * Unsafe.SizeOf<Contour>();

    public Span<Vector2> PointsOf(in Contour contour) => _points.AsSpan(contour.Start, contour.Count);

    public ref Contour this[int index] => ref _contours[index];

    public void Clear() => (ContourCount, PointCount, _hasPen, _startAgain) = (0, 0, false, null);

    /// <summary>What one operation on the path may change, so that it can be undone.</summary>
    public Mark Remember() => new(PointCount, ContourCount, ContourCount > 0 ? _contours[ContourCount - 1] : default,
        PointCount > 0 ? _points[PointCount - 1] : default, _pen, _hasPen, _subpathStart, _startAgain);

    /// <summary>
    /// Undoes the one operation since <paramref name="mark"/> when it has given a point or a pen that is not finite, as
    /// overflowing arithmetic does; true when it has. An operation starts one contour at most, which may take the place
    /// of the last one and of its single point, so these are all it needs to restore.
    /// </summary>
    public bool UndoIfNotFinite(in Mark mark)
    {
        bool isFinite = IsFinite(_pen) && IsFinite(_subpathStart);
        for (int i = Math.Max(0, mark.PointCount - 1); i < PointCount && isFinite; i++)
            isFinite = IsFinite(_points[i]);
        if (isFinite)
            return false;
        (PointCount, ContourCount, _pen, _hasPen, _subpathStart, _startAgain) =
            (mark.PointCount, mark.ContourCount, mark.Pen, mark.HasPen, mark.SubpathStart, mark.StartAgain);
        if (ContourCount > 0)
            _contours[ContourCount - 1] = mark.Last;
        if (PointCount > 0)
            _points[PointCount - 1] = mark.LastPoint;
        return true;
    }

    public void MoveTo(in Matrix3x2 transform, Vector2 point)
    {
        if (ContourCount > 0 && _contours[ContourCount - 1].Count < 2)
            ContourCount--;
        PointCount = ContourCount > 0 ? _contours[ContourCount - 1].End : 0;
        if (ContourCount == _contours.Length)
            Array.Resize(ref _contours, _contours.Length * 2);
        _contours[ContourCount++] = new Contour(PointCount, 0, false);
        (_pen, _subpathStart, _hasPen, _startAgain) = (point, point, true, null);
        Add(transform, point);
    }

    public void LineTo(in Matrix3x2 transform, Vector2 point)
    {
        if (!_hasPen)
            MoveTo(transform, point);
        else
            Add(transform, _pen = point);
    }

    public void QuadraticTo(in Matrix3x2 transform, Vector2 control, Vector2 end)
    {
        EnsurePen(transform, control);
        Vector2 start = _pen;
        CubicTo(transform, start + 2f / 3 * (control - start), end + 2f / 3 * (control - end), end);
    }

    public void CubicTo(in Matrix3x2 transform, Vector2 first, Vector2 second, Vector2 end)
    {
        EnsurePen(transform, first);
        Vector2 start = Vector2.Transform(_pen, transform);
        Split(start, Vector2.Transform(first, transform), Vector2.Transform(second, transform),
            Vector2.Transform(end, transform), 0);
        _pen = end;
    }

    /// <summary>An arc of an ellipse, turning by <paramref name="sweep"/> radians, joined to the pen by a line.</summary>
    public void Arc(in Matrix3x2 transform, Vector2 centre, Vector2 radii, float rotation, float start, float sweep)
    {
        Matrix3x2 toCanvas = Matrix3x2.CreateScale(radii) * Matrix3x2.CreateRotation(rotation) *
            Matrix3x2.CreateTranslation(centre) * transform;
        float reach = MathF.Max(new Vector2(toCanvas.M11, toCanvas.M12).Length(), new Vector2(toCanvas.M21, toCanvas.M22).Length());
        float step = reach > Tolerance ? 2 * MathF.Acos(MathF.Max(0, 1 - Tolerance / reach)) : MathF.PI / 2;
        int segments = (int)Math.Clamp(MathF.Ceiling(MathF.Abs(sweep) / MathF.Max(step, 1e-4f)), 1, MostArcSegments);
        Matrix3x2.Invert(transform, out Matrix3x2 toUser);
        for (int i = 0; i <= segments; i++)
        {
            float angle = start + sweep * i / segments;
            Vector2 canvasPoint = Vector2.Transform(new Vector2(MathF.Cos(angle), MathF.Sin(angle)), toCanvas);
            if (i == 0)
                LineTo(transform, Vector2.Transform(canvasPoint, toUser));
            else
                AddCanvasPoint(canvasPoint);
        }

        _pen = Vector2.Transform(Vector2.Transform(new Vector2(MathF.Cos(start + sweep), MathF.Sin(start + sweep)), toCanvas), toUser);
    }

    /// <summary>A line towards the corner at <paramref name="corner"/>, rounded off by a circle that touches both its sides.</summary>
    public void ArcTo(in Matrix3x2 transform, Vector2 corner, Vector2 end, float radius)
    {
        if (!_hasPen)
            MoveTo(transform, corner);
        Vector2 start = _pen;
        Vector2 back = start - corner, ahead = end - corner;
        float turn = back.X * ahead.Y - back.Y * ahead.X;
        if (radius == 0 || back == Vector2.Zero || ahead == Vector2.Zero || MathF.Abs(turn) < 1e-6f * back.Length() * ahead.Length())
        {
            LineTo(transform, corner);
            return;
        }

        (back, ahead) = (Vector2.Normalize(back), Vector2.Normalize(ahead));
        float half = MathF.Acos(Math.Clamp(Vector2.Dot(back, ahead), -1, 1)) / 2;
        Vector2 touch = corner + back * (radius / MathF.Tan(half)), leave = corner + ahead * (radius / MathF.Tan(half));
        Vector2 centre = corner + Vector2.Normalize(back + ahead) * (radius / MathF.Sin(half));
        float from = MathF.Atan2(touch.Y - centre.Y, touch.X - centre.X), to = MathF.Atan2(leave.Y - centre.Y, leave.X - centre.X);
        float sweep = to - from;
        if (sweep > MathF.PI)
            sweep -= 2 * MathF.PI;
        else if (sweep < -MathF.PI)
            sweep += 2 * MathF.PI;
        Arc(transform, centre, new Vector2(radius), 0, from, sweep);
    }

    public void Close()
    {
        if (ContourCount == 0)
            return;
        ref Contour last = ref _contours[ContourCount - 1];
        last = last with { IsClosed = true };

        // The next line starts where this contour began, in a contour of its own.
        (_pen, _startAgain) = (_subpathStart, _points[last.Start]);
    }

    private void EnsurePen(in Matrix3x2 transform, Vector2 point)
    {
        if (!_hasPen)
            MoveTo(transform, point);
    }

    private void Split(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int depth)
    {
        // The control points' distance from the chord bounds the curve's.
        Vector2 chord = d - a;
        float length = MathF.Max(chord.Length(), 1e-6f);
        float bend = MathF.Max(MathF.Abs(Cross(b - a, chord)), MathF.Abs(Cross(c - a, chord))) / length;
        if (depth >= DeepestSplit || bend <= Tolerance || !float.IsFinite(bend))
        {
            AddCanvasPoint(d);
            return;
        }

        Vector2 ab = (a + b) / 2, bc = (b + c) / 2, cd = (c + d) / 2, abc = (ab + bc) / 2, bcd = (bc + cd) / 2, middle = (abc + bcd) / 2;
        Split(a, ab, abc, middle, depth + 1);
        Split(middle, bcd, cd, d, depth + 1);
    }

    private static bool IsFinite(Vector2 point) => float.IsFinite(point.X) && float.IsFinite(point.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private void Add(in Matrix3x2 transform, Vector2 point) => AddCanvasPoint(Vector2.Transform(point, transform));

    private void AddCanvasPoint(Vector2 point)
    {
        if (_startAgain is { } restart)
        {
            _startAgain = null;
            Vector2 pen = _pen;
            MoveToCanvas(restart);
            _pen = pen;
        }

        point = Vector2.Clamp(point, new Vector2(-Farthest), new Vector2(Farthest));
        ref Contour contour = ref _contours[ContourCount - 1];
        if (contour.Count > 0 && Vector2.DistanceSquared(_points[contour.End - 1], point) < 1e-6f)
            return;
        if (PointCount == _points.Length)
            Array.Resize(ref _points, _points.Length * 2);
        _points[PointCount++] = point;
        contour = contour with { Count = contour.Count + 1 };
    }

    private void MoveToCanvas(Vector2 point)
    {
        if (ContourCount == _contours.Length)
            Array.Resize(ref _contours, _contours.Length * 2);
        _contours[ContourCount++] = new Contour(PointCount, 0, false);
        _hasPen = true;
        AddCanvasPoint(point);
    }

    public readonly record struct Mark(int PointCount, int ContourCount, Contour Last, Vector2 LastPoint, Vector2 Pen, bool HasPen,
        Vector2 SubpathStart, Vector2? StartAgain);

    /// <summary>A run of points in the path's array.</summary>
    public readonly record struct Contour(int Start, int Count, bool IsClosed)
    {
        public int End => Start + Count;
    }
}
