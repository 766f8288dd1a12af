using System.Numerics;
using System.Runtime.CompilerServices;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>
/// What a canvas fills or strokes with: a colour, or a gradient between two colours. A gradient's points are in the user
/// space of the drawing that uses it, so it follows the transform of that moment.
/// </summary>
internal readonly record struct CanvasPaint(PaintKind Kind, NVGcolor Inner, NVGcolor Outer, Vector2 From, Vector2 To, float FromRadius,
    float ToRadius)
{
    public static CanvasPaint Black => Colour(new NVGcolor(0, 0, 0, 1));

    public static CanvasPaint Colour(NVGcolor colour) => new(PaintKind.Colour, colour, colour, default, default, 0, 0);

    /// <summary>The host's record for this paint, drawn through <paramref name="transform"/> and faded by <paramref name="alpha"/>.</summary>
    public EngineNVGfragUniforms ToUniforms(in Matrix3x2 transform, float alpha)
    {
        var uniforms = new EngineNVGfragUniforms
        {
            innerCol = Inner with { a = Inner.a * alpha },
            outerCol = Outer with { a = Outer.a * alpha },
            scissorExt = new Brix.Vector2(1, 1),
            scissorScale = new Brix.Vector2(1, 1),
            feather = 1,
            strokeMult = 1,
        };
        if (Kind == PaintKind.Colour || !Matrix3x2.Invert(transform, out Matrix3x2 toUser))
            return uniforms;

        // The gradient's own space has its start at the origin, and its way along x.
        Vector2 way = To - From;
        float length = way.Length();
        float angle = length > 0 ? MathF.Atan2(way.Y, way.X) : 0;
        Matrix3x2 toGradient = toUser * Matrix3x2.CreateTranslation(-From) * Matrix3x2.CreateRotation(-angle);
        uniforms.paintMat = ToRecord(toGradient);
        if (Kind == PaintKind.Linear)
        {
            if (length == 0)
                return Clear(uniforms);
            uniforms.feather = length;
        }
        else
        {
            if (length == 0 && FromRadius == ToRadius)
                return Clear(uniforms);
            (uniforms.extent, uniforms.radius) = (new Brix.Vector2(length, ToRadius - FromRadius), FromRadius);
        }

        return uniforms;
    }

    /// <summary>A transform of the plane as the host's four by four matrix, column by column.</summary>
    public static Brix.Matrix4x4 ToRecord(in Matrix3x2 transform) => Unsafe.BitCast<Matrix4x4, Brix.Matrix4x4>(new Matrix4x4(transform));

    private static EngineNVGfragUniforms Clear(EngineNVGfragUniforms uniforms) =>
        uniforms with { innerCol = default, outerCol = default, paintMat = default };
}

internal enum PaintKind
{
    Colour,
    Linear,
    Radial,
}
