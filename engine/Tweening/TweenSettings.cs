namespace Brix.Tweening;

/// <summary>Shapes a tween before it plays. Each call answers the tween, so that they chain.</summary>
public static class TweenSettings
{
    public static Tween SetDelay(this Tween tween, float seconds)
    {
        tween.Delay = Tween.RequireSeconds(seconds);
        return tween;
    }

    public static Tween SetEase(this Tween tween, Ease ease)
    {
        tween.Curve = EaseFactory.Curve(ease);
        return tween;
    }

    /// <param name="loops">How many times it plays; negative for ever.</param>
    public static Tween SetLoops(this Tween tween, int loops, LoopKind kind = LoopKind.Restart)
    {
        (tween.Loops, tween.LoopKind) = (loops, kind);
        return tween;
    }

    /// <summary>Makes the tween end when that object is destroyed.</summary>
    public static Tween SetTarget(this Tween tween, EngineObject target)
    {
        tween.Target = target;
        return tween;
    }

    public static Tween SetParameters(this Tween tween, TweenParameters parameters) =>
        tween.SetDelay(parameters.Delay).SetEase(parameters.Ease).SetLoops(parameters.Loops, parameters.LoopKind);

    /// <summary>Adds a call for when the tween reaches its end. It is not made for one that is killed or loses its target.</summary>
    public static Tween WhenComplete(this Tween tween, Action callback)
    {
        tween.Completed += callback;
        return tween;
    }
}
