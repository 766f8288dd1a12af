/*
 * Each tween starts from a fixed value captured in its getter, hands every interpolated value to
 * the callback and differs from the others only in its interpolation function.
 */
namespace Brix.Tweening;

/// <summary>Tweens of plain values, which are handed to a callback in every frame.</summary>
public static class ValueTweens
{
    public static Tweener Number(float from, float to, float seconds, Action<float> show) =>
        Tweener.Of(null, () => from, show, to, seconds, Maths.Interpolate);

    public static Tweener Vector(Vector3 from, Vector3 to, float seconds, Action<Vector3> show) =>
        Tweener.Of(null, () => from, show, to, seconds, Vector3.Interpolate);

    public static Tweener Colour(Colour from, Colour to, float seconds, Action<Colour> show) =>
        Tweener.Of(null, () => from, show, to, seconds, Brix.Colour.Interpolate);

    public static Tweener Colours(ColourPair from, ColourPair to, float seconds, Action<ColourPair> show) =>
        Tweener.Of(null, () => from, show, to, seconds, ColourPair.Interpolate);

    /// <summary>
    /// Runs a number from 0 to 0 and ignores it, so only the duration and the completion matter.
    /// </summary>
    public static Tween CallAfter(float seconds, Action callback) => Number(0, 0, seconds, _ => { }).WhenComplete(callback);
}
