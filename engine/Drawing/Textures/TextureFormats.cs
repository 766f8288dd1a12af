/*
 * Sizes are worked out in blocks, with an uncompressed pixel as a block of side 1, so ByteCount
 * needs one formula for both sorts.
 */
namespace Brix;

/// <summary>The memory layout of each texture format.</summary>
public static class TextureFormats
{
    /// <summary>
    /// Whatever is not listed counts as compressed, so a new plain format must be added here.
    /// </summary>
    public static bool IsCompressed(this TextureFormat format) => format is not (TextureFormat.Rgba32 or TextureFormat.Rgb24);

    /// <summary>The side, in pixels, of the square blocks that the format stores.</summary>
    public static int BlockSize(this TextureFormat format) => format.IsCompressed() ? 4 : 1;

    public static int BytesPerBlock(this TextureFormat format) => format switch
    {
        TextureFormat.Rgba32 => 4,
        TextureFormat.Rgb24 => 3,
        TextureFormat.Etc2Rgb or TextureFormat.Dxt1 => 8,
        TextureFormat.Etc2Rgba8 or TextureFormat.Dxt5 or TextureFormat.Bc7 or TextureFormat.Astc4x4 => 16,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown texture format."),
    };

    public static int ByteCount(this TextureFormat format, int width, int height)
    {
        int block = format.BlockSize();
        // Partial blocks round up: 5x5 in Dxt1 takes 2 * 2 blocks of 8 bytes, 32 in all. Overflow
        // throws instead of wrapping.
        return checked((width + block - 1) / block * ((height + block - 1) / block) * format.BytesPerBlock());
    }
}
