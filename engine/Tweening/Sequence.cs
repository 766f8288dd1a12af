namespace Brix.Tweening;

/// <summary>Tweens and calls on one time line. Give each tween its delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> entries = [];
    private double lastStart;
    private double shown = -1;

    internal Sequence() : base(null)
    {
    }

    /// <summary>A sequence also ends when all the targets of its tweens are gone.</summary>
    internal override bool HasLostTarget => base.HasLostTarget
        || (entries.Exists(static entry => entry.Tween.HasLostTarget)
            && entries.TrueForAll(static entry => entry.Tween.HasLostTarget || entry.Tween is Tweener { Target: null }));

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Then(Tween tween) => Add(lastStart = Duration, tween);

    /// <summary>Plays the tween together with the one added by the last <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => Add(lastStart, tween);

    /// <summary>Plays the tween that many seconds into the sequence.</summary>
    public Sequence At(float seconds, Tween tween) => Add(RequireSeconds(seconds), tween);

    public Sequence ThenWait(float seconds)
    {
        Duration += RequireSeconds(seconds);
        return this;
    }

    public Sequence ThenCall(Action callback) => Then(ValueTweens.CallAfter(0, callback));

    internal override void End()
    {
        foreach (var (_, tween) in entries)
            tween.End();
        base.End();
    }

    private protected override void Show(double position)
    {
        if (Curve is not null && position > 0 && position < Duration)
            position = Math.Clamp(Curve((float)(position / Duration)), 0, 1) * Duration;

        // Only tweens that lie between the two positions are touched, in the order in which they are passed.
        bool forwards = position >= shown;
        var (from, to) = forwards ? (shown, position) : (position, shown);
        shown = position;
        for (int step = 0; step < entries.Count && !IsDone; step++)
        {
            var (start, tween) = entries[forwards ? step : entries.Count - 1 - step];
            double end = start + tween.TotalDuration;
            if (start <= to && end > from)
                tween.GoTo(position >= end ? tween.TotalDuration : position - start);
        }
    }

    private Sequence Add(double start, Tween tween)
    {
        if (tween.Owner is not null || tween.IsDone || IsPlayedBy(tween) || double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A sequence takes only a fresh tween that has an end and is in no other sequence.", nameof(tween));

        tween.Owner = this;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    private bool IsPlayedBy(Tween tween) => this == tween || (Owner?.IsPlayedBy(tween) ?? false);
}
