/*
 * Builds tweens over a light's colour and intensity as separate values, so one of each can run
 * together without overwriting the other.
 */
namespace Brix.Tweening;

/// <summary>Changes a light's data.</summary>
public static class LightTweens
{
    public static Tweener TweenColour(this Light light, Colour end, float seconds) =>
        Tweener.Of(light, () => light.Colour, value => light.Colour = value, end, seconds, Colour.Interpolate);

    public static Tweener TweenIntensity(this Light light, float end, float seconds) =>
        Tweener.Of(light, () => light.Intensity, value => light.Intensity = value, end, seconds, Maths.Interpolate);
}
