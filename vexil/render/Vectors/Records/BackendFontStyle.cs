namespace com.vexil;

/// <summary>How the glyphs of a canvas text are looked up and placed.</summary>
public struct BackendFontStyle
{
    /// <summary>The size that the glyphs are rasterised in.</summary>
    public float fontSize;

    public float letterSpacing, fontBlur;
    public int textAlign, fontId;

    /// <summary>Where the pen starts, in pixels of the glyphs, with y down.</summary>
    public float xOffset, yOffset;

    /// <summary>Units of the drawing for each pixel of the glyphs.</summary>
    public float invscale;

    /// <summary>For a transform (a, b, c, d, e, f) of the canvas this is (a, -b, -c, d, e, f), since glyphs are y-up.</summary>
    public NativeMatrix xform;

    public NVGcolor innerColor, outerColor;
}
