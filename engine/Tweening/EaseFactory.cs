namespace Brix.Tweening;

/// <summary>Makes curves: functions from the share of the time that has passed to the share of the way that is covered.</summary>
public static class EaseFactory
{
    // In the order of the enumeration: each family gives its "In" curve, from which the other two are mirrored.
    private static readonly Func<float, float>[] Curves =
    [
        t => t,
        .. Family(t => 1 - MathF.Cos(t * MathF.PI / 2)),
        .. Family(t => t * t),
        .. Family(t => t * t * t),
        .. Family(t => t * t * (2.7f * t - 1.7f)),
        .. Family(t => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * 6.5f * MathF.PI)),
        .. Family(Bounce),
    ];

    public static Func<float, float> Curve(Ease ease) =>
        Enum.IsDefined(ease) ? Curves[(int)ease] : throw new ArgumentOutOfRangeException(nameof(ease), ease, "There is no such ease.");

    private static Func<float, float>[] Family(Func<float, float> gentleStart) =>
    [
        gentleStart,
        t => 1 - gentleStart(1 - t),
        t => t < 0.5f ? gentleStart(2 * t) / 2 : 1 - gentleStart(2 - 2 * t) / 2,
    ];

    // A dropped ball, played backwards: half a parabola and three whole ones, each half as wide as the one before.
    private static float Bounce(float t)
    {
        float fromPeak = (1 - t) * 2.75f;
        float halfWidth = 1;
        while (fromPeak > halfWidth && halfWidth > 0.125f)
        {
            fromPeak -= halfWidth * 1.5f;
            halfWidth /= 2;
        }

        return halfWidth * halfWidth - fromPeak * fromPeak;
    }
}
