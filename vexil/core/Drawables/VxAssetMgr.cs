using Brix;

namespace com.vexil;

/// <summary>One window's drawables, by the library's texture id. It owns them, and disposes each as it leaves.</summary>
public sealed class VxAssetMgr
{
    private readonly Dictionary<int, VxDrawableAsset> m_Assets = [];

    internal VxAssetMgr()
    {
    }

    /// <summary>An unknown format counts as 32-bit RGBA.</summary>
    public static TextureFormat GetEnginePixelFormatFromPixelFormat(EPixelFormat format) => format switch
    {
        EPixelFormat.em_pf_rgb24 => TextureFormat.Rgb24,
        EPixelFormat.em_pf_etc1_rgb => TextureFormat.Etc2Rgb,
        EPixelFormat.em_pf_etc2_rgba => TextureFormat.Etc2Rgba8,
        EPixelFormat.em_pf_bc1_rgb => TextureFormat.Dxt1,
        EPixelFormat.em_pf_bc3_rgba => TextureFormat.Dxt5,
        EPixelFormat.em_pf_bc7_rgba => TextureFormat.Bc7,
        EPixelFormat.em_pf_astc_4x4_rgba => TextureFormat.Astc4x4,
        _ => TextureFormat.Rgba32,
    };

    public static int GetBitsPerBlock(TextureFormat format) => format.BytesPerBlock() * 8;

    public static int GetBlockSize(TextureFormat format) => format.BlockSize();

    /// <summary>The size of a picture once it is padded to whole blocks, and the bytes that it then takes.</summary>
    public static void CalcTextureGpuSize(
        TextureFormat format, int width, int height, out int gpuWidth, out int gpuHeight, out int gpuDataSize)
    {
        int block = GetBlockSize(format);
        (gpuWidth, gpuHeight) = ((width + block - 1) / block * block, (height + block - 1) / block * block);
        gpuDataSize = format.ByteCount(width, height);
    }

    public VxDrawableAsset? GetAsset(int id) => m_Assets.Get(id);

    /// <exception cref="ArgumentException">The id is taken; its drawable stays.</exception>
    public void AddAsset(int id, VxDrawableAsset asset)
    {
        ThrowIfTaken(id);
        m_Assets.Add(id, asset);
    }

    public void RemoveAsset(int id)
    {
        if (m_Assets.Remove(id, out VxDrawableAsset? asset))
            asset.Dispose();
    }

    public void Clear()
    {
        // One release handler of the host's that fails must not keep the other textures, or the window, from going.
        foreach (int id in m_Assets.Keys.ToArray())
            VxGuard.Run(id, RemoveAsset);
    }

    /// <summary>Answers a request for a gradient's URL without the host; false for any other.</summary>
    public bool InternalImageLoader(int windowId, string url, int textureId)
    {
        try
        {
            if (VxDrawableLinearGradient.FromUrl(url, textureId) is not { } drawable)
                return false;

            Vexil.ConfirmExternalImage(windowId, url, textureId, drawable, error: null);
            return true;
        }
        catch (Exception failure)
        {
            VxLogger.Error(failure.ToString(), isConsole: true);
            return false;
        }
    }

    /// <summary>Registers a bitmap made from raw pixels, top row first.</summary>
    public void CreateTexture(
        string? url, int textureId, int width, int height, int flag, EPixelFormat format, nint data, int dataSize)
    {
        ThrowIfTaken(textureId);
        TextureFormat engineFormat = GetEnginePixelFormatFromPixelFormat(format);
        CalcTextureGpuSize(engineFormat, width, height, out int gpuWidth, out int gpuHeight, out int gpuDataSize);
        if (dataSize < gpuDataSize)
        {
            EngineConsole.Error(
                $"[Vexil]CreateTexture has not enough data, url:{url}, size:{width}x{height}, " +
                $"gpuSize:{gpuWidth}x{gpuHeight}, dataSize:{dataSize}, gpuDataSize:{gpuDataSize}");
        }

        var texture = new Texture2D(gpuWidth, gpuHeight, engineFormat)
        {
            Name = string.IsNullOrEmpty(url) ? $"vexil-texture-{textureId}" : url,
            Wrap = TextureWrap.Clamp,
        };
        var drawable = new VxDrawableTexture2D(url, textureId, texture, width, height, autoDestroyTexture: true)
        {
            flipVertical = true,
            IsPadded = (gpuWidth, gpuHeight) != (width, height),
        };
        AddAsset(textureId, drawable);
        drawable.Upload(data, dataSize, keepReadable: !((ImageFlag)flag).HasFlag(ImageFlag.IMAGE_STATIC));
    }

    private void ThrowIfTaken(int id)
    {
        if (m_Assets.ContainsKey(id))
            throw new ArgumentException($"Texture {id} is already registered.", nameof(id));
    }
}
