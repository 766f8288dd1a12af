using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brix;

/// <summary>Vertices, and one list of triangles for each sub-mesh. Changes are uploaded at the next draw.</summary>
public sealed class Mesh : EngineObject
{
    private static readonly Vertex Blank = new(default, ByteColour.White, default);

    private readonly List<Vertex> vertices = [];

    // Lists beyond the sub-mesh count are kept for reuse, so that refilling a mesh every frame allocates nothing.
    private readonly List<List<int>> triangles = [[]];
    private readonly List<int> joinedIndices = [];
    private readonly List<int> firstIndices = [];
    private int subMeshCount = 1;

    private IGpuMesh? onGpu;
    private int uploadedVertexCount = -1;
    private int changedFrom;
    private int changedTo;
    private bool trianglesChanged = true;
    private bool isSound;

    public int VertexCount => vertices.Count;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public int SubMeshCount
    {
        get => subMeshCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (triangles.Count < value)
                triangles.Add([]);
            for (int i = value; i < subMeshCount; i++)
                triangles[i].Clear();
            subMeshCount = value;
            trianglesChanged = true;
        }
    }

    /// <summary>The smallest box around the vertices.</summary>
    public Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(vertices.Count > 0 ? vertices[0].Position : default, default);
            foreach (var vertex in Vertices)
                bounds = bounds.Including(vertex.Position);
            return bounds;
        }
    }

    /// <summary>Leaves no vertices and one empty sub-mesh.</summary>
    public void Clear()
    {
        vertices.Clear();
        SubMeshCount = 0;
        SubMeshCount = 1;
    }

    public void SetVertices(ReadOnlySpan<Vertex> source)
    {
        CollectionsMarshal.SetCount(vertices, source.Length);
        UpdateVertices(0, source);
    }

    /// <summary>Overwrites some vertices; only the range that changed is uploaded again.</summary>
    public void UpdateVertices(int first, ReadOnlySpan<Vertex> source) => source.CopyTo(EditVertices(first, source.Length));

    /// <summary>Gives some vertices to be changed in place before the next draw.</summary>
    public Span<Vertex> EditVertices(int first, int count)
    {
        var range = CollectionsMarshal.AsSpan(vertices).Slice(first, count);
        changedFrom = changedTo == 0 ? first : Math.Min(changedFrom, first);
        changedTo = Math.Max(changedTo, first + count);
        return range;
    }

    /// <summary>Sets the number of vertices and their positions. New vertices are white.</summary>
    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        int kept = Math.Min(vertices.Count, positions.Count);
        CollectionsMarshal.SetCount(vertices, positions.Count);
        var all = EditVertices(0, positions.Count);
        all[kept..].Fill(Blank);
        for (int i = 0; i < all.Length; i++)
            all[i].Position = positions[i];
    }

    public void SetUvs(IReadOnlyList<Vector2> uvs)
    {
        var all = EditEveryVertex(uvs.Count);
        for (int i = 0; i < all.Length; i++)
            all[i].Uv = uvs[i];
    }

    public void SetColours(IReadOnlyList<Colour> colours)
    {
        var all = EditEveryVertex(colours.Count);
        for (int i = 0; i < all.Length; i++)
            all[i].Colour = colours[i];
    }

    /// <summary>Replaces the triangles of a sub-mesh: three vertex indices each.</summary>
    [OverloadResolutionPriority(1)]
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        var list = TrianglesOf(subMesh);
        list.Clear();
        list.AddRange(indices);
        trianglesChanged = true;
    }

    public void SetTriangles(int[] indices, int subMesh = 0) => SetTriangles(new ReadOnlySpan<int>(indices), subMesh);

    public void SetTriangles(List<int> indices, int subMesh = 0) => SetTriangles(CollectionsMarshal.AsSpan(indices), subMesh);

    public int[] GetTriangles(int subMesh = 0) => [.. TrianglesOf(subMesh)];

    public int IndexCount(int subMesh) => TrianglesOf(subMesh).Count;

    /// <summary>Where a sub-mesh starts in the index buffer that <see cref="OnGpu"/> has just answered.</summary>
    internal int FirstIndex(int subMesh) => firstIndices[subMesh];

    /// <summary>The up-to-date copy on the device; null when a triangle names a vertex that is not there.</summary>
    internal IGpuMesh? OnGpu(IGpu device)
    {
        onGpu ??= device.CreateMesh();
        bool resized = uploadedVertexCount != vertices.Count;
        changedTo = Math.Min(changedTo, vertices.Count);
        if (resized || changedTo - changedFrom == vertices.Count)
            onGpu.SetVertices(Vertices);
        else if (changedTo > changedFrom)
            onGpu.UpdateVertices(changedFrom, Vertices[changedFrom..changedTo]);
        (uploadedVertexCount, changedFrom, changedTo) = (vertices.Count, 0, 0);

        if (trianglesChanged || resized)
            UploadTriangles(onGpu);
        return isSound ? onGpu : null;
    }

    protected override void OnRelease()
    {
        onGpu?.Dispose();
        onGpu = null;
    }

    private void UploadTriangles(IGpuMesh target)
    {
        joinedIndices.Clear();
        firstIndices.Clear();
        for (int i = 0; i < subMeshCount; i++)
        {
            firstIndices.Add(joinedIndices.Count);
            joinedIndices.AddRange(CollectionsMarshal.AsSpan(triangles[i]));
        }

        trianglesChanged = false;
        var indices = CollectionsMarshal.AsSpan(joinedIndices);
        isSound = indices.IsEmpty || (vertices.Count > 0 && !indices.ContainsAnyExceptInRange(0, vertices.Count - 1));
        if (isSound)
            target.SetIndices(indices);
        else
            EngineConsole.Error($"Mesh '{Name}' has a triangle with an index outside its {vertices.Count} vertices.");
    }

    private Span<Vertex> EditEveryVertex(int count) => count == vertices.Count
        ? EditVertices(0, count)
        : throw new ArgumentException($"Mesh '{Name}' has {vertices.Count} vertices, not {count}.");

    private List<int> TrianglesOf(int subMesh) => (uint)subMesh < subMeshCount
        ? triangles[subMesh]
        : throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"Mesh '{Name}' has {subMeshCount} sub-meshes.");
}
