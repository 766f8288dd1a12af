/*
 * Bakes all quads into one vertex buffer when it is made, then draws them with a single call per
 * frame. The quads are read once, in the constructor, so later moves of the graphics do not reach
 * this picture. Everything happens in the engine's own graphics context, which must therefore
 * exist before the constructor runs and still be there for Dispose.
 */
using Brix;
using Silk.NET.OpenGL;

namespace Tava.Bench;

/// <summary>The baseline: blended, textured quads from one static buffer in one call, with no engine in between.</summary>
internal sealed unsafe class RawQuads : IDisposable
{
    private const string VertexCode = """
        #version 330 core
        layout(location = 0) in vec4 corner;
        out vec2 uv;
        void main() { uv = corner.zw; gl_Position = vec4(corner.xy, 0, 1); }
        """;

    private const string FragmentCode = """
        #version 330 core
        uniform sampler2D picture;
        in vec2 uv;
        out vec4 result;
        void main() { result = texture(picture, uv); }
        """;

    /// <summary>
    /// Two triangles that share the diagonal from (0, 0) to (1, 1); 2,000 quads thus give 12,000
    /// vertices.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 1), new(1, 0), new(0, 0)];

    private readonly GL gl = GpuStage.Context.Api;
    private readonly uint program, vertexArray, buffer, texture, vertexCount;

    public RawQuads(IEnumerable<Rectangle> quads, Brix.Texture picture)
    {
        // Maps pixels to the clip range of -1 to 1 once One is subtracted: on a width of 1,280, x
        // = 640 gives 0.
        var toClip = new Vector2(2f / Screen.Width, 2f / Screen.Height);
        Vector4[] vertices = [.. from quad in quads
                                 from corner in Corners
                                 let point = quad.PointAt(corner) * toClip - Vector2.One
                                 select new Vector4(point.X, point.Y, corner.X, corner.Y)];
        (texture, vertexCount) = ((uint)picture.NativeHandle, (uint)vertices.Length);

        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, VertexCode);
        Attach(ShaderType.FragmentShader, FragmentCode);
        gl.LinkProgram(program);

        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer = gl.GenBuffer());
        gl.BufferData<Vector4>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        // Four floats a vertex, the place and then the texture corner, tightly packed since the
        // stride is 0.
        gl.VertexAttribPointer(0, 4, VertexAttribPointerType.Float, false, 0, null);
    }

    /// <summary>Draws into the target that the engine's last frame left bound, with the blending that it left on.</summary>
    public void DrawFrame()
    {
        // The engine remembers which program is in use, so it must find its own again.
        uint enginesProgram = (uint)gl.GetInteger(GetPName.CurrentProgram);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.UseProgram(program);
        gl.BindVertexArray(vertexArray);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, vertexCount);
        gl.UseProgram(enginesProgram);
        gl.Finish();
    }

    public void Dispose()
    {
        // The texture is left alone, because it belongs to the picture passed in.
        gl.DeleteBuffer(buffer);
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteProgram(program);
    }

    /// <summary>
    /// Needs the program to exist already, and must run before it is linked.
    /// </summary>
    private void Attach(ShaderType type, string code)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, code);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        // An attached shader is only marked here; it goes when the program is deleted.
        gl.DeleteShader(shader);
    }
}
