namespace Brix.Tweening;

/// <summary>Lets asynchronous code wait for a tween.</summary>
public static class TaskTweens
{
    /// <summary>Completes when the tween is over: with true when it reached its end, with false when it was cut short.</summary>
    public static Task<bool> AsTask(this Tween tween)
    {
        if (tween.IsDone)
            return Task.FromResult(tween.IsComplete);

        var over = new TaskCompletionSource<bool>();
        tween.Ended += () => over.SetResult(tween.IsComplete);
        return over.Task;
    }
}
