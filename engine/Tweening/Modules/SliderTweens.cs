/*
 * Slides by assigning Value at each step, so whatever its setter does happens throughout the
 * slide.
 */
using Brix.UI;

namespace Brix.Tweening;

/// <summary>Slides a slider.</summary>
public static class SliderTweens
{
    public static Tweener TweenValue(this Slider slider, float end, float seconds) =>
        Tweener.Of(slider, () => slider.Value, value => slider.Value = value, end, seconds, Maths.Interpolate);
}
