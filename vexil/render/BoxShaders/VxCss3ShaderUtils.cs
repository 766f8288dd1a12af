/*
 * Writes box sizes, radii, widths and colours into a material's shader properties, and switches
 * keywords that tell the shader when the corners or sides are all alike. The vector setters go
 * through TrySet, which skips a property the shader lacks, and the shorter overloads forward to
 * the fullest one. VxBorderGPU creates its material here and fills it with the setters for size,
 * radius, colour and width. For stencil copies, GetModifiedMaterial copies the whole material but
 * carries the copy's own stencil values across.
 */
using Brix;

namespace com.vexil;

/// <summary>The names in the two box shaders, and their setters. A host's own shader may leave properties out.</summary>
internal static class VxCss3ShaderUtils
{
    public const string css3_box_shader = "UI/Vexil/css3-box";
    public const string css3_box_border_shader = "UI/Vexil/css3-box-border";

    /// <summary>
    /// Three states of one setting, chosen by the mode that SetRoundedRadius works out.
    /// </summary>
    public const string kw_VEXIL_MONO_RADIUS_OFF = "VEXIL_MONO_RADIUS_OFF";
    public const string kw_VEXIL_MONO_RADIUS_ON = "VEXIL_MONO_RADIUS_ON";
    public const string kw_VEXIL_MONO_RADIUS_ZERO = "VEXIL_MONO_RADIUS_ZERO";
    public const string kw_VEXIL_MONO_BORDER_WIDTH = "VEXIL_MONO_BORDER_WIDTH";
    public const string kw_VEXIL_MONO_BORDER_COLOR = "VEXIL_MONO_BORDER_COLOR";
    public const string kw_VEXIL_NO_AA = "VEXIL_NO_AA";

    public const string p_VEXIL_MONO_RADIUS = "VEXIL_MONO_RADIUS";
    /// <summary>
    /// Same text as the keyword constant above, but passed as the property argument when the
    /// keyword is switched.
    /// </summary>
    public const string p_VEXIL_MONO_BORDER_WIDTH = "VEXIL_MONO_BORDER_WIDTH";
    public const string p_VEXIL_MONO_BORDER_COLOR = "VEXIL_MONO_BORDER_COLOR";
    public const string p_SrcRect = "_SrcRect";
    public const string p_RoundedBoxSize = "_RoundedBoxSize";
    public const string p_RoundedRadiusTop = "_RoundedRadiusTop";
    public const string p_RoundedRadiusBottom = "_RoundedRadiusBottom";
    public const string p_BorderWidth = "_BorderWidth";
    public const string p_BorderColorL = "_BorderColorL";
    public const string p_BorderColorT = "_BorderColorT";
    public const string p_BorderColorR = "_BorderColorR";
    public const string p_BorderColorB = "_BorderColorB";
    public const string p_MainTexutre = "_MainTex";

    private const string AlphaClip = "ENGINE_UI_ALPHACLIP";
    /// <summary>
    /// Radii arrive as shares of the box, so this is a thousandth of its extent: a radius of 1
    /// pixel on a box 1000 wide already counts as none.
    /// </summary>
    private const float SmallestRadius = 0.001f;

    /// <summary>The keywords that a stencil copy takes from its material.</summary>
    public static readonly string[] reversedKeywords =
    [
        kw_VEXIL_MONO_RADIUS_OFF, kw_VEXIL_MONO_RADIUS_ON, kw_VEXIL_MONO_RADIUS_ZERO, kw_VEXIL_MONO_BORDER_WIDTH,
        kw_VEXIL_MONO_BORDER_COLOR, kw_VEXIL_NO_AA, AlphaClip, "ENGINE_UI_CLIP_RECT",
    ];

    /// <summary>
    /// Saved and restored by index around the copy in GetModifiedMaterial, as integers. The buffer
    /// there takes its length from this array.
    /// </summary>
    private static readonly string[] StencilProperties =
        ["_Stencil", "_StencilOp", "_StencilComp", "_StencilReadMask", "_StencilWriteMask", "_ColorMask"];

    public static Material CreateMaterial(string shaderName) => new(VxMisc.GetShader(shaderName));

    public static void SetMainTexture(Material mat, Texture? texture) => mat.SetTexture(p_MainTexutre, texture);

    public static void SetSrcRect(Material mat, float uOffset, float vOffset, float uScale, float vScale) =>
        TrySet(mat, p_SrcRect, new Vector4(uOffset, vOffset, uScale, vScale));

    /// <summary>
    /// Width and height are in pixels when they come from VxBorderGPU, unlike the radii and widths,
    /// and it passes 1 for both scales.
    /// </summary>
    public static void SetRoundedBoxSize(Material mat, float width, float height, float uScale, float vScale) =>
        TrySet(mat, p_RoundedBoxSize, new Vector4(width, height, uScale, vScale));

    public static void SetRoundedRadius(
        Material mat, float lt_x, float lt_y, float rt_x, float rt_y, float lb_x, float lb_y, float rb_x, float rb_y)
    {
        // Each vector packs two corners, left in X and Y, right in Z and W.
        TrySet(mat, p_RoundedRadiusTop, new Vector4(lt_x, lt_y, rt_x, rt_y));
        TrySet(mat, p_RoundedRadiusBottom, new Vector4(lb_x, lb_y, rb_x, rb_y));
        // Mode 0 means the eight values differ, 1 that they are alike, 2 that they are alike and
        // practically zero. All 0.25 gives 1, all 0 gives 2, and a lone 0.25 among zeros gives 0.
        // Testing lt_x is enough, as the others match it by then.
        int mode = !VxMisc.TheSame(lt_x, lt_y, rt_x, rt_y, lb_x, lb_y, rb_x, rb_y) ? 0 : lt_x <= SmallestRadius ? 2 : 1;
        // The keyword names stand in the order of modes 0, 1 and 2; keep the two in step.
        VxMisc.SetKeywordEnum(
            mat, p_VEXIL_MONO_RADIUS, mode, kw_VEXIL_MONO_RADIUS_OFF, kw_VEXIL_MONO_RADIUS_ON, kw_VEXIL_MONO_RADIUS_ZERO);
    }

    /// <summary>
    /// Corners go left to right, top then bottom, not clockwise.
    /// </summary>
    public static void SetRoundedRadius(Material mat, Vector2 lt, Vector2 rt, Vector2 lb, Vector2 rb) =>
        SetRoundedRadius(mat, lt.X, lt.Y, rt.X, rt.Y, lb.X, lb.Y, rb.X, rb.Y);

    /// <summary>
    /// One share serves both axes, so a box that is not square gets elliptic corners: 0.1 on 200 by
    /// 100 is 20 by 10 pixels.
    /// </summary>
    public static void SetRoundedRadius(Material mat, float lt, float rt, float lb, float rb) =>
        SetRoundedRadius(mat, lt, lt, rt, rt, lb, lb, rb, rb);

    /// <param name="widths">Left, top, right and bottom.</param>
    public static void SetBorderWidth(Material mat, Vector4 widths)
    {
        bool alike = VxMisc.TheSame(widths.X, widths.Y, widths.Z, widths.W);
        // The keyword is touched only if the shader has the width property; otherwise it stays as
        // it was.
        if (TrySet(mat, p_BorderWidth, widths))
            VxMisc.SetKeywordToggle(mat, p_VEXIL_MONO_BORDER_WIDTH, alike, kw_VEXIL_MONO_BORDER_WIDTH);
    }

    public static void SetBorderWidth(Material mat, float l, float t, float r, float b) =>
        SetBorderWidth(mat, new Vector4(l, t, r, b));

    public static void SetBorderWidth(Material mat, float width) => SetBorderWidth(mat, Vector4.One * width);

    public static void SetBorderColor(Material mat, Colour l, Colour t, Colour r, Colour b)
    {
        TrySet(mat, p_BorderColorL, l);
        TrySet(mat, p_BorderColorT, t);
        TrySet(mat, p_BorderColorR, r);
        TrySet(mat, p_BorderColorB, b);
        // Set whether or not the colour properties exist, as the results of TrySet are not used
        // here.
        VxMisc.SetKeywordToggle(mat, p_VEXIL_MONO_BORDER_COLOR, VxMisc.TheSame(l, t, r, b), kw_VEXIL_MONO_BORDER_COLOR);
    }

    public static void SetBorderColor(Material mat, Colour colour) => SetBorderColor(mat, colour, colour, colour, colour);

    /// <summary>Brings a stencil copy up to date with its material, and leaves it its own stencil settings.</summary>
    public static void GetModifiedMaterial(Material baseMaterial, Material toUse)
    {
        // Read before the copy below, which would overwrite the stencil values.
        Span<int> stencil = stackalloc int[StencilProperties.Length];
        for (int i = 0; i < stencil.Length; i++)
            stencil[i] = toUse.GetInt(StencilProperties[i]);
        bool clipsAlpha = toUse.IsKeywordEnabled(AlphaClip);

        toUse.CopyPropertiesFrom(baseMaterial);

        for (int i = 0; i < stencil.Length; i++)
            toUse.SetInt(StencilProperties[i], stencil[i]);
        // Rebuilt as 1 or 0 from the keyword state noted before the copy.
        toUse.SetInt("_UseUIAlphaClip", clipsAlpha ? 1 : 0);
        foreach (string keyword in reversedKeywords)
            VxMisc.SyncPropertyTo<string>(baseMaterial, keyword, toUse);
    }

    private static bool TrySet(Material mat, string name, Vector4 value)
    {
        // The answer lets a caller tie a keyword to the property's presence, as SetBorderWidth
        // does.
        if (!mat.HasProperty(name))
            return false;

        mat.SetVector(name, value);
        return true;
    }
}
