using Brix;

namespace com.vexil;

/// <summary>A canvas image, which a page shows like any other image. It has its render texture on loan, and gives it back.</summary>
public sealed class VGRenderTexture : VxDrawableTexture
{
    private readonly VxAssetMgr m_Registry;

    internal VGRenderTexture(int id, RenderTexture texture, VxAssetMgr registry) : base("", id, texture) =>
        (flipVertical, m_Registry) = (true, registry);

    public RenderTexture renderTexture => (RenderTexture)texture;

    public override float width => renderTexture.Width;

    public override float height => renderTexture.Height;

    /// <summary>Leaves an image that shows this already alone, so that it is not rebuilt for nothing.</summary>
    public override void Apply(VxImage image)
    {
        if (image.texture != texture)
            image.texture = texture;
    }

    /// <summary>Leaves its window's registry, which disposes it.</summary>
    internal void Unregister() => m_Registry.RemoveAsset(id);

    protected override void OnDispose() => RenderTexture.ReleaseTemporary(renderTexture);
}
