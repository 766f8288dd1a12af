/*
 * Serves fonts from Skia's font manager, creating each on first request and keeping it for equal
 * descriptions, so repeated lookups do not match and load a typeface again.
 */
using SkiaSharp;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>
/// The system's fonts, measured as a browser measures them with hinting, kerning and ligatures off: fractional advances,
/// and whole-pixel ascents and descents.
/// </summary>
internal sealed class SkiaFonts : IFontSource
{
    private readonly Dictionary<FontDescription, IPageFont> _fonts = [];

    public IPageFont Get(FontDescription description)
    {
        if (!_fonts.TryGetValue(description, out IPageFont? font))
            _fonts[description] = font = new SkiaFont(description);
        return font;
    }

    private sealed class SkiaFont : IPageFont
    {
        private readonly SKFont _font;

        public SkiaFont(FontDescription description)
        {
            var style = new SKFontStyle(description.Weight, (int)SKFontStyleWidth.Normal,
                description.Italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
            // When the family has no match, a fixed family in the same weight and slant takes its
            // place.
            SKTypeface face = SKFontManager.Default.MatchFamily(description.Family, style)
                ?? SKFontManager.Default.MatchFamily("Liberation Sans", style);
            _font = new SKFont(face, description.Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
            // Skia measures upwards as negative, so the ascent is negated. Ascent, descent and
            // leading are rounded one by one before they are added, which can differ from rounding
            // their sum: 10.4 + 3.4 gives 13, not 14.
            SKFontMetrics metrics = _font.Metrics;
            (Ascent, Descent) = (MathF.Round(-metrics.Ascent), MathF.Round(metrics.Descent));
            Height = Ascent + Descent + MathF.Round(metrics.Leading);
        }

        public float Ascent { get; }

        public float Descent { get; }

        public float Height { get; }

        // Character by character, so that no pair is kerned.
        public float Measure(ReadOnlySpan<char> text)
        {
            float width = 0;
            // Runes rather than chars, so that a character made of two surrogates is measured as
            // one.
            foreach (System.Text.Rune character in text.EnumerateRunes())
                width += _font.MeasureText(character.ToString());
            return width;
        }
    }
}
