using System.Drawing;

namespace Brix;

/// <summary>Reads and writes image files.</summary>
public interface IImageCodec
{
    /// <summary>The size that the file's header declares, read without decoding a pixel, so that a caller can tell what decoding
    /// would take before it is done.</summary>
    /// <exception cref="InvalidDataException">The file is no known kind of image.</exception>
    Size SizeOf(ReadOnlySpan<byte> file);

    /// <exception cref="InvalidDataException">The file is no image, is damaged, or is too large for a texture.</exception>
    Picture Decode(ReadOnlySpan<byte> file);

    /// <summary>As <see cref="Decode"/>, but with the rows in the file's own order, top row first, in one buffer.</summary>
    /// <exception cref="InvalidDataException">The file is no image, is damaged, or is too large for a texture.</exception>
    Picture DecodeTopRowFirst(ReadOnlySpan<byte> file);

    byte[] EncodePng(Picture picture);
}
