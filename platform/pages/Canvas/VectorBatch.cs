using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>
/// The records of drawing that waits for a flush: vertices, outlines, calls and their paints, laid out as the host reads them.
/// Its arrays only grow, so a canvas that draws the same each frame allocates nothing.
/// </summary>
internal sealed unsafe class VectorBatch
{
    // More than this in one flush is a page that draws without end; its drawing is dropped instead of the memory taken.
    public const int MostVertices = 1 << 22;

    private NVGvertex[] _vertices = new NVGvertex[256];
    private EngineNVGpath[] _paths = new EngineNVGpath[16];
    private EngineNVGcall[] _calls = new EngineNVGcall[16];
    private EngineNVGfragUniforms[] _uniforms = new EngineNVGfragUniforms[32];

    public int VertexCount { get; private set; }

    public int PathCount { get; private set; }

    public int CallCount { get; private set; }

    public int UniformCount { get; private set; }

    public bool IsEmpty => CallCount == 0;

    /// <summary>What its arrays take.</summary>
    public long Bytes => (long)_vertices.Length * sizeof(NVGvertex) + (long)_paths.Length * sizeof(EngineNVGpath)
        + (long)_calls.Length * sizeof(EngineNVGcall) + (long)_uniforms.Length * sizeof(EngineNVGfragUniforms);

    public ReadOnlySpan<NVGvertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<EngineNVGcall> Calls => _calls.AsSpan(0, CallCount);

    public ReadOnlySpan<EngineNVGpath> Paths => _paths.AsSpan(0, PathCount);

    public bool HasRoomFor(int vertices) => VertexCount + vertices <= MostVertices;

    public void AddVertex(float x, float y, float u, float v)
    {
        if (VertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[VertexCount++] = new NVGvertex { x = x, y = y, u = u, v = v };
    }

    /// <summary>Room for <paramref name="count"/> vertices that someone else writes, from the answer on.</summary>
    public Span<NVGvertex> Reserve(int count)
    {
        if (VertexCount + count > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + count));
        return _vertices.AsSpan(VertexCount, count);
    }

    public void Commit(int count) => VertexCount += count;

    public void AddPath(int fillOffset, int fillCount, int strokeOffset, int strokeCount)
    {
        if (PathCount == _paths.Length)
            Array.Resize(ref _paths, _paths.Length * 2);
        _paths[PathCount++] = new EngineNVGpath(fillOffset, fillCount, strokeOffset, strokeCount);
    }

    /// <summary>Adds a call over the paths added since <paramref name="firstPath"/>, with one or two paints.</summary>
    public void AddCall(EngineNVGcall.Type type, int firstPath, int triangleOffset, int triangleCount, EngineNVGblend blend,
        in EngineNVGfragUniforms paint, bool twoPaints = false, bool isFont = false)
    {
        if (CallCount == _calls.Length)
            Array.Resize(ref _calls, _calls.Length * 2);
        _calls[CallCount++] = new EngineNVGcall
        {
            type = type,
            isFontImage = isFont ? 1 : 0,
            pathOffset = firstPath,
            pathCount = PathCount - firstPath,
            triangleOffset = triangleOffset,
            triangleCount = triangleCount,
            uniformOffset = UniformCount * sizeof(EngineNVGfragUniforms),
            blendFunc = blend,
        };
        AddUniforms(paint);
        if (twoPaints)
            AddUniforms(paint);
    }

    /// <summary>Hands everything to the host's flush, and starts again.</summary>
    public void Flush(VectorCallbacks host)
    {
        if (IsEmpty)
            return;
        try
        {
            fixed (NVGvertex* vertices = _vertices)
            fixed (EngineNVGpath* paths = _paths)
            fixed (EngineNVGcall* calls = _calls)
            fixed (EngineNVGfragUniforms* uniforms = _uniforms)
            {
                var context = new EngineNVGcontext
                {
                    fragSize = sizeof(EngineNVGfragUniforms),
                    calls = calls,
                    ccalls = _calls.Length,
                    ncalls = CallCount,
                    paths = paths,
                    cpaths = _paths.Length,
                    npaths = PathCount,
                    verts = vertices,
                    cverts = _vertices.Length,
                    nverts = VertexCount,
                    uniforms = (byte*)uniforms,
                    cuniforms = _uniforms.Length * sizeof(EngineNVGfragUniforms),
                    nuniforms = UniformCount * sizeof(EngineNVGfragUniforms),
                };
                host.Flush(&context);
            }
        }
        finally
        {
            Clear();
        }
    }

    public void Clear() => (VertexCount, PathCount, CallCount, UniformCount) = (0, 0, 0, 0);

    private void AddUniforms(in EngineNVGfragUniforms paint)
    {
        if (UniformCount == _uniforms.Length)
            Array.Resize(ref _uniforms, _uniforms.Length * 2);
        _uniforms[UniformCount++] = paint;
    }
}
