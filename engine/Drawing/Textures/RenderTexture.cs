namespace Brix;

/// <summary>A texture that can be drawn into, with a stencil buffer of its own. It starts transparent.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, TextureFormat.Rgba32)
{
    private protected override IGpuTexture Create(IGpu device) => device.CreateTarget(Width, Height);
}
