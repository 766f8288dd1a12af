/*
 * Two floats with arithmetic that works component by component. The operators and helpers return
 * new vectors and leave their operands alone, while X and Y can be set in place. Lengths and
 * distances come down to Dot, and the conversions to and from Vector3 add or drop z.
 */
namespace Brix;

public record struct Vector2
{
    public float X, Y;

    public Vector2(float x, float y) => (X, Y) = (x, y);

    public static Vector2 Zero => default;

    public static Vector2 One => new(1, 1);

    /// <summary>
    /// The dot product with itself: (3, 4) gives 9 + 16 = 25. It needs no square root, so it is the
    /// cheaper way to compare lengths.
    /// </summary>
    public readonly float SquaredLength => Dot(this, this);

    public readonly float Length => MathF.Sqrt(SquaredLength);

    /// <summary>The same direction with length 1; zero stays zero.</summary>
    public readonly Vector2 Normalised => Length is > 0 and var length ? this / length : Zero;

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Goes from a (t = 0) to b (t = 1), and beyond them for other values.</summary>
    public static Vector2 Interpolate(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    public static implicit operator Vector3(Vector2 value) => new(value.X, value.Y, 0);

    /// <summary>
    /// Needs a cast because z is lost: (1, 2, 3) becomes (1, 2).
    /// </summary>
    public static explicit operator Vector2(Vector3 value) => new(value.X, value.Y);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 operator *(Vector2 a, float factor) => new(a.X * factor, a.Y * factor);

    public static Vector2 operator *(float factor, Vector2 a) => a * factor;

    /// <summary>
    /// A zero divisor throws nothing but gives infinities or NaN, hence the length check in
    /// Normalised.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float divisor) => new(a.X / divisor, a.Y / divisor);

    public override readonly string ToString() => $"({X}, {Y})";
}
