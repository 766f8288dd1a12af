/*
 * Keeps a mesh's vertices and indices in two OpenGL buffers, tied together by a vertex array. The
 * constructor records in that array how a Vertex is laid out and where the indices are, so a draw
 * only has to bind the array. The setters then replace or patch the buffers' contents without
 * describing the layout again.
 */
using System.Runtime.InteropServices;
using Brix;
using Silk.NET.OpenGL;

namespace Tava.Platform.Window;

internal sealed unsafe class GlMesh : GlResource, IGpuMesh
{
    // In the order of the locations that every vertex stage declares.
    private static readonly (nint Offset, int Count, VertexAttribPointerType Type)[] Attributes =
    [
        (Marshal.OffsetOf<Vertex>(nameof(Vertex.Position)), 3, VertexAttribPointerType.Float),
        (Marshal.OffsetOf<Vertex>(nameof(Vertex.Colour)), 4, VertexAttribPointerType.UnsignedByte),
        (Marshal.OffsetOf<Vertex>(nameof(Vertex.Uv)), 2, VertexAttribPointerType.Float),
        (Marshal.OffsetOf<Vertex>(nameof(Vertex.BoxPosition)), 2, VertexAttribPointerType.Float),
    ];

    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    public GlMesh(GL gl)
    {
        (this.gl, vertexArray, vertexBuffer, indexBuffer) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The array must be bound first, since it records the index buffer and the attributes set
        // while it is current.
        Bind();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        for (uint location = 0; location < Attributes.Length; location++)
        {
            var (offset, count, type) = Attributes[location];
            gl.EnableVertexAttribArray(location);
            // Each attribute remembers the vertex buffer bound at this moment. The fourth argument
            // scales whole numbers to 0..1, so a colour byte of 255 reaches the shader as 1.0,
            // while floats pass unchanged.
            gl.VertexAttribPointer(location, count, type, type != VertexAttribPointerType.Float, (uint)sizeof(Vertex), offset);
        }
    }

    public void Bind() => gl.BindVertexArray(vertexArray);

    public void SetVertices(ReadOnlySpan<Vertex> vertices)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.DynamicDraw);
    }

    /// <summary>
    /// Overwrites part of the storage that SetVertices made and cannot enlarge it, so first plus
    /// the number of vertices must stay within that size.
    /// </summary>
    public void UpdateVertices(int first, ReadOnlySpan<Vertex> vertices)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferSubData(BufferTargetARB.ArrayBuffer, first * sizeof(Vertex), vertices);
    }

    public void SetIndices(ReadOnlySpan<int> indices)
    {
        // The index buffer binding belongs to the current vertex array. Without this the indices
        // would go into the buffer of whichever mesh was bound last.
        Bind();
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.DynamicDraw);
    }

    protected override void Delete()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
