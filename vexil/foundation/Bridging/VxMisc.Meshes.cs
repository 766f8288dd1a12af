using Brix;
using Brix.UI;

namespace com.vexil;

// Filling and moving the meshes of graphics.
internal static partial class VxMisc
{
    /// <summary>Maps the vertices from <paramref name="first"/> on through a matrix, and lays them flat.</summary>
    public static void Multiply(MeshBuilder mesh, VxMatrix matrix, int first = 0)
    {
        foreach (ref Vertex vertex in mesh.Vertices[first..])
            vertex.Position = matrix.Multiply((Vector2)vertex.Position);
    }

    /// <summary>Adds a quad of any shape, from its corners in turn.</summary>
    public static void AddQuad(MeshBuilder mesh, Vertex a, Vertex b, Vertex c, Vertex d)
    {
        int first = mesh.VertexCount;
        foreach (Vertex corner in (ReadOnlySpan<Vertex>)[a, b, c, d])
            mesh.AddVertex(corner);
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first + 2, first + 3, first);
    }
}
