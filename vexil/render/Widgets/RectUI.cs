/*
 * Draws a filled box as a white texture tinted with the command's colour. Colour and shape are
 * each written only when changed, while the drawable is applied on every paint, which restores the
 * texture after OnActive or OnDeactive has cleared the image.
 */
using Brix;

namespace com.vexil;

/// <summary>A rounded rectangle in one colour.</summary>
internal sealed class RectUI : ElementUI<RectCmd>
{
    private VxImage cachedImage = null!;
    private VxDrawableTexture2D _drawableRect = null!;
    private VxFlipEffect m_FlipEffect = null!;

    public override void Paint()
    {
        SetParent(cmd.parent!);
        SetMatrix(cmd.localMat);
        SetColor(cmd.color);
        SetShape(cmd.rect, cmd.radius);
        _drawableRect.Apply(cachedImage);
    }

    public override void OnActive()
    {
        base.OnActive();
        cachedImage.Clear();
        cachedImage.Enabled = true;
    }

    public override void OnDeactive()
    {
        base.OnDeactive();
        cachedImage.Clear();
        cachedImage.Enabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedImage = SceneObject.AddComponent<VxImage>();
        // The white texture is shared with other users, so disposing this drawable must not
        // destroy it.
        _drawableRect = new("", 0, Texture.White, autoDestroyTexture: false) { flipVertical = true };
        m_FlipEffect = SceneObject.AddComponent<VxFlipEffect>();
        m_FlipEffect.vert = true;
    }

    protected override void OnDestroy() => _drawableRect.Dispose();

    private void SetColor(NativeColor color)
    {
        if (properties.Test(Property.Color, color))
            cachedImage.Colour = VxMisc.ToUColor(color);
    }

    private void SetShape(NativeRect rect, in NativeRadiuses radii)
    {
        // Only the size counts here, as the rectangle's position is not used.
        if (!properties.Test(Property.Content, (rect.width, rect.height, radii)))
            return;

        // The size goes first because SetRadii clamps against the size that the transform has at
        // that moment.
        Transform.SizeDelta = new(rect.width, rect.height);
        cachedImage.SetRadii(radii);
    }
}
