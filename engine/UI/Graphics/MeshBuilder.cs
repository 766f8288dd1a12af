namespace Brix.UI;

/// <summary>The triangles of one graphic, in the graphic's own space. Its storage is kept from one build to the next.</summary>
public sealed class MeshBuilder
{
    private Vertex[] vertices = [];
    private int[] indices = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>The vertices so far, which may be changed in place. Valid until the next one is added.</summary>
    public Span<Vertex> Vertices => vertices.AsSpan(0, VertexCount);

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear() => (VertexCount, IndexCount) = (0, 0);

    public void AddVertex(Vertex vertex)
    {
        Reserve(ref vertices, VertexCount + 1);
        vertices[VertexCount++] = vertex;
    }

    public void AddVertex(Vector3 position, ByteColour colour, Vector2 uv) =>
        AddVertex(new Vertex(position, colour, uv));

    public void AddTriangle(int first, int second, int third)
    {
        Reserve(ref indices, IndexCount + 3);
        indices[IndexCount++] = first;
        indices[IndexCount++] = second;
        indices[IndexCount++] = third;
    }

    /// <summary>Adds an upright quad: four vertices clockwise from the least corner, and two triangles.</summary>
    public void AddQuad(Vector2 min, Vector2 max, ByteColour colour, Vector2 uvMin, Vector2 uvMax)
    {
        var first = VertexCount;
        AddVertex(min, colour, uvMin);
        AddVertex(new Vector2(min.X, max.Y), colour, new(uvMin.X, uvMax.Y));
        AddVertex(max, colour, uvMax);
        AddVertex(new Vector2(max.X, min.Y), colour, new(uvMax.X, uvMin.Y));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Adds a second copy of everything so far, which is drawn over the first.</summary>
    public void Duplicate()
    {
        var (vertexCount, indexCount) = (VertexCount, IndexCount);
        for (var i = 0; i < vertexCount; i++)
            AddVertex(vertices[i]);
        for (var i = 0; i < indexCount; i += 3)
            AddTriangle(indices[i] + vertexCount, indices[i + 1] + vertexCount, indices[i + 2] + vertexCount);
    }

    /// <summary>
    /// Drops the triangles that name a vertex which is not there: in a shared mesh they would take a neighbour's.
    /// </summary>
    internal void DropLooseTriangles()
    {
        var built = Indices;
        IndexCount = 0;
        for (var i = 0; i < built.Length; i += 3)
        {
            if (!built.Slice(i, 3).ContainsAnyExceptInRange(0, VertexCount - 1) && VertexCount > 0)
                AddTriangle(built[i], built[i + 1], built[i + 2]);
        }
    }

    private static void Reserve<T>(ref T[] items, int count)
    {
        if (count > items.Length)
            Array.Resize(ref items, Math.Max(count, items.Length * 2));
    }
}
