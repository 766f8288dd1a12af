/*
 * Finds an atlas cell by value; Font replaces size 0 beforehand.
 */
namespace Brix;

internal readonly record struct GlyphKey(int CodePoint, int Size, FontStyle Style);
