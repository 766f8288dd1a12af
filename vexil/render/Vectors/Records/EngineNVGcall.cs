namespace com.vexil;

/// <summary>One drawing operation on a canvas.</summary>
public struct EngineNVGcall
{
    public Type type;
    public int image;

    /// <summary>1 when the image of its uniforms is a font.</summary>
    public int isFontImage;

    public int pathOffset, pathCount;

    /// <summary>The vertices of a fill's cover strip, or of a list of triangles.</summary>
    public int triangleOffset, triangleCount;

    /// <summary>In bytes.</summary>
    public int uniformOffset;

    public EngineNVGblend blendFunc;

    public enum Type
    {
        None = 0,

        /// <summary>
        /// Through the stencil buffer, by the non-zero rule. It has two uniform records; the second is the paint.
        /// </summary>
        Fill = 1,
        ConvexFill = 2,
        Stroke = 3,
        Triangles = 4,
    }
}
