/*
 * Fades through the group's one Alpha value, starting from what it holds when the delay is over.
 */
using Brix.UI;

namespace Brix.Tweening;

/// <summary>Fades a whole group of graphics.</summary>
public static class CanvasGroupTweens
{
    public static Tweener TweenFade(this CanvasGroup group, float end, float seconds) =>
        Tweener.Of(group, () => group.Alpha, value => group.Alpha = value, end, seconds, Maths.Interpolate);
}
