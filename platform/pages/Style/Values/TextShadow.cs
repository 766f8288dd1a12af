namespace Tava.Platform.Pages;

/// <summary>One shadow of a text, in pixels.</summary>
internal readonly record struct TextShadow(float X, float Y, float Blur, Rgba Colour)
{
    /// <summary>
    /// Each shadow of a text is drawn as one more text, which the host makes and keeps a widget for, so a text has at most
    /// this many drawn; the rest are left out.
    /// </summary>
    public const int MostDrawn = 4;

    /// <summary>The host draws its shadow sharp, but a blur reaches this far at most beyond the text's own area.</summary>
    public const float MostBlur = 64;
}
