namespace Brix.Tweening;

/// <summary>Steers a tween that is playing. On one that is over, these do nothing.</summary>
public static class TweenExtensions
{
    public static void Pause(this Tween tween) => tween.IsPaused = true;

    public static void Play(this Tween tween) => tween.IsPaused = false;

    /// <summary>Ends the tween where it is, without its completion calls.</summary>
    public static void Kill(this Tween tween) => tween.End();

    /// <summary>Jumps to the end and makes the completion calls. A tween that loops for ever is only killed.</summary>
    public static void Complete(this Tween tween)
    {
        if (double.IsFinite(tween.TotalDuration))
            tween.GoTo(tween.TotalDuration);
        tween.End();
    }
}
