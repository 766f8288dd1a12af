using System.Runtime.InteropServices;
using Brix.Native;

namespace Brix;

/// <summary>A texture filled from main memory. Changed pixels are drawn once <see cref="Apply"/> has been called.</summary>
public sealed class Texture2D : Texture
{
    private byte[]? data;
    private int changedFrom;
    private int changedTo;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32) : base(width, height, format) =>
        Adopt(new byte[format.ByteCount(width, height)]);

    /// <summary>False once the copy in main memory has been given up.</summary>
    public bool IsReadable { get; private set; }

    /// <summary>The bytes in the texture's own format, bottom row first.</summary>
    internal Span<byte> Data =>
        IsReadable ? data : throw new InvalidOperationException($"Texture '{Name}' keeps no pixels in main memory.");

    /// <summary>Takes pixels in the texture's own format. Too few are reported, and leave the texture as it was.</summary>
    public bool LoadRawData(ReadOnlySpan<byte> source)
    {
        int needed = Format.ByteCount(Width, Height);
        if (source.Length < needed)
        {
            EngineConsole.Error(
                $"Texture '{Name}' ({Width}x{Height} {Format}) needs {needed} bytes of pixel data but got {source.Length}.");
            return false;
        }

        source[..needed].CopyTo(data ??= new byte[needed]);
        IsReadable = true;
        return true;
    }

    /// <summary>Becomes the picture in an image file, in that picture's size. A broken file is reported and ignored.</summary>
    public bool LoadImage(byte[] file)
    {
        try
        {
            var image = Seam<IImageCodec>.Current.Decode(file);
            Replace(image.Width, image.Height, image.Pixels);
            return true;
        }
        catch (InvalidDataException failure)
        {
            EngineConsole.Error($"Texture '{Name}' cannot load its image: {failure.Message}");
            return false;
        }
    }

    public byte[] EncodePng() =>
        Seam<IImageCodec>.Current.EncodePng(new Picture(Width, Height, MemoryMarshal.AsBytes(ReadData().AsSpan()).ToArray()));

    /// <summary>Sends the pixels to the graphics device.</summary>
    /// <param name="keepReadable">False gives up the copy in main memory.</param>
    public void Apply(bool keepReadable = true)
    {
        if (!IsReadable)
            return;

        MarkRowsChanged(0, Height);
        IsReadable = keepReadable;
        OnGpu();
    }

    public Colour GetPixel(int x, int y) => Read(IndexOf(x, y));

    public void SetPixel(int x, int y, Colour colour) => Write(IndexOf(x, y), colour);

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Colour[] GetPixels() => Array.ConvertAll(ReadData(), pixel => (Colour)pixel);

    public void SetPixels(Colour[] pixels)
    {
        if (pixels.Length != Width * Height)
            throw new ArgumentException($"Texture '{Name}' has {Width * Height} pixels, not {pixels.Length}.", nameof(pixels));

        for (int i = 0; i < pixels.Length; i++)
            Write(i, pixels[i]);
    }

    /// <summary>Reads back as much of another texture as fits, from the bottom-left corner, and applies it.</summary>
    public void ReadPixels(Texture source)
    {
        var pixels = source.ReadBack();
        for (int y = 0; y < Math.Min(Height, source.Height); y++)
        {
            for (int x = 0; x < Math.Min(Width, source.Width); x++)
                Write(y * Width + x, pixels[y * source.Width + x]);
        }

        Apply();
    }

    /// <summary>Copies a texture of the same size and format on the device, so the source need not be readable.</summary>
    public void CopyFrom(Texture source)
    {
        if ((source.Width, source.Height, source.Format) != (Width, Height, Format))
            throw new ArgumentException($"Texture '{source.Name}' differs from '{Name}' in size or format.", nameof(source));

        var from = source.OnGpu();
        data = (source as Texture2D)?.data?.ToArray();
        IsReadable = source is Texture2D { IsReadable: true };
        if (from is null)
        {
            MarkRowsChanged(0, Height);
            return;
        }

        (changedFrom, changedTo) = (0, 0);
        OnGpu()?.CopyFrom(from);
    }

    internal static Texture2D MakeWhite()
    {
        var texture = new Texture2D(1, 1) { Name = "White" };
        texture.Data.Fill(byte.MaxValue);
        return texture;
    }

    /// <summary>Takes ownership of RGBA pixels of any size.</summary>
    internal void Replace(int width, int height, byte[] pixels)
    {
        Reshape(width, height, TextureFormat.Rgba32);
        Adopt(pixels);
    }

    /// <summary>Has some rows uploaded before the next draw, so that many small changes cost one upload.</summary>
    internal void MarkRowsChanged(int from, int to) =>
        (changedFrom, changedTo) = changedTo == 0 ? (from, to) : (Math.Min(from, changedFrom), Math.Max(to, changedTo));

    protected override void OnRelease()
    {
        base.OnRelease();
        data = null;
        IsReadable = false;
    }

    private protected override IGpuTexture Create(IGpu device) => device.CreateTexture(Width, Height, Format);

    private protected override void UploadChanges(IGpuTexture target)
    {
        if (changedTo == 0)
            return;

        if (data is not null)
        {
            var rows = Format.ByteCount(Width, changedFrom)..Format.ByteCount(Width, changedTo);
            target.Upload(changedFrom, changedTo - changedFrom, data.AsSpan(rows));
        }

        (changedFrom, changedTo) = (0, 0);
        if (!IsReadable)
            data = null;
    }

    private void Adopt(byte[] pixels)
    {
        data = pixels;
        IsReadable = true;
        (changedFrom, changedTo) = (0, Height);
    }

    private int IndexOf(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);

    private ByteColour[] ReadData()
    {
        var pixels = new ByteColour[Width * Height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = Read(i);
        return pixels;
    }

    private ByteColour Read(int index)
    {
        var pixel = BytesOf(index);
        return new ByteColour(pixel[0], pixel[1], pixel[2], pixel.Length == 4 ? pixel[3] : byte.MaxValue);
    }

    private void Write(int index, ByteColour colour)
    {
        var pixel = BytesOf(index);
        MemoryMarshal.AsBytes(new ReadOnlySpan<ByteColour>(in colour))[..pixel.Length].CopyTo(pixel);
    }

    private Span<byte> BytesOf(int index) => Format.IsCompressed()
        ? throw new InvalidOperationException($"Texture '{Name}' is compressed ({Format}), so it has no single pixels.")
        : Data.Slice(index * Format.BytesPerBlock(), Format.BytesPerBlock());
}
