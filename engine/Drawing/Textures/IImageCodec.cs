namespace Brix;

/// <summary>Reads and writes image files.</summary>
public interface IImageCodec
{
    /// <exception cref="InvalidDataException">The file is no image, is damaged, or is too large for a texture.</exception>
    Picture Decode(ReadOnlySpan<byte> file);

    byte[] EncodePng(Picture picture);
}
