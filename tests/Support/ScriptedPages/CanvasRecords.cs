using Brix;
using com.vexil;

namespace Tava.Tests.Support;

/// <summary>Records of the library's vector context, as it would fill them for plain shapes.</summary>
public static class CanvasRecords
{
    /// <summary>A vertex of full coverage: u in the middle of a strip, v at its inner end.</summary>
    public static NVGvertex At(float x, float y) => new() { x = x, y = y, u = 0.5f, v = 1 };

    /// <summary>One colour, cut off nowhere.</summary>
    public static EngineNVGfragUniforms Plain(NVGcolor colour) => new()
    {
        innerCol = colour,
        outerCol = colour,
        paintMat = Matrix4x4.Identity,
        scissorExt = new Vector2(1, 1),
        scissorScale = new Vector2(1, 1),
        feather = 1,
        strokeMult = 1,
    };
}
