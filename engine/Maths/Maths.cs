namespace Brix;

public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Unlike the runtime's own, never throws: when the limits cross, the lower one wins.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? MathF.Max(min, max) : value;

    /// <summary>Clamps to 0..1; not-a-number gives 0.</summary>
    public static float ClampToUnit(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>Goes from a (t = 0) to b (t = 1), and beyond them for other values.</summary>
    public static float Interpolate(float a, float b, float t) => a + (b - a) * t;

    /// <summary>How far the value lies between a (0) and b (1), clamped; 0 when they are equal.</summary>
    public static float Fraction(float a, float b, float value) => a == b ? 0 : ClampToUnit((value - a) / (b - a));

    /// <summary>The value moved into 0..length by whole lengths, the end excluded.</summary>
    public static float Wrap(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length ? wrapped : 0;
    }

    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));
}
