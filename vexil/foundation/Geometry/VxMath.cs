using Brix;

namespace com.vexil;

internal static class VxMath
{
    private const float ParallelTolerance = 0.001f;

    /// <summary>Turns a point about a centre by an angle in degrees, counter-clockwise when y points up.</summary>
    public static Vector2 Rotate(Vector2 pt, Vector2 center, float angle) =>
        center + VxMatrix.Identity.Rotate(angle).Multiply(pt - center);

    /// <summary>Whether the endless lines through a1, b1 and through a2, b2 cross.</summary>
    public static bool IsIntersect(Vector2 a1, Vector2 b1, Vector2 a2, Vector2 b2) =>
        Math.Abs(Cross(b1 - a1, b2 - a2)) > ParallelTolerance;

    /// <summary>Where the two endless lines cross; infinity for parallel ones.</summary>
    public static Vector2 GetIntersect(Vector2 a1, Vector2 b1, Vector2 a2, Vector2 b2) => IsIntersect(a1, b1, a2, b2)
        ? a1 + (b1 - a1) * (Cross(a2 - a1, b2 - a2) / Cross(b1 - a1, b2 - a2))
        : new Vector2(float.PositiveInfinity, float.PositiveInfinity);

    public static DateTime Sec2Dt(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static long Dt2Sec(DateTime dateTime) => (long)Math.Round((dateTime - DateTime.UnixEpoch).TotalSeconds);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
