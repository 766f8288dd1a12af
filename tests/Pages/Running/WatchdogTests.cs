using System.Diagnostics;
using Microsoft.ClearScript;
using Microsoft.ClearScript.V8;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>The watchdog of a page's engine, on its own.</summary>
public sealed class WatchdogTests
{
    [Fact]
    public void A_script_whose_thread_seems_not_to_work_is_still_stopped_by_the_wall_clock_far_beyond_the_limit()
    {
        // A thread that waits looks like this to its work clock: the readings stand still.
        using var engine = new V8ScriptEngine();
        using var watchdog = new Watchdog(engine, TimeSpan.FromMilliseconds(50), new StillClock());
        using var guard = new Timer(_ => engine.Interrupt(), null, TimeSpan.FromSeconds(20), Timeout.InfiniteTimeSpan);
        var wall = Stopwatch.StartNew();

        watchdog.Start();
        Assert.Throws<ScriptInterruptedException>(() => engine.Execute("for (;;);"));
        Assert.True(watchdog.HasFired);
        watchdog.Stop();

        Assert.InRange(wall.Elapsed, TimeSpan.FromMilliseconds(500), TimeSpan.FromSeconds(19));
        Assert.Equal(2, engine.Evaluate("1 + 1"));
    }

    private sealed class StillClock : WorkClock
    {
        public override Func<TimeSpan> OfThisThread() => static () => TimeSpan.Zero;
    }
}
