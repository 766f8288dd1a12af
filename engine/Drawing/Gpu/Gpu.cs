namespace Brix;

/// <summary>Where the graphics device is plugged in.</summary>
public static class Gpu
{
    /// <summary>
    /// Null while nothing is shown: textures and meshes then stay in main memory and go to the device at their first draw.
    /// They hold on to what they uploaded, so a process plugs in one device only.
    /// </summary>
    public static IGpu? Device { get; set; }

    public static bool Supports(TextureFormat format) => Device?.Supports(format) ?? !format.IsCompressed();
}
