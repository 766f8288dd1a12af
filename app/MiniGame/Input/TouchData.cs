using Brix;

/// <summary>One finger, as <see cref="LMTouchInputOverride"/> follows it.</summary>
public sealed class TouchData
{
    public Touch touch;

    /// <summary>When the touch began, in the platform's microseconds.</summary>
    public long timeStamp;

    internal bool IsOver => touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;

    internal void MoveTo(Vector2 position, TouchPhase phase, long eventTime) => touch = touch with
    {
        Phase = phase,
        DeltaPosition = position - touch.Position,
        Position = position,
        DeltaTime = (eventTime - timeStamp) / (float)TimeSpan.MicrosecondsPerSecond,
    };
}
