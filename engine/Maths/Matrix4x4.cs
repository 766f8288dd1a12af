using System.Runtime.CompilerServices;
using Numerics = System.Numerics;

namespace Brix;

/// <summary>Multiplies column vectors and is stored column by column, as shaders expect. The last column translates.</summary>
public record struct Matrix4x4
{
    public Vector4 Column0, Column1, Column2, Column3;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3) =>
        (Column0, Column1, Column2, Column3) = (column0, column1, column2, column3);

    public static Matrix4x4 Identity => From(Numerics.Matrix4x4.Identity);

    public readonly Vector3 Translation => new(Column3.X, Column3.Y, Column3.Z);

    /// <summary>All zero when there is no inverse, so that a scale of 0 never spreads not-a-number.</summary>
    public readonly Matrix4x4 Inverse => TryInvert(out Matrix4x4 inverse) ? inverse : default;

    // The runtime's matrix multiplies row vectors and is stored row by row: the same bytes, with products reversed.
    private readonly Numerics.Matrix4x4 Native => Unsafe.BitCast<Matrix4x4, Numerics.Matrix4x4>(this);

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Matrix4x4 Compose(Vector3 translation, Quaternion rotation, Vector3 scale)
    {
        Matrix4x4 turn = From(Numerics.Matrix4x4.CreateFromQuaternion(rotation.Native));
        return new(turn.Column0 * scale.X, turn.Column1 * scale.Y, turn.Column2 * scale.Z,
            new(translation.X, translation.Y, translation.Z, 1));
    }

    /// <summary>Maps the rectangle onto -1..1 in x and y, and flattens z.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top) => new(
        new(2 / (right - left), 0, 0, 0),
        new(0, 2 / (top - bottom), 0, 0),
        default,
        new((left + right) / (left - right), (bottom + top) / (bottom - top), 0, 1));

    public readonly bool TryInvert(out Matrix4x4 inverse)
    {
        bool exists = Numerics.Matrix4x4.Invert(Native, out Numerics.Matrix4x4 result);
        inverse = From(result);
        return exists;
    }

    public readonly Vector3 TransformPoint(Vector3 point) => TransformDirection(point) + Translation;

    public readonly Vector3 TransformDirection(Vector3 direction) => new(
        Column0.X * direction.X + Column1.X * direction.Y + Column2.X * direction.Z,
        Column0.Y * direction.X + Column1.Y * direction.Y + Column2.Y * direction.Z,
        Column0.Z * direction.X + Column1.Z * direction.Y + Column2.Z * direction.Z);

    /// <summary>The transformation b followed by the transformation a.</summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => From(b.Native * a.Native);

    public override readonly string ToString() => $"[{Column0}, {Column1}, {Column2}, {Column3}]";

    private static Matrix4x4 From(Numerics.Matrix4x4 value) => Unsafe.BitCast<Numerics.Matrix4x4, Matrix4x4>(value);
}
