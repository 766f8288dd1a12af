using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>What save and restore keep of a canvas's drawing state.</summary>
internal record struct CanvasState(
    Matrix3x2 Transform,
    CanvasPaint Fill,
    CanvasPaint Stroke,
    LineStyle Line,
    float Alpha,
    FontDescription Font,
    TextAlignment Align,
    TextBaseline Baseline)
{
    public static CanvasState Initial => new(Matrix3x2.Identity, CanvasPaint.Black, CanvasPaint.Black, LineStyle.Default, 1,
        new FontDescription("", 10, 400, false), TextAlignment.Start, TextBaseline.Alphabetic);
}

internal enum TextAlignment
{
    Start,
    End,
    Left,
    Right,
    Center,
}

internal enum TextBaseline
{
    Alphabetic,
    Top,
    Hanging,
    Middle,
    Ideographic,
    Bottom,
}
