namespace com.vexil;

internal sealed class TextCmd : WidgetCmd<TextUI>
{
    public NativeColor color;
    public VxFontMgr.Font? fontInfo;

    /// <summary>The library's own bytes, which it keeps until the window has been painted.</summary>
    public NativeString text;

    /// <summary>0 for no shadow.</summary>
    public float blur;

    public NativeColor shadowColor;
    public float shadowOffsetX;
    public float shadowOffsetY;

    /// <summary>Unlike every other command's, a text's rectangle counts its y downward.</summary>
    public void Set(in NativeMatrix mat, NativeString text, NativeRect rect, VxFontMgr.Font font, NativeColor color)
    {
        (fontInfo, this.text, this.color) = (font, text, color);
        (blur, shadowColor) = (0, VxMisc.nativeWhite);
        this.rect = new(0, 0, rect.width, font.lineHeight);
        localMat = VxMisc.Translate(mat, rect.x, -rect.y);
    }

    public void Set(ShadowCmd shadow)
    {
        (shadowOffsetX, shadowOffsetY) = (shadow.positionX - localMat.e, shadow.positionY - localMat.f);
        (blur, shadowColor) = (shadow.blur, shadow.color);
    }

    public override string ToString() =>
        $"{base.ToString()}, Text: {text}, FontInfo: {fontInfo}, Color: {color}, Blur: {blur}, ShadowColor: {shadowColor}";
}
