/*
 * Holds a picture as a flat array of pixels, row after row, and answers questions about it for
 * tests. Of and OfScreen read it back from the engine and Load from an image file, while Save
 * writes one out to look at. AssertPixel and Count compare through AreClose, so they share its
 * tolerance, but BoundsOf leaves the test to its caller.
 */
using System.Runtime.InteropServices;
using Brix;
using Tava.Platform.Window;
using Xunit;

namespace Tava.Tests.Support;

/// <summary>A picture to probe. Positions count from the bottom left, as the engine's do.</summary>
public sealed class Snapshot(int width, int height, ByteColour[] pixels)
{
    public const int UsualTolerance = 3;

    public int Width => width;

    public int Height => height;

    public IReadOnlyList<ByteColour> Pixels => pixels;

    public ByteColour this[int x, int y] =>
        (uint)x < width ? pixels[y * width + x] : throw new ArgumentOutOfRangeException(nameof(x));

    public static Snapshot Of(Texture texture) => new(texture.Width, texture.Height, texture.ReadBack());

    public static Snapshot OfScreen()
    {
        var capture = Screen.Capture();
        var snapshot = Of(capture);
        // The pixels have been copied out by now, so the snapshot does not depend on the capture.
        capture.DestroyNow();
        return snapshot;
    }

    public static Snapshot Load(string path)
    {
        var picture = new SkiaImageCodec().Decode(File.ReadAllBytes(path));
        return new Snapshot(picture.Width, picture.Height, MemoryMarshal.Cast<byte, ByteColour>(picture.Pixels).ToArray());
    }

    /// <summary>
    /// Compares channel by channel, alpha included, with the limit itself allowed: at 3, values of
    /// 250 and 253 are close and 250 and 254 are not.
    /// </summary>
    public static bool AreClose(ByteColour a, ByteColour b, int tolerance = UsualTolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance
        && Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance;

    public void Save(string path) => File.WriteAllBytes(
        path, new SkiaImageCodec().EncodePng(new Picture(width, height, MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray())));

    public void AssertPixel(int x, int y, Colour expected, int tolerance = UsualTolerance) =>
        Assert.True(AreClose(this[x, y], expected, tolerance), $"Pixel ({x}, {y}) is {this[x, y]}, not {(ByteColour)expected}.");

    /// <summary>How many pixels have a colour.</summary>
    public int Count(Colour colour, int tolerance = UsualTolerance) => pixels.Count(pixel => AreClose(pixel, colour, tolerance));

    /// <summary>The smallest rectangle around the pixels that pass a test; empty when none does.</summary>
    public Rectangle BoundsOf(Func<ByteColour, bool> test)
    {
        int[] found = [.. Enumerable.Range(0, pixels.Length).Where(index => test(pixels[index]))];
        if (found.Length == 0)
            return default;

        var (left, right) = (found.Min(index => index % width), found.Max(index => index % width));
        // Indices ascend, so the first and last give the rows, but columns need a full search.
        // With width 10, indices 12, 25 and 31 give columns 1 to 5 and rows 1 to 3, a rectangle 5
        // wide and 3 high.
        var (bottom, top) = (found[0] / width, found[^1] / width);
        return new Rectangle(left, bottom, right - left + 1, top - bottom + 1);
    }
}
