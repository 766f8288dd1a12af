using Brix;

namespace com.vexil;

// When two values count as one.
internal static partial class VxMisc
{
    private const float NearSquaredDistance = 9.9999994e-11f;

    public static bool IsNear(Vector2 a, Vector2 b) => (a - b).SquaredLength < NearSquaredDistance;

    public static bool IsNear(Vector4 a, Vector4 b) => (a - b).SquaredLength < NearSquaredDistance;

    /// <summary>Whether all equal the first exactly; NaN equals NaN here.</summary>
    public static bool TheSame(params ReadOnlySpan<float> values) => AllEqual(values);

    public static bool TheSame(Colour a, Colour b, Colour c, Colour d) => AllEqual([a, b, c, d]);

    private static bool AllEqual<T>(ReadOnlySpan<T> values)
        where T : IEquatable<T> => !values.ContainsAnyExcept(values[0]);
}
