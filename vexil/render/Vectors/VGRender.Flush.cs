/*
 * Records a draw for each usable fan, strip or triangle list, then executes the command buffer
 * once. Flush uploads the vertices, and the Process methods choose uniforms and fill the shared
 * index list, which DoFill turns into the next sub-mesh. The lists, mesh, sub-mesh index and
 * material block are static, so one flush must end before another begins. The mesh and the command
 * buffer must exist before a flush that has calls.
 */
using Brix;

namespace com.vexil;

// Turns the library's draw calls into the sub-meshes of one mesh, and draws them.
public static unsafe partial class VGRender
{
    private const int PlainPass = 0, StencilPass = 1, CoverPass = 3, FringePass = 5;

    private static readonly Matrix4x4 DEFALT_MATRIX = Matrix4x4.Identity;
    /// <summary>
    /// These lists are cleared before each use and kept between flushes, so their storage is
    /// reused.
    /// </summary>
    private static readonly List<Vector3> s_verts = [];
    private static readonly List<Vector2> s_uvs = [];
    private static readonly List<int> s_triangles = [];
    private static CommandBuffer? s_commandBuffer;
    private static Mesh? s_mesh;

    /// <summary>The sub-mesh that is filled and drawn next.</summary>
    private static int s_meshIndex;

    /// <summary>Draws the context's calls into the current image, at once. A flush that fails draws nothing.</summary>
    internal static void RenderFlush(EngineNVGcontext* context) => VxGuard.Run((nint)context, static address =>
    {
        // The clean-up also runs after a failure, so draws recorded by a broken flush cannot be
        // executed by the next one.
        try
        {
            Flush((EngineNVGcontext*)address);
        }
        finally
        {
            s_matBlock.Clear();
            s_mesh?.Clear();
            s_commandBuffer?.Clear();
        }
    });

    private static void Flush(EngineNVGcontext* context)
    {
        // This comes before the check of the target, so an empty flush without a canvas image is
        // no error.
        if (context->ncalls == 0)
            return;

        RenderTexture target =
            s_curRenderTexture?.renderTexture ?? throw new InvalidOperationException("There is no canvas image to draw into.");
        s_commandBuffer!.SetTarget(target);
        s_viewSize = new Vector4(target.Width, target.Height, 0, 0);
        s_matBlock.SetVector(VIEW_SIZE, s_viewSize);
        (s_mesh!.SubMeshCount, s_meshIndex) = (VGHelper.GetSubMeshCount(context), 0);
        // The whole vertex array goes in unshifted, so the offsets in calls and paths serve
        // directly as mesh indices. It must be there before DoFill adds triangles that refer to
        // it.
        SetVertices(new ReadOnlySpan<NVGvertex>(context->verts, context->nverts));
        int refused = 0;
        for (int i = 0; i < context->ncalls; i++)
        {
            EngineNVGcall* call = VGHelper.GetCall(context, i);
            // GetSubMeshCount skips calls by the same test. If the two differed, a call could be
            // drawn without sub-meshes reserved for it.
            if (!VGHelper.IsWithinRecords(context, call))
            {
                refused++;
                continue;
            }

            switch (call->type)
            {
                case EngineNVGcall.Type.Fill: ProcessFill(context, call); break;
                case EngineNVGcall.Type.ConvexFill: ProcessConvexFill(context, call); break;
                case EngineNVGcall.Type.Stroke: ProcessStroke(context, call); break;
                case EngineNVGcall.Type.Triangles: ProcessTriangles(context, call); break;
            }
        }

        // Nothing reaches the target until here, so an exception while recording leaves the image
        // as it was. Refused calls are reported afterwards and do not stop the others.
        s_commandBuffer.Execute();
        if (refused > 0)
            EngineConsole.Error($"{refused} of the canvas's {context->ncalls} calls reach outside its records, and are not drawn.");
    }

    /// <summary>The vertex colours are not used: the uniforms give the paint.</summary>
    private static void SetVertices(ReadOnlySpan<NVGvertex> source)
    {
        s_verts.Clear();
        s_uvs.Clear();
        foreach (ref readonly NVGvertex vertex in source)
        {
            s_verts.Add(new Vector3(vertex.x, vertex.y, 0));
            s_uvs.Add(new Vector2(vertex.u, vertex.v));
        }

        s_mesh!.SetPositions(s_verts);
        s_mesh.SetUvs(s_uvs);
    }

    private static void ProcessFill(EngineNVGcontext* context, EngineNVGcall* call)
    {
        // The first record serves the stencil fans, and the second, fragSize bytes on, the fringes
        // and the cover. The fans must be recorded first, because the cover relies on the stencil
        // they leave.
        SetUniforms(context, call->uniformOffset, call->isFontImage == 1, PaintType.FromImage);
        DrawFans(context, call, StencilPass);
        SetUniforms(context, call->uniformOffset + context->fragSize, call->isFontImage == 1, PaintType.FromImage);
        DrawStrips(context, call, FringePass);
        FillTriangles(call->triangleOffset, call->triangleCount);
        DoFill(call, CoverPass);
    }

    private static void ProcessConvexFill(EngineNVGcontext* context, EngineNVGcall* call)
    {
        SetUniforms(context, call->uniformOffset, call->isFontImage == 1, PaintType.FromImage);
        DrawFans(context, call, PlainPass);
        DrawStrips(context, call, PlainPass);
    }

    private static void ProcessStroke(EngineNVGcontext* context, EngineNVGcall* call)
    {
        SetUniforms(context, call->uniformOffset, isFontImage: false, PaintType.FromImage);
        DrawStrips(context, call, PlainPass);
    }

    private static void ProcessTriangles(EngineNVGcontext* context, EngineNVGcall* call)
    {
        // Fewer than three vertices make no triangle, so the uniforms are not set either.
        if (call->triangleCount <= 2)
            return;

        SetUniforms(context, call->uniformOffset, call->isFontImage == 1, PaintType.Triangles);
        s_triangles.Clear();
        // The vertices are already in triangle order: offset 10 and count 6 give indices 10 to 15,
        // which are two triangles.
        for (int i = 0; i < call->triangleCount; i++)
            s_triangles.Add(call->triangleOffset + i);
        DoFill(call, PlainPass);
    }

    private static void DrawFans(EngineNVGcontext* context, EngineNVGcall* call, int pass)
    {
        foreach (EngineNVGpath path in VGHelper.GetPaths(context, call))
        {
            FillFans(path.fillOffset, path.fillCount);
            DoFill(call, pass);
        }
    }

    private static void DrawStrips(EngineNVGcontext* context, EngineNVGcall* call, int pass)
    {
        foreach (EngineNVGpath path in VGHelper.GetPaths(context, call))
        {
            FillTriangles(path.strokeOffset, path.strokeCount);
            DoFill(call, pass);
        }
    }

    /// <summary>The indices of a strip. Its winding alternates, which no pass that draws strips looks at.</summary>
    private static void FillTriangles(int offset, int count)
    {
        s_triangles.Clear();
        // Each vertex after the second closes a triangle with the two before it: offset 4 and
        // count 5 give (4,5,6), (5,6,7), (6,7,8). A count below three gives none.
        for (int i = offset; i < offset + count - 2; i++)
            s_triangles.AddRange(i, i + 1, i + 2);
    }

    private static void FillFans(int offset, int count)
    {
        s_triangles.Clear();
        // The triangles share the first vertex: offset 4 and count 5 give (4,5,6), (4,6,7),
        // (4,7,8).
        for (int i = offset; i < offset + count - 2; i++)
            s_triangles.AddRange(offset, i + 1, i + 2);
    }

    /// <summary>Makes the indices just written the next sub-mesh, and records its draw with the current uniforms.</summary>
    private static void DoFill(EngineNVGcall* call, int pass)
    {
        // An empty fan or strip uses up no index. GetSubMeshCount still reserves one for it, 5 for
        // a fill of two paths, so s_meshIndex stays within the count.
        if (s_triangles.Count == 0)
            return;

        s_mesh!.SetTriangles(s_triangles, s_meshIndex);
        s_commandBuffer!.DrawMesh(s_mesh, DEFALT_MATRIX, GetVGMat(call), s_meshIndex++, pass, s_matBlock);
    }
}
