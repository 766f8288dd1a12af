/*
 * A new member needs its case in TextureFormats.BytesPerBlock, which throws for unknown formats.
 */
namespace Brix;

public enum TextureFormat
{
    Rgba32,
    Rgb24,
    Etc2Rgb,
    Etc2Rgba8,
    Dxt1,
    Dxt5,
    Bc7,
    Astc4x4,
}
