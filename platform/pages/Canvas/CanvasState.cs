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
    // Text drawn before any font is set is in the font that the script reads back, not in the host's default face.
    public static CanvasState Initial => new(Matrix3x2.Identity, CanvasPaint.Black, CanvasPaint.Black, LineStyle.Default, 1,
        new FontDescription("sans-serif", 10, 400, false), TextAlignment.Start, TextBaseline.Alphabetic);

    public static bool IsFinite(in Matrix3x2 transform) =>
        float.IsFinite(transform.M11) && float.IsFinite(transform.M12) && float.IsFinite(transform.M21)
        && float.IsFinite(transform.M22) && float.IsFinite(transform.M31) && float.IsFinite(transform.M32);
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
