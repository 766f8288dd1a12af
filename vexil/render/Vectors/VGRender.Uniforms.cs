/*
 * Prepares what a canvas draw call hands to the shader: a material picked by blend factors, and a
 * property block filled from the call's fragment uniforms. GetVGMat keeps its materials in
 * s_matDic until Init or Dispose empties it, and needs the shader that Init loads. SetUniforms
 * rewrites the one shared block and leaves the texture to SetFontTexture or SetImageTexture, so
 * the values stand only until the next call.
 */
using Brix;

namespace com.vexil;

// What the canvas shader is given: a material for each way of blending, and each call's uniforms.
public static unsafe partial class VGRender
{
    public const string NVG_SHADER = "UI/Vexil/nvgShader";

    private const string TYPE = "_type";
    private const string VIEW_SIZE = "_viewSize";
    private const string SCISSOR_MAT = "_scissorMat";
    private const string PAINT_MAT = "_paintMat";
    private const string EXTENT = "_extent";
    private const string SCISSOR_EXT_SCALE = "_scissorExtScale";
    private const string STROKE_MULT = "_strokeMult";
    private const string FEATHER = "_feather";
    private const string RADIUS = "_radius";
    private const string TEX_TYPE = "_texType";
    private const string INNER_COL = "_InnerCol";
    private const string OUTER_COL = "_OuterCol";
    private const string BOTTOM_UP = "_bottomUp";

    private static readonly int MAIN_TEX_ID = PropertyId.MainTexture;
    private static readonly PropertyBlock s_matBlock = new();
    private static readonly Dictionary<EngineNVGblend, Material> s_matDic = [];
    private static Shader? s_shader;

    // What the last uniforms were built from.
    private static Vector4 s_viewSize, s_extent, s_scissorExtScale;
    private static Colour s_col = Colour.White;

    /// <summary>
    /// The numbers reach the shader unchanged as _type, so they must agree with the values it tests
    /// for.
    /// </summary>
    private enum PaintType
    {
        /// <summary>Asks for <see cref="Image"/> if the uniforms name one. To the shader it is a colour or a gradient.</summary>
        FromImage = 0,
        Image = 1,
        Triangles = 3,
    }

    /// <summary>
    /// Calls with equal blend factors share one material, so whatever differs between them belongs
    /// in the property block, not here.
    /// </summary>
    internal static Material GetVGMat(EngineNVGcall* call)
    {
        EngineNVGblend blend = call->blendFunc;
        if (s_matDic.TryGetValue(blend, out Material? material))
            return material;

        // The throw comes before anything is cached, so a request made once the shader is loaded
        // can still succeed.
        material = new Material(s_shader ?? throw new InvalidOperationException($"There is no shader '{NVG_SHADER}'."));
        material.SetInt("_srcRGB", blend.srcRGB);
        material.SetInt("_dstRGB", blend.dstRGB);
        material.SetInt("_srcAlpha", blend.srcAlpha);
        material.SetInt("_dstAlpha", blend.dstAlpha);
        return s_matDic[blend] = material;
    }

    private static void SetUniforms(EngineNVGcontext* context, int offset, bool isFontImage, PaintType type)
    {
        ref readonly EngineNVGfragUniforms paint = ref *VGHelper.GetUniform(context, offset);
        // FromImage with imageID 7 sends 1 and with imageID 0 sends 0; Triangles sends 3 whatever
        // the image.
        s_matBlock.SetInt(TYPE, (int)(type == PaintType.FromImage && paint.imageID != 0 ? PaintType.Image : type));
        s_matBlock.SetMatrix(SCISSOR_MAT, paint.scissorMat);
        s_matBlock.SetMatrix(PAINT_MAT, paint.paintMat);
        s_extent = new Vector4(paint.extent.X, paint.extent.Y, 0, 0);
        s_matBlock.SetVector(EXTENT, s_extent);
        // Two pairs share one vector: the extent in x and y, the scale in z and w.
        s_scissorExtScale = new Vector4(paint.scissorExt.X, paint.scissorExt.Y, paint.scissorScale.X, paint.scissorScale.Y);
        s_matBlock.SetVector(SCISSOR_EXT_SCALE, s_scissorExtScale);
        s_matBlock.SetFloat(STROKE_MULT, paint.strokeMult);
        s_matBlock.SetFloat(FEATHER, paint.feather);
        s_matBlock.SetFloat(RADIUS, paint.radius);
        s_matBlock.SetFloat(TEX_TYPE, paint.texType);
        s_col = VGHelper.ToColour(paint.innerCol);
        s_matBlock.SetColour(INNER_COL, s_col);
        s_col = VGHelper.ToColour(paint.outerCol);
        s_matBlock.SetColour(OUTER_COL, s_col);
        // For text, imageID is a font's id and not an image's, so the flag must choose the lookup.
        // Without an image the block's texture is left as it was.
        if (isFontImage)
            SetFontTexture(paint.imageID);
        else if (paint.imageID != 0)
            SetImageTexture(paint.imageID);
    }

    private static void SetFontTexture(int fontId)
    {
        if (Window.GetFont(fontId) is { } record)
            s_matBlock.SetTexture(MAIN_TEX_ID, record.font.Texture);
    }

    /// <summary>A bitmap can be painted with, and so can the current canvas image, but no other.</summary>
    private static void SetImageTexture(int id)
    {
        // SetUniforms passes no id of 0, so an id cannot match the 0 that stands for having no
        // current canvas image.
        VxDrawableTexture? image = id == s_curRenderTextureID ? s_curRenderTexture : Window.GetAsset(id) as VxDrawableTexture2D;
        if (image is null)
            return;

        // The library cannot know which way up the host stores a picture that it supplied itself.
        s_matBlock.SetInt(BOTTOM_UP, image.flipVertical ? 0 : 1);
        s_matBlock.SetTexture(MAIN_TEX_ID, image.texture);
    }
}
