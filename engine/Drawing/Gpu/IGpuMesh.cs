namespace Brix;

/// <summary>A vertex buffer and an index buffer in the device's memory.</summary>
public interface IGpuMesh : IDisposable
{
    void SetVertices(ReadOnlySpan<Vertex> vertices);

    void UpdateVertices(int first, ReadOnlySpan<Vertex> vertices);

    void SetIndices(ReadOnlySpan<int> indices);
}
