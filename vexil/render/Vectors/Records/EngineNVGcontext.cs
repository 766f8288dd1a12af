using Brix;

namespace com.vexil;

/// <summary>What the library has drawn since its last flush. Of each array, "c" is the capacity and "n" the count.</summary>
public unsafe struct EngineNVGcontext
{
    public Vector2 view;
    public int ntextures, ctextures, textureId;

    /// <summary>The bytes from a call's first uniform record to its second.</summary>
    public int fragSize;

    public int flags;
    public EngineNVGcall* calls;
    public int ccalls, ncalls;
    public EngineNVGpath* paths;
    public int cpaths, npaths;
    public NVGvertex* verts;
    public int cverts, nverts;
    public byte* uniforms;
    public int cuniforms, nuniforms;
    public nint cache, flushCb, textCreateCb, textUpdateCb, textDeleteCb, textGetSizeCb;
}
