using System.Drawing;
using Brix;
using SkiaSharp;

namespace Tava.Platform.Window;

/// <summary>Decodes PNG, JPEG and the other common image files, and encodes PNG.</summary>
internal sealed unsafe class SkiaImageCodec : IImageCodec
{
    // A file of a few bytes can announce gigabytes of pixels.
    private const int MostPixels = 8192 * 8192;

    public Size SizeOf(ReadOnlySpan<byte> file) => Opened(file, codec => new Size(codec.Info.Width, codec.Info.Height));

    public Picture Decode(ReadOnlySpan<byte> file)
    {
        var picture = DecodeTopRowFirst(file);
        TurnOver(picture.Pixels, picture.Width * 4);
        return picture;
    }

    public Picture DecodeTopRowFirst(ReadOnlySpan<byte> file) => Opened(file, Decode);

    public byte[] EncodePng(Picture picture)
    {
        var layout = LayoutOf(picture.Width, picture.Height);
        byte[] rows = picture.Pixels.ToArray();
        TurnOver(rows, layout.RowBytes);
        fixed (byte* data = rows)
        {
            using var pixels = new SKPixmap(layout, (nint)data);
            using var file = pixels.Encode(SKPngEncoderOptions.Default)
                ?? throw new InvalidOperationException("PNG encoding failed.");
            return file.ToArray();
        }
    }

    private static Picture Decode(SKCodec codec)
    {
        var layout = LayoutOf(codec.Info.Width, codec.Info.Height);
        if (layout.Width > Texture.MaxSize || layout.Height > Texture.MaxSize || (long)layout.Width * layout.Height > MostPixels)
            throw new InvalidDataException($"{layout.Width}x{layout.Height} pixels is more than a texture holds.");

        // The header is all that has been read so far: the pixels are allocated only for a size that passed.
        byte[] pixels = GC.AllocateUninitializedArray<byte>(layout.BytesSize);
        var result = codec.GetPixels(layout, pixels);
        if (result != SKCodecResult.Success)
            throw new InvalidDataException($"the file is damaged ({result}).");

        return new Picture(layout.Width, layout.Height, pixels);
    }

    private static T Opened<T>(ReadOnlySpan<byte> file, Func<SKCodec, T> use)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a known kind of image.");
        return use(codec);
    }

    private static SKImageInfo LayoutOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    // Files start with the top row, textures with the bottom one. Turned in place, so that a picture is never held twice.
    private static void TurnOver(Span<byte> pixels, int rowBytes)
    {
        Span<byte> spare = rowBytes <= 64 << 10 ? stackalloc byte[rowBytes] : new byte[rowBytes];
        for (int top = 0, bottom = pixels.Length - rowBytes; top < bottom; top += rowBytes, bottom -= rowBytes)
        {
            Span<byte> upper = pixels.Slice(top, rowBytes), lower = pixels.Slice(bottom, rowBytes);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }
}
