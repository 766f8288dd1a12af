using Brix;
using SkiaSharp;

namespace Tava.Platform.Window;

/// <summary>Decodes PNG, JPEG and the other common image files, and encodes PNG.</summary>
internal sealed unsafe class SkiaImageCodec : IImageCodec
{
    // A file of a few bytes can announce gigabytes of pixels.
    private const int MostPixels = 8192 * 8192;

    public Picture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a known kind of image.");
        var layout = LayoutOf(codec.Info.Width, codec.Info.Height);
        if (layout.Width > Texture.MaxSize || layout.Height > Texture.MaxSize || layout.Width * layout.Height > MostPixels)
            throw new InvalidDataException($"{layout.Width}x{layout.Height} pixels is more than a texture holds.");

        byte[] pixels = new byte[layout.BytesSize];
        var result = codec.GetPixels(layout, pixels);
        if (result != SKCodecResult.Success)
            throw new InvalidDataException($"the file is damaged ({result}).");

        return new Picture(layout.Width, layout.Height, UpsideDown(pixels, layout.RowBytes));
    }

    public byte[] EncodePng(Picture picture)
    {
        var layout = LayoutOf(picture.Width, picture.Height);
        fixed (byte* rows = UpsideDown(picture.Pixels, layout.RowBytes))
        {
            using var pixels = new SKPixmap(layout, (nint)rows);
            using var file = pixels.Encode(SKPngEncoderOptions.Default)
                ?? throw new InvalidOperationException("PNG encoding failed.");
            return file.ToArray();
        }
    }

    private static SKImageInfo LayoutOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    // Files start with the top row, textures with the bottom one.
    private static byte[] UpsideDown(byte[] pixels, int rowBytes)
    {
        byte[] turned = GC.AllocateUninitializedArray<byte>(pixels.Length);
        for (int start = 0; start < pixels.Length; start += rowBytes)
            pixels.AsSpan(start, rowBytes).CopyTo(turned.AsSpan(pixels.Length - rowBytes - start));
        return turned;
    }
}
