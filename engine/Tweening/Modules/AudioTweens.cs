/*
 * Builds a volume tween whose getter is read once, when the delay is over, and whose setter then
 * runs at each step.
 */
namespace Brix.Tweening;

/// <summary>Changes a sound source's data.</summary>
public static class AudioTweens
{
    public static Tweener TweenVolume(this AudioSource source, float end, float seconds) =>
        Tweener.Of(source, () => source.Volume, value => source.Volume = value, end, seconds, Maths.Interpolate);
}
