using Brix;
using SkiaSharp;

namespace Tava.Platform.Window;

/// <summary>The system's fonts, rasterised by Skia.</summary>
internal sealed class SkiaGlyphSource : IGlyphSource
{
    /// <summary>
    /// Skia's y grows downwards, so a negative skew leans to the right: a point 10 above the
    /// baseline moves 2.2 to the right.
    /// </summary>
    private const float Slant = -0.22f;

    // Stands in for a missing family; it has the metrics of the built-in font.
    private const string UsualFamily = "Liberation Sans";

    /// <summary>
    /// A missing family is kept as null, so the system is asked only once for it.
    /// </summary>
    private readonly Dictionary<(string Family, FontStyle Style), SKTypeface?> faces = [];
    private readonly Dictionary<FontStyle, List<SKTypeface>> fallbacks = [];

    /// <summary>Reads the system's font list on a pool thread, since the first match takes milliseconds.</summary>
    public static void WarmUp() => Task.Run(() => SKFontManager.Default.MatchFamily(UsualFamily));

    public bool HasFamily(string family) => Match(family, FontStyle.Normal) is not null;

    public (float Ascent, float LineHeight) Measure(string family, int size)
    {
        using var font = FontOf(FaceOf(family, FontStyle.Normal), size, FontStyle.Normal);
        var metrics = font.Metrics;
        // Skia's ascent is negative, being above the baseline. An ascent of -9, a descent of 2 and
        // a leading of 1 give 9 and a line height of 12.
        return (-metrics.Ascent, metrics.Descent - metrics.Ascent + metrics.Leading);
    }

    public float Advance(string family, int codePoint, int size, FontStyle style)
    {
        using var font = FontFor(family, codePoint, size, style);
        ReadOnlySpan<ushort> glyph = [font.GetGlyph(codePoint)];
        return font.MeasureText(glyph);
    }

    public GlyphBitmap Rasterise(string family, int codePoint, int size, FontStyle style)
    {
        using var font = FontFor(family, codePoint, size, style);
        ReadOnlySpan<ushort> glyph = [font.GetGlyph(codePoint)];
        float advance = font.MeasureText(glyph, out var ink);
        // Rounds outwards so that no edge is cut off: ink from 0.6 to 5.2 across and -7.3 to 1.4
        // down gives a box from 0 to 6 and -8 to 2.
        var box = SKRectI.Ceiling(ink, outwards: true);
        // A space has an advance but no ink, and a bitmap without area could not be drawn on.
        if (box.Width <= 0 || box.Height <= 0)
            return new GlyphBitmap(advance, 0, 0, 0, 0, []);

        using var builder = new SKTextBlobBuilder();
        builder.AddRun(glyph, font);
        using var run = builder.Build();
        // Rows as long as the box is wide leave no padding in the bytes handed back.
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), rowBytes: box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        // Moves the box's corner to the bitmap's. In the example above the baseline starts at 0,
        // 8.
        canvas.DrawText(run, -box.Left, -box.Top, paint);
        // The bottom edge is negated because the result measures upwards from the baseline, so a
        // box reaching 2 below it gives -2.
        return new GlyphBitmap(advance, box.Left, -box.Bottom, box.Width, box.Height, bitmap.Bytes);
    }

    private static SKFontStyle SkiaStyle(FontStyle style) => style switch
    {
        FontStyle.Bold => SKFontStyle.Bold,
        FontStyle.Italic => SKFontStyle.Italic,
        FontStyle.BoldAndItalic => SKFontStyle.BoldItalic,
        _ => SKFontStyle.Normal,
    };

    /// <summary>Advances stay fractional, so that text is as wide at every scale. A missing style is imitated.</summary>
    private static SKFont FontOf(SKTypeface face, int size, FontStyle style) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.Slight,
        Edging = SKFontEdging.Antialias,
        Embolden = style.HasFlag(FontStyle.Bold) && !face.IsBold,
        SkewX = style.HasFlag(FontStyle.Italic) && !face.IsItalic ? Slant : 0,
    };

    private SKFont FontFor(string family, int codePoint, int size, FontStyle style)
    {
        var face = FaceOf(family, style);
        // If no face has the character, the first one is used and draws its sign for a missing
        // glyph.
        return FontOf(Has(face, codePoint) ? face : FallbackFor(codePoint, style) ?? face, size, style);
    }

    private static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    private SKTypeface FaceOf(string family, FontStyle style) =>
        Match(family, style) ?? Match(UsualFamily, style) ?? SKTypeface.Default;

    private SKTypeface? Match(string family, FontStyle style)
    {
        if (!faces.TryGetValue((family, style), out var face))
            faces[(family, style)] = face = SKFontManager.Default.MatchFamily(family, SkiaStyle(style));
        return face;
    }

    // Asking the system takes a millisecond, and the face that had one character usually has the next.
    private SKTypeface? FallbackFor(int codePoint, FontStyle style)
    {
        if (!fallbacks.TryGetValue(style, out var known))
            fallbacks[style] = known = [];
        // The faces are tried in the order they were found.
        if (known.Find(face => Has(face, codePoint)) is { } usedBefore)
            return usedBefore;

        var found = SKFontManager.Default.MatchCharacter(null, SkiaStyle(style), null, codePoint);
        if (found is not null)
            known.Add(found);
        // A failed search is not remembered, so the same character asks the system again next
        // time.
        return found;
    }
}
