using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>
/// The threads' own time, and as much again as the test adds: a page's script that sends "spend N" costs N milliseconds
/// more, and while <see cref="EachReading"/> is set every reading costs that much, as if the machine were slow.
/// </summary>
internal sealed class SteppedWorkClock : WorkClock
{
    private long _addedTicks;

    public TimeSpan EachReading { get; set; }

    public void Add(TimeSpan time) => Interlocked.Add(ref _addedTicks, time.Ticks);

    public override Func<TimeSpan> OfThisThread()
    {
        Func<TimeSpan> worked = base.OfThisThread();
        return () =>
        {
            Add(EachReading);
            return worked() + TimeSpan.FromTicks(Interlocked.Read(ref _addedTicks));
        };
    }
}
