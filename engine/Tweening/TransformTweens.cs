/*
 * Builds tweens that write a transform's property at each step, starting from its value once the
 * delay is over. Most blend the property itself; turning by an angle blends a number and rebuilds
 * the rotation from it.
 */
namespace Brix.Tweening;

/// <summary>Moves, scales and turns.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The end is a world point: each step is converted through the parent as it then stands, so a
    /// moving parent does not carry this along.
    /// </summary>
    public static Tweener TweenPosition(this Transform transform, Vector3 end, float seconds) =>
        Tweener.Of(transform, () => transform.Position, value => transform.Position = value, end, seconds, Vector3.Interpolate);

    public static Tweener TweenLocalPosition(this Transform transform, Vector3 end, float seconds) =>
        Tweener.Of(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds, Vector3.Interpolate);

    public static Tweener TweenScale(this Transform transform, Vector3 end, float seconds) =>
        Tweener.Of(transform, () => transform.LocalScale, value => transform.LocalScale = value, end, seconds, Vector3.Interpolate);

    /// <summary>Turns to a local rotation, the shorter way round.</summary>
    public static Tweener TweenRotation(this Transform transform, Quaternion end, float seconds) =>
        Tweener.Of(transform, () => transform.LocalRotation, value => transform.LocalRotation = value, end, seconds, Quaternion.Interpolate);

    /// <summary>Turns about z by that many degrees, anticlockwise; also by more than a whole turn.</summary>
    public static Tweener TweenTurnBy(this Transform transform, float degrees, float seconds)
    {
        // Shared by both closures: Begin fills it before the first step reads it.
        Quaternion start = default;
        // Blending the angle keeps whole turns: 720 degrees over 2 seconds, eased linearly, stands
        // at 180 after 0.5 seconds.
        return Tweener.Of(transform, Begin, angle => transform.LocalRotation = start * Quaternion.FromEuler(0, 0, angle),
            degrees, seconds, Maths.Interpolate);

        float Begin()
        {
            // Taken once per tween, so restarted loops turn from the same rotation instead of
            // adding up.
            start = transform.LocalRotation;
            return 0;
        }
    }
}
