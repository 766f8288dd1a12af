namespace Brix;

/// <summary>The system's fonts. A family that is not installed is served by the default one.</summary>
public interface IGlyphSource
{
    bool HasFamily(string family);

    /// <summary>The height above the baseline, and the distance between baselines, in pixels.</summary>
    (float Ascent, float LineHeight) Measure(string family, int size);

    /// <summary>How far a character moves the pen, in pixels, without drawing it.</summary>
    float Advance(string family, int codePoint, int size, FontStyle style);

    /// <summary>Draws a character, taking it from another family when this one lacks it.</summary>
    GlyphBitmap Rasterise(string family, int codePoint, int size, FontStyle style);
}
