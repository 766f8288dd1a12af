namespace Brix.UI;

/// <summary>All that decides where the characters of a text go, apart from the room they have.</summary>
/// <param name="PixelSize">The font size on the screen.</param>
internal readonly record struct TextStyle(Font Font, int PixelSize, FontStyle FontStyle, float LineSpacing)
{
    public float Ascent => Font.Ascent * (float)PixelSize / Font.Size;

    public float LineHeight => Font.LineHeight * (float)PixelSize / Font.Size;

    /// <summary>From one baseline to the next; whole pixels, so that all lines are equally far apart.</summary>
    public float LineStep => MathF.Round(LineHeight * LineSpacing);

    /// <summary>The glyph of a character, rasterised if need be. Control characters have none.</summary>
    public bool TryGetGlyph(int codePoint, out Glyph glyph)
    {
        glyph = default;
        if (codePoint < ' ')
            return false;

        if (Font.TryGetGlyph(codePoint, PixelSize, FontStyle, out glyph))
            return true;

        Font.RequestGlyph(codePoint, PixelSize, FontStyle);
        return Font.TryGetGlyph(codePoint, PixelSize, FontStyle, out glyph);
    }
}
