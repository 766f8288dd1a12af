/*
 * Four floats with componentwise arithmetic, in which W is treated just like the other three: it
 * counts towards Dot and the lengths, and nothing is divided by it.
 */
namespace Brix;

public record struct Vector4
{
    public float X, Y, Z, W;

    public Vector4(float x, float y, float z, float w) => (X, Y, Z, W) = (x, y, z, w);

    public static Vector4 Zero => default;

    public static Vector4 One => new(1, 1, 1, 1);

    public readonly float SquaredLength => Dot(this, this);

    public readonly float Length => MathF.Sqrt(SquaredLength);

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>Goes from a (t = 0) to b (t = 1), and beyond them for other values.</summary>
    public static Vector4 Interpolate(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);

    public static Vector4 operator -(Vector4 a) => new(-a.X, -a.Y, -a.Z, -a.W);

    /// <summary>
    /// Multiplies matching components: (1, 2, 3, 4) times (2, 2, 0, 1) gives (2, 4, 0, 4). Dot
    /// gives their sum instead.
    /// </summary>
    public static Vector4 operator *(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);

    public static Vector4 operator *(Vector4 a, float factor) => new(a.X * factor, a.Y * factor, a.Z * factor, a.W * factor);

    public static Vector4 operator *(float factor, Vector4 a) => a * factor;

    /// <summary>
    /// Dividing by zero does not throw: 1 / 0 leaves infinity in that component and 0 / 0 leaves
    /// NaN.
    /// </summary>
    public static Vector4 operator /(Vector4 a, float divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor, a.W / divisor);

    public override readonly string ToString() => $"({X}, {Y}, {Z}, {W})";
}
