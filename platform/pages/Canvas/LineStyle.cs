namespace Tava.Platform.Pages;

/// <summary>How a canvas strokes: the width in canvas pixels, and the shapes of its ends and corners.</summary>
internal readonly record struct LineStyle(float Width, LineCap Cap, LineJoin Join, float MiterLimit)
{
    public static LineStyle Default => new(1, LineCap.Butt, LineJoin.Miter, 10);
}

internal enum LineCap
{
    Butt,
    Round,
    Square,
}

internal enum LineJoin
{
    Miter,
    Round,
    Bevel,
}
