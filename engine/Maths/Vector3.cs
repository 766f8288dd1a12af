/*
 * Three floats with componentwise arithmetic, used for points, axes and Euler angles alike. Length
 * and distance build on Dot, and Quaternion turns a point by applying Cross twice. The operators
 * return new values and leave their operands unchanged.
 */
namespace Brix;

public record struct Vector3
{
    public float X, Y, Z;

    public Vector3(float x, float y, float z) => (X, Y, Z) = (x, y, z);

    public static Vector3 Zero => default;

    public static Vector3 One => new(1, 1, 1);

    public readonly float SquaredLength => Dot(this, this);

    public readonly float Length => MathF.Sqrt(SquaredLength);

    /// <summary>The same direction with length 1; zero stays zero.</summary>
    public readonly Vector3 Normalised => Length is > 0 and var length ? this / length : Zero;

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>Goes from a (t = 0) to b (t = 1), and beyond them for other values.</summary>
    public static Vector3 Interpolate(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>
    /// Takes each axis by itself, so the result may be neither argument: (1, 5, 2) and (3, 4, 2)
    /// give (1, 4, 2).
    /// </summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    /// <summary>
    /// The result stands at right angles to both: (1, 0, 0) and (0, 1, 0) give (0, 0, 1). Order
    /// matters, as swapping the arguments flips the signs, and parallel vectors give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 operator *(Vector3 a, float factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static Vector3 operator *(float factor, Vector3 a) => a * factor;

    public static Vector3 operator /(Vector3 a, float divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
