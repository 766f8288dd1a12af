using Brix;
using Brix.UI;

namespace TavaFramework;

/// <summary>Shows a sprite's whole texture over its rectangle, and is the base of images with another shape.</summary>
public class BaseImage : MaskableGraphic, ILayoutElement, IRaycastFilter
{
    private const float UsualPixelsPerUnit = 100;

    private Sprite? m_Sprite;
    private Sprite? m_OverrideSprite;

    public Sprite? sprite
    {
        get => IfAlive(m_Sprite);
        set => SetSprite(ref m_Sprite, value);
    }

    /// <summary>The sprite that shows: the one set here, or else <see cref="sprite"/>.</summary>
    [NotSaved]
    public Sprite? overrideSprite
    {
        get => IfAlive(m_OverrideSprite) ?? sprite;
        set => SetSprite(ref m_OverrideSprite, value);
    }

    public virtual Texture mainTexture => overrideSprite?.Texture ?? Texture.White;

    /// <summary>The sprite's pixels to one canvas unit.</summary>
    public float pixelsPerUnit =>
        (sprite?.PixelsPerUnit ?? UsualPixelsPerUnit) / (Canvas?.RootCanvas.ReferencePixelsPerUnit ?? UsualPixelsPerUnit);

    public virtual float minWidth => 0;

    public virtual float preferredWidth => overrideSprite?.Rectangle.Width / pixelsPerUnit ?? 0;

    public virtual float flexibleWidth => -1;

    public virtual float minHeight => 0;

    public virtual float preferredHeight => overrideSprite?.Rectangle.Height / pixelsPerUnit ?? 0;

    public virtual float flexibleHeight => -1;

    public virtual int layoutPriority => 0;

    // The same values under the names by which the engine asks for them.
    public sealed override Texture MainTexture => mainTexture;
    float ILayoutElement.MinWidth => minWidth;
    float ILayoutElement.PreferredWidth => preferredWidth;
    float ILayoutElement.FlexibleWidth => flexibleWidth;
    float ILayoutElement.MinHeight => minHeight;
    float ILayoutElement.PreferredHeight => preferredHeight;
    float ILayoutElement.FlexibleHeight => flexibleHeight;
    int ILayoutElement.LayoutPriority => layoutPriority;

    public virtual void OnAfterDeserialize()
    {
    }

    public virtual void OnBeforeSerialize()
    {
    }

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => true;

    private static Sprite? IfAlive(Sprite? held) => held is { IsAlive: true } ? held : null;

    private void SetSprite(ref Sprite? held, Sprite? value)
    {
        if (SetPropertyUtilityExt.SetClass(ref held, value))
            MarkAllDirty();
    }
}
