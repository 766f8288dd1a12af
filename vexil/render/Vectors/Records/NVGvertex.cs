using Brix;

namespace com.vexil;

/// <summary>A vertex in canvas pixels, with y down. Its colours are not drawn: a call's paint is in its uniforms.</summary>
public struct NVGvertex
{
    public float x, y;
    public ByteColour innercol, outercol;
    public float u, v;
}
