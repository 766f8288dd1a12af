using System.Runtime.CompilerServices;
using Numerics = System.Numerics;

namespace Brix;

/// <summary>A rotation. Euler angles are in degrees and turn about z first, then x, then y; about z, anticlockwise.</summary>
public record struct Quaternion
{
    public float X, Y, Z, W;

    public Quaternion(float x, float y, float z, float w) => (X, Y, Z, W) = (x, y, z, w);

    public static Quaternion Identity => new(0, 0, 0, 1);

    public readonly Quaternion Inverse => From(Numerics.Quaternion.Inverse(Native));

    /// <summary>Each angle lies in 0..360, the end excluded.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            float sinX = 2 * (W * X - Y * Z);

            // Turned a quarter about x, the other two axes coincide, and the whole turn is put down to y.
            Vector3 radians = MathF.Abs(sinX) > 0.99999f
                ? new(MathF.CopySign(MathF.PI / 2, sinX), 2 * MathF.Atan2(Y, W), 0)
                : new(MathF.Asin(sinX),
                    MathF.Atan2(2 * (W * Y + X * Z), 1 - 2 * (X * X + Y * Y)),
                    MathF.Atan2(2 * (W * Z + X * Y), 1 - 2 * (X * X + Z * Z)));
            Vector3 degrees = radians * Maths.RadiansToDegrees;
            return new(Maths.Wrap(degrees.X, 360), Maths.Wrap(degrees.Y, 360), Maths.Wrap(degrees.Z, 360));
        }
    }

    internal readonly Numerics.Quaternion Native => Unsafe.BitCast<Quaternion, Numerics.Quaternion>(this);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Quaternion FromEuler(Vector3 degrees) => FromEulerRadians(degrees * Maths.DegreesToRadians);

    public static Quaternion FromEulerRadians(Vector3 radians) =>
        From(Numerics.Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z));

    /// <summary>Turns from a (t = 0) to b (t = 1) at an even speed, the shorter way round.</summary>
    public static Quaternion Interpolate(Quaternion a, Quaternion b, float t) =>
        From(Numerics.Quaternion.Slerp(a.Native, b.Native, t));

    /// <summary>The rotation b followed by the rotation a.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => From(a.Native * b.Native);

    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
        Vector3 twice = Vector3.Cross(axis, point) * 2;
        return point + twice * rotation.W + Vector3.Cross(axis, twice);
    }

    public override readonly string ToString() => $"({X}, {Y}, {Z}, {W})";

    private static Quaternion From(Numerics.Quaternion value) => Unsafe.BitCast<Numerics.Quaternion, Quaternion>(value);
}
