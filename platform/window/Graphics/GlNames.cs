/*
 * Translates the engine's texture formats, blend factors and stencil settings into OpenGL's
 * constants, with one switch for each enumeration. GlGpu asks when it checks a format or sends a
 * draw's state, and GlTexture when it needs a format for storage. A value without an entry throws,
 * so a new member of one of these enumerations needs a line here before it can be used.
 */
using Brix;
using Silk.NET.OpenGL;

namespace Tava.Platform.Window;

/// <summary>OpenGL's names for the engine's enumerations.</summary>
internal static class GlNames
{
    /// <summary>The internal format, and the extension that brings it where OpenGL 3.3 lacks it.</summary>
    public static (InternalFormat Format, string? Extension) Of(TextureFormat format) => format switch
    {
        TextureFormat.Rgba32 => (InternalFormat.Rgba8, null),
        TextureFormat.Rgb24 => (InternalFormat.Rgb8, null),
        TextureFormat.Etc2Rgb => (InternalFormat.CompressedRgb8Etc2, "GL_ARB_ES3_compatibility"),
        TextureFormat.Etc2Rgba8 => (InternalFormat.CompressedRgba8Etc2Eac, "GL_ARB_ES3_compatibility"),
        TextureFormat.Dxt1 => (InternalFormat.CompressedRgbS3TCDxt1Ext, "GL_EXT_texture_compression_s3tc"),
        TextureFormat.Dxt5 => (InternalFormat.CompressedRgbaS3TCDxt5Ext, "GL_EXT_texture_compression_s3tc"),
        TextureFormat.Bc7 => (InternalFormat.CompressedRgbaBptcUnorm, "GL_ARB_texture_compression_bptc"),
        TextureFormat.Astc4x4 => (InternalFormat.CompressedRgbaAstc4x4, "GL_KHR_texture_compression_astc_ldr"),
        _ => throw Unknown(format),
    };

    /// <summary>
    /// The source is the shader's output and the target is what the framebuffer already holds.
    /// SourceAlpha with OneMinusSourceAlpha and an alpha of 0.25 gives a quarter of the new colour
    /// and three quarters of the old.
    /// </summary>
    public static GLEnum Of(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => GLEnum.Zero,
        BlendFactor.One => GLEnum.One,
        BlendFactor.SourceColour => GLEnum.SrcColor,
        BlendFactor.OneMinusSourceColour => GLEnum.OneMinusSrcColor,
        BlendFactor.TargetColour => GLEnum.DstColor,
        BlendFactor.OneMinusTargetColour => GLEnum.OneMinusDstColor,
        BlendFactor.SourceAlpha => GLEnum.SrcAlpha,
        BlendFactor.OneMinusSourceAlpha => GLEnum.OneMinusSrcAlpha,
        BlendFactor.TargetAlpha => GLEnum.DstAlpha,
        BlendFactor.OneMinusTargetAlpha => GLEnum.OneMinusDstAlpha,
        BlendFactor.SourceAlphaSaturate => GLEnum.SrcAlphaSaturate,
        _ => throw Unknown(factor),
    };

    /// <summary>
    /// OpenGL puts the reference on the left of the comparison: Less passes when the reference is
    /// below the stored value, as with 1 against 2.
    /// </summary>
    public static GLEnum Of(StencilCompare compare) => compare switch
    {
        StencilCompare.Always => GLEnum.Always,
        StencilCompare.Never => GLEnum.Never,
        StencilCompare.Equal => GLEnum.Equal,
        StencilCompare.NotEqual => GLEnum.Notequal,
        StencilCompare.Less => GLEnum.Less,
        StencilCompare.LessOrEqual => GLEnum.Lequal,
        StencilCompare.Greater => GLEnum.Greater,
        StencilCompare.GreaterOrEqual => GLEnum.Gequal,
        _ => throw Unknown(compare),
    };

    /// <summary>
    /// The plain steps stop at the ends of the range and the wrapping ones go round: in eight bits,
    /// 255 incremented stays 255 or becomes 0.
    /// </summary>
    public static GLEnum Of(StencilOperation operation) => operation switch
    {
        StencilOperation.Keep => GLEnum.Keep,
        StencilOperation.Zero => GLEnum.Zero,
        StencilOperation.Replace => GLEnum.Replace,
        StencilOperation.Increment => GLEnum.Incr,
        StencilOperation.Decrement => GLEnum.Decr,
        StencilOperation.IncrementWrap => GLEnum.IncrWrap,
        StencilOperation.DecrementWrap => GLEnum.DecrWrap,
        StencilOperation.Invert => GLEnum.Invert,
        _ => throw Unknown(operation),
    };

    /// <summary>
    /// A number cast to the enumeration prints as itself, for example "99 is not a BlendFactor."
    /// </summary>
    private static ArgumentException Unknown(Enum value) => new($"{value} is not a {value.GetType().Name}.");
}
