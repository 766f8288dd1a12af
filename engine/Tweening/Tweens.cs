namespace Brix.Tweening;

/// <summary>Plays every tween, and makes those that belong to no particular kind of target.</summary>
public static class Tweens
{
    private static readonly List<Tween> Playing = [];

    public static ITweenInitialiser Initialiser { get; } = new Defaults();

    /// <summary>The ease that new tweens start with.</summary>
    public static Ease DefaultEase { get; private set; } = Ease.OutQuad;

    /// <summary>The tweens that are not over, those inside sequences included.</summary>
    public static int Count => Playing.Count(tween => !tween.IsDone);

    public static Sequence Sequence() => new();

    /// <summary>Tweens any number that can be read and written.</summary>
    public static Tweener To(Func<float> get, Action<float> set, float end, float seconds) =>
        Tweener.Of(null, get, set, end, seconds, Maths.Interpolate);

    /// <summary>Kills the tweens of a target. With a scene object, also those of its components.</summary>
    public static void KillAllOf(EngineObject target) =>
        KillThose(tween => tween.Target == target || (tween.Target is Component part && part.SceneObject == target));

    public static void KillAll() => KillThose(_ => true);

    internal static void Add(Tween tween) => Playing.Add(tween);

    internal static void Advance()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            // A tween that fails once would fail in every frame.
            if (Playing[i] is { IsDone: false, Owner: null } tween && !Guarded.Run(static due => due.Advance(Time.FrameDelta), tween))
                tween.End();
        }

        Playing.RemoveAll(static tween => tween.IsDone);
    }

    internal static void Stop()
    {
        Playing.Clear();
        DefaultEase = Ease.OutQuad;
    }

    private static void KillThose(Predicate<Tween> isMeant) => Playing.FindAll(isMeant).ForEach(tween => tween.End());

    private sealed class Defaults : ITweenInitialiser
    {
        public ITweenInitialiser SetDefaultEase(Ease ease)
        {
            EaseFactory.Curve(ease);
            DefaultEase = ease;
            return this;
        }
    }
}
