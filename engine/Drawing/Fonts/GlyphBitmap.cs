namespace Brix;

/// <param name="Left">Pixels from the pen to the bitmap's left edge.</param>
/// <param name="Bottom">Pixels from the baseline up to the bitmap's bottom edge.</param>
/// <param name="Coverage">One byte a pixel, top row first.</param>
public readonly record struct GlyphBitmap(float Advance, int Left, int Bottom, int Width, int Height, byte[] Coverage);
