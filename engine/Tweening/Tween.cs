namespace Brix.Tweening;

/// <summary>
/// A change over scaled time. It plays from the moment it is made until it completes, is killed, or its target is
/// destroyed. <see cref="TweenSettings"/> shapes it and <see cref="TweenExtensions"/> steers it.
/// </summary>
public abstract class Tween : IPending
{
    private double elapsed;
    private int loop;
    private bool hasStarted;

    private protected Tween(EngineObject? target)
    {
        Target = target;
        Tweens.Add(this);
    }

    public EngineObject? Target { get; internal set; }

    /// <summary>The seconds of one loop.</summary>
    public double Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>How many times it plays; negative for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopKind LoopKind { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Whether it has reached its end, as opposed to being killed on the way.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether it is over, for any reason.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The sequence that plays this tween, which then no longer plays by itself.</summary>
    internal Sequence? Owner { get; set; }

    internal Func<float, float>? Curve { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Ended { get; set; }

    internal double TotalDuration => Loops < 0 && Duration > 0 ? double.PositiveInfinity : Delay + Duration * Math.Max(Loops, 1);

    internal virtual bool HasLostTarget => Target is { IsAlive: false };

    internal void Advance(double seconds)
    {
        if (!HasLostTarget && !IsPaused)
            GoTo(elapsed += seconds);
        if (HasLostTarget || IsComplete)
            End();
    }

    /// <summary>Shows the tween as it is that long after it was made. A sequence may also take it back in time.</summary>
    internal void GoTo(double time)
    {
        double played = time - Delay;
        if (IsDone || HasLostTarget || (played < 0 && !hasStarted))
            return;

        if (!hasStarted)
            Begin();
        hasStarted = true;

        bool wasComplete = IsComplete;
        IsComplete = time >= TotalDuration;
        int newLoop = IsComplete ? Math.Max(Loops, 1) - 1 : played <= 0 ? 0 : (int)(played / Duration);
        if (newLoop > loop)
        {
            // However long the frame was, the loop that was playing gets to its end.
            ShowInLoop(Duration);
            if (LoopKind == LoopKind.Restart)
                Show(-1);
        }

        loop = newLoop;
        ShowInLoop(IsComplete ? Duration : played - loop * Duration);
        if (IsComplete && !wasComplete && !IsDone)
            Guarded.Raise(Completed);
    }

    internal virtual void End()
    {
        if (IsDone)
            return;

        IsDone = true;
        Guarded.Raise(Ended);

        // The callbacks may hold on to a script environment.
        (Completed, Ended) = (null, null);
    }

    internal static float RequireSeconds(float seconds) =>
        seconds >= 0 && float.IsFinite(seconds) ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time must be 0 or more.");

    /// <summary>Called once, when the delay is over.</summary>
    private protected virtual void Begin()
    {
    }

    /// <param name="position">Seconds into one loop; negative for the state before the beginning.</param>
    private protected abstract void Show(double position);

    private void ShowInLoop(double seconds) => Show(LoopKind == LoopKind.BackAndForth && loop % 2 == 1 ? Duration - seconds : seconds);
}
