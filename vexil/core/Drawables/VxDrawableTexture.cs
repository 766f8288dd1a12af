/*
 * Shows an engine texture by handing it to the image unchanged, and leaves any destroying to
 * derived classes.
 */
using Brix;

namespace com.vexil;

/// <summary>An engine texture of any kind, which stays its maker's.</summary>
public class VxDrawableTexture(string? url, int id, Texture texture, int width, int height) : VxDrawableAsset(url, id)
{
    public readonly Texture texture = texture;

    /// <summary>
    /// The picture's size, which can be below the texture's: 5x5 padded to 4x4 blocks sits in 8x8.
    /// </summary>
    private readonly int m_Width = width;
    private readonly int m_Height = height;

    public VxDrawableTexture(string? url, int id, Texture texture) : this(url, id, texture, texture.Width, texture.Height)
    {
    }

    public override float width => m_Width;

    public override float height => m_Height;

    public override void Apply(VxImage image) => image.texture = texture;
}
