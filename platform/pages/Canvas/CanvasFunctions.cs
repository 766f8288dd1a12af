/*
 * Registers the host calls through which scripts drive a canvas, and turns each into work on that
 * canvas's context. Each call first resolves its first argument to a canvas element; drawing and
 * opening then go through Growing, which charges the change in the context's bytes to the page's
 * memory, while style, font and measure calls take the context directly. A drawing batch is read
 * number by number in Draw, which fills one shared argument buffer for Run to dispatch on. Because
 * that buffer is shared, an operation's arguments must be read and used before the next operation
 * is parsed.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// The host functions behind canvas contexts. Scripts batch their drawing as numbers, an operation and its arguments
/// separated by commas; texts, styles and measures come one call each.
/// </summary>
internal sealed class CanvasFunctions(Page page, NodeTable nodes)
{
    /// <summary>
    /// Sized for DrawImage, the operation with the most arguments. It is not cleared between
    /// operations, so slots past the current operation's count hold older values and must not be
    /// read.
    /// </summary>
    private readonly double[] _arguments = new double[9];

    public void AddTo(HostFunctions functions)
    {
        functions.Do("canvasOpen", call => Growing(Canvas(call), _ => { }));
        functions.Do("canvasResize", call =>
        {
            IElement canvas = Canvas(call);
            // Without a context there are no context bytes to compare, so the resize runs alone
            // and opens none.
            if (page.Canvases.Of(canvas) is null)
                page.Canvases.Resize(canvas);
            else
                Growing(canvas, _ => page.Canvases.Resize(canvas));
        });
        functions.Do("canvasDraw", call => Growing(Canvas(call), context => Draw(context, call.Text(1))));
        // The false answer tells the script that the text was rejected and the earlier style still
        // holds.
        functions.Answer("canvasStyle", call => SetStyle(Context(call), call.Flag(1), call.Text(2)));
        functions.Answer("canvasGradient", call => SetGradient(Context(call), call.Flag(1), call.Text(2)));
        functions.Answer("canvasFont", call => SetFont(Context(call), call.Text(1)));
        functions.Do("canvasText", call =>
            Growing(Canvas(call), context => context.FillText(call.Text(1), (float)call.Number(2), (float)call.Number(3))));
        functions.Answer("canvasMeasure", call => (double)Context(call).MeasureText(call.Text(1)));
    }

    private IElement Canvas(ScriptArguments call) =>
        nodes[call.Integer(0)] is IElement element && PageCanvases.Is(element) ? element : throw new ArgumentException("A canvas is expected.");

    /// <summary>
    /// Opens the context on first use, so a script may set a style before it draws. A newly opened
    /// context is charged in full here; later growth is charged by Growing as a difference.
    /// </summary>
    private CanvasContext Context(ScriptArguments call)
    {
        IElement canvas = Canvas(call);
        if (page.Canvases.Of(canvas) is { } known)
            return known;
        CanvasContext opened = page.Canvases.Open(canvas);
        page.Memory.Add(opened.Bytes);
        return opened;
    }

    // One call can make a large picture, or a long path, so what it adds counts at once.
    private void Growing(IElement canvas, Action<CanvasContext> work)
    {
        // Must be read before Open, which may create the context. With none yet, before is 0 and
        // the whole size counts; going from 4000 to 5000 bytes adds 1000, and shrinking adds a
        // negative amount.
        long before = page.Canvases.Of(canvas)?.Bytes ?? 0;
        CanvasContext context = page.Canvases.Open(canvas);
        try
        {
            work(context);
        }
        finally
        {
            // In the finally block so that bytes gained before an exception in the work are still
            // counted.
            page.Memory.Add(context.Bytes - before);
        }
    }

    /// <summary>
    /// For example, "6,10,20,7,30,40" runs MoveTo(10, 20) and then LineTo(30, 40). Nothing marks
    /// where an operation ends, so ArgumentCount alone keeps the reading in step.
    /// </summary>
    private void Draw(CanvasContext context, string batch)
    {
        ReadOnlySpan<char> rest = batch;
        while (!rest.IsEmpty)
        {
            var operation = (CanvasOperation)(int)Next(ref rest);
            int count = ArgumentCount(operation);
            bool isFinite = true;
            // The &= does not short-circuit: after a bad number the remaining arguments are still
            // consumed, so the next operation starts at the right place.
            for (int i = 0; i < count; i++)
                isFinite &= double.IsFinite(_arguments[i] = Next(ref rest));
            if (!isFinite)
                continue;

            // Finite arguments can still overflow on their way through the transform. Such a call is skipped alone.
            CanvasPath.Mark mark = context.Path.Remember();
            // The mark holds what a single operation may change, so it is taken anew for each one.
            // It covers only the path, not the drawing state.
            Run(context, operation);
            context.Path.UndoIfNotFinite(mark);
        }
    }

    /// <summary>
    /// An empty or unreadable number, or one missing at the end of the batch, becomes NaN, so an
    /// operation cut short is skipped rather than run with stale arguments.
    /// </summary>
    private static double Next(ref ReadOnlySpan<char> rest)
    {
        int comma = rest.IndexOf(',');
        ReadOnlySpan<char> number = comma < 0 ? rest : rest[..comma];
        rest = comma < 0 ? default : rest[(comma + 1)..];
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : double.NaN;
    }

    /// <summary>
    /// These counts must agree with the indexes that Run reads; a wrong one would make arguments be
    /// taken for operations from there on. An unknown operation takes none, and Run ignores it.
    /// </summary>
    private static int ArgumentCount(CanvasOperation operation) => operation switch
    {
        CanvasOperation.SetTransform or CanvasOperation.Transform or CanvasOperation.BezierCurveTo or CanvasOperation.Arc => 6,
        CanvasOperation.MoveTo or CanvasOperation.LineTo => 2,
        CanvasOperation.QuadraticCurveTo or CanvasOperation.Rect or CanvasOperation.FillRect or CanvasOperation.StrokeRect
            or CanvasOperation.ClearRect => 4,
        CanvasOperation.LineWidth or CanvasOperation.LineCap or CanvasOperation.LineJoin or CanvasOperation.MiterLimit
            or CanvasOperation.GlobalAlpha or CanvasOperation.TextAlign or CanvasOperation.TextBaseline => 1,
        CanvasOperation.Ellipse => 8,
        CanvasOperation.ArcTo => 5,
        CanvasOperation.DrawImage => 9,
        _ => 0,
    };

    /// <summary>
    /// A case whose guard fails matches nothing, so an invalid value, such as a line width of 0 or
    /// an alpha of 1.5, leaves the state as it was.
    /// </summary>
    private void Run(CanvasContext context, CanvasOperation operation)
    {
        double[] a = _arguments;
        // A finite double beyond the range of float, such as 1e39, becomes infinite here, which is
        // why results are checked again after parsing.
        float F(int i) => (float)a[i];
        ref CanvasState state = ref context.State;
        CanvasPath path = context.Path;
        switch (operation)
        {
            case CanvasOperation.Save: context.Save(); break;
            case CanvasOperation.Restore: context.Restore(); break;
            case CanvasOperation.SetTransform: SetTransform(ref state, new Matrix3x2(F(0), F(1), F(2), F(3), F(4), F(5))); break;
            // The new matrix stands on the left, so it applies to points first. Under a scale of
            // 2, adding a translation of 10 takes x = 1 to (1 + 10) * 2 = 22.
            case CanvasOperation.Transform: SetTransform(ref state, new Matrix3x2(F(0), F(1), F(2), F(3), F(4), F(5)) * state.Transform); break;
            case CanvasOperation.BeginPath: context.BeginPath(); break;
            case CanvasOperation.MoveTo: path.MoveTo(state.Transform, new(F(0), F(1))); break;
            case CanvasOperation.LineTo: path.LineTo(state.Transform, new(F(0), F(1))); break;
            case CanvasOperation.QuadraticCurveTo: path.QuadraticTo(state.Transform, new(F(0), F(1)), new(F(2), F(3))); break;
            case CanvasOperation.BezierCurveTo: path.CubicTo(state.Transform, new(F(0), F(1)), new(F(2), F(3)), new(F(4), F(5))); break;
            case CanvasOperation.ArcTo when a[4] >= 0: path.ArcTo(state.Transform, new(F(0), F(1)), new(F(2), F(3)), F(4)); break;
            case CanvasOperation.Arc: Arc(context, F(0), F(1), F(2), F(2), 0, F(3), F(4), a[5] != 0); break;
            case CanvasOperation.Ellipse: Arc(context, F(0), F(1), F(2), F(3), F(4), F(5), F(6), a[7] != 0); break;
            case CanvasOperation.Rect: context.Rectangle(path, F(0), F(1), F(2), F(3), clearFirst: false); break;
            case CanvasOperation.ClosePath: path.Close(); break;
            case CanvasOperation.Fill: context.Fill(); break;
            case CanvasOperation.Stroke: context.Stroke(); break;
            case CanvasOperation.FillRect: context.FillRect(F(0), F(1), F(2), F(3)); break;
            case CanvasOperation.StrokeRect: context.StrokeRect(F(0), F(1), F(2), F(3)); break;
            case CanvasOperation.ClearRect: context.ClearRect(F(0), F(1), F(2), F(3)); break;
            case CanvasOperation.LineWidth when a[0] > 0: state.Line = state.Line with { Width = F(0) }; break;
            case CanvasOperation.LineCap: state.Line = state.Line with { Cap = (LineCap)Math.Clamp((int)a[0], 0, 2) }; break;
            case CanvasOperation.LineJoin: state.Line = state.Line with { Join = (LineJoin)Math.Clamp((int)a[0], 0, 2) }; break;
            case CanvasOperation.MiterLimit when a[0] > 0: state.Line = state.Line with { MiterLimit = F(0) }; break;
            case CanvasOperation.GlobalAlpha when a[0] is >= 0 and <= 1: state.Alpha = F(0); break;
            // The upper bounds here and in the next case are the last members of their enums, so
            // they must move if members are added.
            case CanvasOperation.TextAlign: state.Align = (TextAlignment)Math.Clamp((int)a[0], 0, 4); break;
            case CanvasOperation.TextBaseline: state.Baseline = (TextBaseline)Math.Clamp((int)a[0], 0, 5); break;
            case CanvasOperation.DrawImage: DrawImage(context); break;
        }
    }

    private static void SetTransform(ref CanvasState state, in Matrix3x2 transform)
    {
        if (CanvasState.IsFinite(transform))
            state.Transform = transform;
    }

    private static void Arc(CanvasContext context, float x, float y, float radiusX, float radiusY, float rotation, float start, float end,
        bool anticlockwise)
    {
        if (radiusX < 0 || radiusY < 0)
            return;
        const float Turn = MathF.PI * 2;
        float sweep = end - start;
        // A full turn or more is cut to exactly one; the remainder below would reduce it to
        // nothing. Otherwise the sweep is brought into the asked direction: clockwise from 0 to
        // -π/2 gives 3π/2, and anticlockwise from 0 to π/2 gives -3π/2.
        if (!anticlockwise && sweep >= Turn)
            sweep = Turn;
        else if (anticlockwise && -sweep >= Turn)
            sweep = -Turn;
        else if (!anticlockwise)
            sweep = ((sweep % Turn) + Turn) % Turn;
        else
            sweep = -((((start - end) % Turn) + Turn) % Turn);
        context.Path.Arc(context.State.Transform, new Vector2(x, y), new Vector2(radiusX, radiusY), rotation, start, sweep);
    }

    private void DrawImage(CanvasContext context)
    {
        double[] a = _arguments;
        // The range is checked before the cast, so that only a number that fits an int is looked
        // up. A node that is no element, or has no image with a size, draws nothing.
        if (a[0] < 0 || a[0] >= int.MaxValue || nodes.Find((int)a[0]) is not IElement element
            || page.Images.SourceOf(element) is not { Size: { } size } image)
            return;
        // A negative source width selects the whole image. Target width and height fall back
        // separately: for a 200 by 100 image, -1 and 50 draw it at 200 by 50.
        var source = a[3] < 0 ? new RectangleF(PointF.Empty, size) : new RectangleF((float)a[1], (float)a[2], (float)a[3], (float)a[4]);
        var target = new RectangleF((float)a[5], (float)a[6], a[7] < 0 ? size.Width : (float)a[7], a[8] < 0 ? size.Height : (float)a[8]);
        context.DrawImage(image.TextureId, size, source, target);
    }

    private static bool SetStyle(CanvasContext context, bool isStroke, string text)
    {
        if (CanvasColours.Parse(text) is not { } colour)
            return false;
        if (isStroke)
            context.State.Stroke = CanvasPaint.Colour(colour);
        else
            context.State.Fill = CanvasPaint.Colour(colour);
        return true;
    }

    /// <summary>
    /// From [kind, x0, y0, r0, x1, y1, r1, offset, colour, offset, colour, …], with the stops in order. Two colours are used,
    /// the first and the last; the gradient is moved to run between their offsets.
    /// </summary>
    private static bool SetGradient(CanvasContext context, bool isStroke, string description)
    {
        using JsonDocument document = JsonDocument.Parse(description);
        JsonElement[] parts = [.. document.RootElement.EnumerateArray()];
        if (parts.Length < 7)
            return false;
        float N(int i) => parts[i].GetSingle();
        if (!Enumerable.Range(1, 6).All(i => float.IsFinite(N(i))))
            return false;
        var stops = new List<(float Offset, com.vexil.NVGcolor Colour)>();
        // Starts at the first colour, with its offset just before it. A stop whose colour can't be
        // parsed is dropped, and a trailing offset without a colour is never reached.
        for (int i = 8; i < parts.Length; i += 2)
        {
            if (CanvasColours.Parse(parts[i].GetString() ?? "") is { } colour)
                stops.Add((Math.Clamp(N(i - 1), 0, 1), colour));
        }

        (float first, com.vexil.NVGcolor inner) = stops.Count > 0 ? stops[0] : (0, default);
        (float last, com.vexil.NVGcolor outer) = stops.Count > 0 ? stops[^1] : (1, default);
        // A single stop, or stops that share one offset, leave no distance to blend over, so the
        // last colour is used at both ends.
        if (last <= first)
            (first, last, inner) = (0, 1, outer);
        Vector2 from = new(N(1), N(2)), to = new(N(4), N(5));
        (float fromRadius, float toRadius) = (MathF.Max(0, N(3)), MathF.Max(0, N(6)));
        // Points and radii are moved alike: from x = 0 to x = 100 with offsets 0.25 and 0.75, the
        // paint runs from 25 to 75.
        var paint = new CanvasPaint(N(0) == 1 ? PaintKind.Radial : PaintKind.Linear, inner, outer,
            Vector2.Lerp(from, to, first), Vector2.Lerp(from, to, last),
            float.Lerp(fromRadius, toRadius, first), float.Lerp(fromRadius, toRadius, last));
        if (isStroke)
            context.State.Stroke = paint;
        else
            context.State.Fill = paint;
        return true;
    }

    private static bool SetFont(CanvasContext context, string text)
    {
        if (CanvasFonts.Parse(text) is not { } font)
            return false;
        context.State.Font = font;
        return true;
    }
}

/// <summary>
/// The values are the numbers that batches carry, counted up from 1, so inserting or reordering a
/// member changes the meaning of those after it. A new one also needs its count in ArgumentCount,
/// if it takes arguments, and a case in Run.
/// </summary>
internal enum CanvasOperation
{
    Save = 1,
    Restore,
    SetTransform,
    Transform,
    BeginPath,
    MoveTo,
    LineTo,
    QuadraticCurveTo,
    BezierCurveTo,
    Arc,
    Ellipse,
    Rect,
    ClosePath,
    Fill,
    Stroke,
    FillRect,
    StrokeRect,
    ClearRect,
    LineWidth,
    LineCap,
    LineJoin,
    MiterLimit,
    GlobalAlpha,
    TextAlign,
    TextBaseline,
    DrawImage,
    ArcTo,
}
