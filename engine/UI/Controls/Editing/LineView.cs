namespace Brix.UI;

/// <summary>
/// Shows as much of a line as fits a label, scrolled to keep the caret in view, and the marks of editing over it.
/// </summary>
internal sealed class LineView
{
    private readonly TextLayout layout = new();

    private Text? label;
    private string line = "";
    private int first;
    private int last;
    private RawImage? caretMark;
    private RawImage? rangeMark;

    /// <summary>The foot of the caret, in screen pixels.</summary>
    public Vector2 CaretOnScreen => caretMark is { IsAlive: true }
        ? ScreenPoints.FromLocal(caretMark.Transform, default, caretMark.Canvas?.EventCamera)
        : default;

    private float Scale => label!.PixelsPerUnit;

    /// <summary>The top left corner of the characters that show, in the label's space.</summary>
    private Vector2 Corner => label!.Align(new Vector2(layout.Width, layout.Height) / Scale);

    private float Room => label!.Transform.Size.X * Scale;

    public void Show(Text target, string text, int caret)
    {
        if (target != label)
            HideMarks();
        (label, line) = (target, text);
        layout.Build(line, label.Style, float.PositiveInfinity);

        // Scroll no further than the caret needs, and never so far that room is left empty at the end.
        first = LineEditor.StartOfCharacter(line, Math.Min(first, caret));
        while (first < caret && Distance(first, caret) > Room)
            first = LineEditor.After(line, first);
        while (first > 0 && Distance(LineEditor.StartOfCharacter(line, first - 1), line.Length) <= Room)
            first = LineEditor.StartOfCharacter(line, first - 1);

        last = first;
        while (last < line.Length && Distance(first, LineEditor.After(line, last)) <= Room)
            last = LineEditor.After(line, last);

        label.Wraps = false;
        label.Content = line[first..last];
        layout.Build(label.Content, label.Style, float.PositiveInfinity);
    }

    /// <summary>Draws the caret, and marks a range: all of its height for a selection, or only a line under it.</summary>
    public void ShowMarks(int caret, int rangeStart, int rangeEnd, Colour rangeColour, bool underline)
    {
        var (height, pixel) = (layout.Height / Scale, MathF.Ceiling(Scale) / Scale);
        var foot = Corner.Y - height;
        var (from, to) = (XOf(rangeStart), XOf(rangeEnd));
        Place(ref rangeMark, "Selection", new Rectangle(from, foot, to - from, underline ? pixel : height), rangeColour);
        Place(ref caretMark, "Caret", new Rectangle(XOf(caret), foot, pixel, height), label!.Colour);
    }

    public void LightCaret(bool lit)
    {
        if (caretMark is { IsAlive: true })
            caretMark.CanvasRenderer.Alpha = lit ? 1 : 0;
    }

    public void HideMarks()
    {
        Remove(ref caretMark);
        Remove(ref rangeMark);
    }

    /// <summary>
    /// The index nearest to a screen point. Beyond either side it is one more than shows, so that dragging scrolls.
    /// </summary>
    public int IndexAt(Vector2 screenPoint, Camera? camera)
    {
        if (label is not { IsAlive: true } || !ScreenPoints.ToLocal(label.Transform, screenPoint, camera, out var point))
            return line.Length;
        if (point.X < label.Transform.Rectangle.X)
            return Math.Max(0, first - 1);
        if (point.X > label.Transform.Rectangle.MaxX)
            return LineEditor.After(line, last);

        var index = first;
        while (index < last && (XOf(index) + XOf(LineEditor.After(line, index))) / 2 < point.X)
            index = LineEditor.After(line, index);
        return index;
    }

    private float Distance(int from, int to) => layout.OffsetOf(to) - layout.OffsetOf(from);

    private float XOf(int index) => Corner.X + layout.OffsetOf(Math.Clamp(index, first, last) - first) / Scale;

    private void Place(ref RawImage? mark, string name, Rectangle area, Colour colour)
    {
        if (mark is not { IsAlive: true })
        {
            mark = new SceneObject(name).AddComponent<RawImage>();
            mark.RaycastTarget = false;
            mark.Transform.SetParent(label!.Transform, keepWorldPosition: false);
            mark.Transform.Pivot = Vector2.Zero;
        }

        mark.Colour = colour;
        mark.Transform.Size = area.Size;
        mark.Transform.LocalPosition = area.Min;
    }

    private static void Remove(ref RawImage? mark)
    {
        mark?.SceneObject.Destroy();
        mark = null;
    }
}
