using Brix;

namespace com.vexil;

/// <summary>The paint and the scissor of a call. The canvas shader says what the numbers mean.</summary>
public struct EngineNVGfragUniforms
{
    /// <summary>A texture id, a font id, or 0 for a colour or a gradient.</summary>
    public int imageID;

    public Matrix4x4 scissorMat, paintMat;
    public NVGcolor innerCol, outerCol;
    public Vector2 scissorExt, scissorScale, extent;
    public float radius, feather, strokeMult, strokeThr;
    public int texType, type;
}
