/*
 * Shows any drawable asset on one VxImage. SetAsset calls Show when the asset changes, which
 * clears the image and marks the content dirty, so the test that follows passes and everything is
 * written again. Activation and deactivation both show null, so a reused widget starts without the
 * asset it held before.
 */
using Brix;

namespace com.vexil;

/// <summary>An image: any drawable, stretched, tiled or sliced, with rounded corners.</summary>
internal sealed class TextureUI : ElementUI<TextureCmd>
{
    private VxImage m_Image = null!;
    private VxFlipEffect m_FlipEffect = null!;
    private VxDrawableAsset? m_Shown;

    public override void Paint()
    {
        SetParent(cmd.parent!);
        SetColor(cmd.color);
        SetMatrix(cmd.localMat);
        SetAsset(cmd.asset!, cmd.rect, cmd.srcUVRegion, cmd.slice);
    }

    public override void OnActive()
    {
        base.OnActive();
        Show(null);
    }

    public override void OnDeactive()
    {
        base.OnDeactive();
        Show(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Image = SceneObject.AddComponent<VxImage>();
        m_FlipEffect = SceneObject.AddComponent<VxFlipEffect>();
    }

    /// <summary>
    /// Turns pixels into a fraction of the asset: 32 of 128 gives 0.25. An asset with no size gives
    /// 0 instead of dividing by zero.
    /// </summary>
    private static float Share(float part, float whole) => whole == 0 ? 0 : part / whole;

    /// <summary>An image is never tinted: the command's colour gives only its opacity.</summary>
    private void SetColor(NativeColor color)
    {
        // Only alpha is compared, so a change of red, green or blue alone writes nothing. Alpha
        // 128 gives about 0.5.
        if (properties.Test(Property.Color, color.alpha))
            m_Image.Colour = Colour.White.WithAlpha(color.alpha / 255f);
    }

    private void SetAsset(VxDrawableAsset asset, NativeRect rect, NativeRect region, in ImageSlice slice)
    {
        if (asset != m_Shown)
            Show(asset);
        // The asset itself is not in the key, since Show has already marked the content dirty for
        // a new one.
        if (!properties.Test(Property.Content, (rect.width, rect.height, region, slice, cmd.radius, asset.flipVertical)))
            return;

        if (isDebug)
            SetName($"url={asset.url}");
        // Set before SetRadii, which clamps the corners against this size.
        Transform.SizeDelta = new(rect.width, rect.height);

        // Repeating needs a valid slice as well as the repeat mode; anything else stretches.
        bool repeats = VxMisc.IsValid(slice) && slice.repeat == BorderImageRepeat.image_repeat;
        m_Image.repeatMode = repeats ? VxSlicedImage.RepeatMode.Repeat : VxSlicedImage.RepeatMode.Stretch;
        m_Image.fillCenter = VxMisc.IsFill(slice);
        m_Image.srcRect = new(
            Share(region.x, asset.width), Share(region.y, asset.height),
            Share(region.width, asset.width), Share(region.height, asset.height));
        m_Image.border = VxMisc.ToVector4(slice);
        m_Image.SetRadii(cmd.radius);
        asset.Apply(m_Image);
        m_FlipEffect.vert = asset.flipVertical;
    }

    /// <summary>A drawable sets only what is its own, so the texture, material or gradient of the one before has to go.</summary>
    private void Show(VxDrawableAsset? asset)
    {
        m_Shown = asset;
        m_Image.Clear();
        SetDirty(Property.Content);
    }
}
