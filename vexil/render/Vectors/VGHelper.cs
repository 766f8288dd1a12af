using System.Runtime.InteropServices;
using Brix;

namespace com.vexil;

/// <summary>Reads and writes the records of the library's vector context.</summary>
internal static unsafe class VGHelper
{
    public static nint GetPointer<TDelegate>(TDelegate callback) where TDelegate : Delegate =>
        new NativeCallback<TDelegate>(callback).Address;

    public static EngineNVGcall* GetCall(EngineNVGcontext* context, int index) => context->calls + index;

    public static ReadOnlySpan<EngineNVGpath> GetPaths(EngineNVGcontext* context, EngineNVGcall* call) =>
        new(context->paths + call->pathOffset, call->pathCount);

    public static EngineNVGfragUniforms* GetUniform(EngineNVGcontext* context, int byteOffset) =>
        (EngineNVGfragUniforms*)(context->uniforms + byteOffset);

    /// <summary>Every fan and every strip is a sub-mesh of its own. A call that reaches outside the records has none.</summary>
    public static int GetSubMeshCount(EngineNVGcontext* context)
    {
        int count = 0;
        for (int i = 0; i < context->ncalls; i++)
        {
            EngineNVGcall* call = GetCall(context, i);
            if (!IsWithinRecords(context, call))
                continue;

            count += call->type switch
            {
                EngineNVGcall.Type.Fill => 2 * call->pathCount + 1,
                EngineNVGcall.Type.ConvexFill => 2 * call->pathCount,
                EngineNVGcall.Type.Stroke => call->pathCount,
                EngineNVGcall.Type.Triangles => 1,
                _ => 0,
            };
        }

        return count;
    }

    /// <summary>
    /// Whether the call's paths and vertices lie inside what the context holds. One vertex beyond them would keep the whole
    /// mesh from being drawn, and a path beyond them is memory that the library does not own.
    /// </summary>
    public static bool IsWithinRecords(EngineNVGcontext* context, EngineNVGcall* call)
    {
        if (!IsRange(call->pathOffset, call->pathCount, context->npaths) || call->uniformOffset < 0
            || (call->type is EngineNVGcall.Type.Fill or EngineNVGcall.Type.Triangles
                && !IsRange(call->triangleOffset, call->triangleCount, context->nverts)))
            return false;

        foreach (EngineNVGpath path in GetPaths(context, call))
        {
            if (!IsRange(path.fillOffset, path.fillCount, context->nverts) || !IsRange(path.strokeOffset, path.strokeCount, context->nverts))
                return false;
        }

        return true;
    }

    /// <param name="floats">Sixteen, column by column.</param>
    public static Matrix4x4 ToMatrix(ReadOnlySpan<float> floats) => MemoryMarshal.Cast<float, Matrix4x4>(floats)[0];

    public static Colour ToColour(NVGcolor color) => new(color.r, color.g, color.b, color.a);

    public static void UpdateVertex(ref NVGvertex vertex, float x, float y, Vector2 uv, NVGcolor inner, NVGcolor outer) =>
        vertex = new NVGvertex { x = x, y = y, u = uv.X, v = uv.Y, innercol = ToBytes(inner), outercol = ToBytes(outer) };

    /// <summary>Takes a y-up point of a glyph into the canvas, which is y-down.</summary>
    public static void TransformPoint(out float x, out float y, in NativeMatrix t, float sx, float sy) =>
        (x, y) = (t.a * sx + t.c * sy + t.e, -(t.b * sx + t.d * sy - t.f));

    private static bool IsRange(int offset, int count, int total) => offset >= 0 && count >= 0 && offset <= total - count;

    private static ByteColour ToBytes(NVGcolor color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    private static byte ToByte(float channel) => byte.CreateSaturating(channel * 255);
}
