namespace Brix.Tweening;

/// <summary>A tween of one value, from where it stands when the delay is over.</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(EngineObject? target, float seconds) : base(target)
    {
        Duration = seconds;
        Curve = EaseFactory.Curve(Tweens.DefaultEase);
    }

    internal static Tweener Of<T>(EngineObject? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        new OfValue<T>(target, get, set, end, RequireSeconds(seconds), blend);

    private sealed class OfValue<T>(EngineObject? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend)
        : Tweener(target, seconds)
    {
        private T start = default!;

        private protected override void Begin() => start = get();

        // The ends are set as given, free of the curve's and the blend's rounding.
        private protected override void Show(double position) =>
            set(position >= Duration ? end : position <= 0 ? start : blend(start, end, Curve!((float)(position / Duration))));
    }
}
