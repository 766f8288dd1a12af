using System.Runtime.InteropServices;

namespace Brix;

[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, ByteColour colour, Vector2 uv)
{
    public Vector3 Position = position;
    public ByteColour Colour = colour;
    public Vector2 Uv = uv;

    /// <summary>
    /// Where the vertex lies in its graphic's rectangle, from (0, 0) at the bottom left to (1, 1). Batching moves positions
    /// into canvas space, so this is how a shader still finds a graphic's corners.
    /// </summary>
    public Vector2 BoxPosition;
}
