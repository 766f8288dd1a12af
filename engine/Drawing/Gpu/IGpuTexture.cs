namespace Brix;

/// <summary>A texture in the device's memory.</summary>
public interface IGpuTexture : IDisposable
{
    nint Handle { get; }

    void SetSampling(TextureWrap wrap, TextureFilter filter);

    /// <summary>Replaces whole rows with data in the texture's own format.</summary>
    void Upload(int firstRow, int rowCount, ReadOnlySpan<byte> data);

    /// <summary>Takes over the pixels of a texture of the same size and format.</summary>
    void CopyFrom(IGpuTexture source);

    /// <summary>Reads every pixel back, decompressed.</summary>
    void Read(Span<ByteColour> pixels);
}
