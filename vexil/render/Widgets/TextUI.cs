/*
 * Shows a text command with a VxText component and, once one is needed, a ShadowEffect beside it.
 * Paint passes on text, shadow, size, font and colour in turn; shadow, font and colour are skipped
 * while unchanged. Hiding the shadow also forgets its remembered values, so that the same shadow
 * can come back later.
 */
using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>One line of text, with or without a shadow.</summary>
internal sealed class TextUI : ElementUI<TextCmd>
{
    private ShadowEffect? cachedShadow;
    private VxText cachedText = null!;

    public override void Paint()
    {
        SetParent(cmd.parent!);
        SetMatrix(cmd.localMat);
        SetText(cmd.text);
        SetShadow(new(cmd.shadowOffsetX, cmd.shadowOffsetY), cmd.blur, cmd.shadowColor);
        SetSize(cmd.rect.width, cmd.rect.height);
        SetFont(cmd.fontInfo!);
        SetColor(cmd.color);
    }

    public override void OnActive()
    {
        base.OnActive();
        cachedText.Enabled = true;
    }

    public override void OnDeactive()
    {
        base.OnDeactive();
        HideShadow();
        cachedText.Enabled = false;
        cachedText.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedText = SceneObject.AddComponent<VxText>();
        cachedText.RaycastTarget = false;
    }

    /// <summary>The graphic holds the bytes and compares them itself, so two texts that hash alike are told apart.</summary>
    private void SetText(NativeString text)
    {
        if (isDebug)
            SetName($"\"{VxMisc.Ptr2StrFiltered(text)}\"");
        cachedText.SetText(text);
    }

    /// <summary>The blur only switches the shadow on: it is drawn sharp.</summary>
    private void SetShadow(Vector2 offset, float blur, NativeColor color)
    {
        // Either condition alone hides the shadow: blur 0 with offset (2,2) shows none, while blur
        // 1 and blur 8 show the same one.
        if (blur == 0 || VxMisc.IsNear(offset, Vector2.Zero))
        {
            HideShadow();
        }
        else if (properties.Test(Property.Shadow, (offset, color)))
        {
            // The effect is added at the first visible shadow and then kept, only switched off
            // when hidden.
            cachedShadow ??= SceneObject.AddComponent<ShadowEffect>();
            (cachedShadow.Enabled, cachedShadow.UseGraphicAlpha) = (true, false);
            (cachedShadow.Colour, cachedShadow.Distance) = (VxMisc.ToUColor(color), offset);
        }
    }

    private void HideShadow()
    {
        // A shadow that is missing or already off needs nothing, so text without one does no work
        // here on each paint.
        if (cachedShadow is not { Enabled: true })
            return;

        cachedShadow.Enabled = false;
        // Without this, a shadow returning with the same offset and colour would count as
        // unchanged and stay switched off.
        SetDirty(Property.Shadow);
    }

    private void SetFont(VxFontMgr.Font record)
    {
        // Font, style and size come from one record, so one test covers all three.
        if (properties.Test(Property.Font, record))
            (cachedText.font, cachedText.fontStyle, cachedText.fontSize) = (record.font, record.style, record.fontSize);
    }

    private void SetColor(NativeColor color)
    {
        if (properties.Test(Property.Color, color))
            cachedText.Colour = VxMisc.ToUColor(color);
    }
}
