namespace Brix;

/// <summary>Pixels that a shader can sample. The first row lies at v = 0, the bottom of an upright picture.</summary>
public abstract class Texture : EngineObject
{
    /// <summary>The longest side that a texture may have.</summary>
    public const int MaxSize = 16384;

    private static Texture2D? white;

    private IGpuTexture? onGpu;
    private bool refused;

    private protected Texture(int width, int height, TextureFormat format) => Reshape(width, height, format);

    // A texture that was let go instead of destroyed, such as a replaced avatar, must not keep its device memory.
    ~Texture()
    {
        if (onGpu is { } orphan)
            MainThread.Post(orphan.Dispose);
    }

    /// <summary>What is drawn where no texture is set.</summary>
    public static Texture2D White => white is { IsAlive: true } ? white : white = Texture2D.MakeWhite();

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; private set; }

    public TextureWrap Wrap { get; set; }

    public TextureFilter Filter { get; set; }

    /// <summary>
    /// Its colours are stored multiplied by their alpha, as blending leaves them in a render texture that starts clear.
    /// </summary>
    public bool IsPremultiplied { get; set; }

    /// <summary>The graphics device's own name for this texture; 0 without a device.</summary>
    public nint NativeHandle => OnGpu()?.Handle ?? 0;

    /// <summary>The up-to-date copy on the device. Null without a device, or when it refused the texture.</summary>
    internal IGpuTexture? OnGpu()
    {
        if (Gpu.Device is not { } device || refused || !IsAlive)
            return null;

        try
        {
            onGpu ??= Create(device);
        }
        catch (GpuException failure)
        {
            refused = true;
            EngineConsole.Error($"Texture '{Name}' cannot be drawn: {failure.Message}");
            return null;
        }

        UploadChanges(onGpu);
        onGpu.SetSampling(Wrap, Filter);
        return onGpu;
    }

    /// <summary>The pixels as the device holds them, bottom row first.</summary>
    /// <exception cref="InvalidOperationException">The texture is not on a graphics device.</exception>
    public ByteColour[] ReadBack()
    {
        var source = OnGpu() ?? throw new InvalidOperationException($"Texture '{Name}' is not on a graphics device.");
        var pixels = new ByteColour[Width * Height];
        source.Read(pixels);
        return pixels;
    }

    protected override void OnRelease() => LeaveGpu();

    private protected abstract IGpuTexture Create(IGpu device);

    private protected virtual void UploadChanges(IGpuTexture target)
    {
    }

    private protected void Reshape(int width, int height, TextureFormat format)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentException($"A texture cannot be {width}x{height} pixels; each side is 1 to {MaxSize}.");

        (Width, Height, Format) = (width, height, format);
        refused = false;
        LeaveGpu();
    }

    private void LeaveGpu()
    {
        onGpu?.Dispose();
        onGpu = null;
    }
}
