using System.Globalization;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>A page's share of the game's time, on frames stepped by hand, and the clock that its work is timed by.</summary>
public sealed class TimeShareTests
{
    private const double Frame = 1 / 60.0;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(3);

    [Theory]
    [InlineData(1.2)]
    [InlineData(1.6)]
    [InlineData(3.0)]
    [InlineData(20.0)]
    public void One_long_frame_slows_a_page_but_never_stops_it(double limits)
    {
        var share = new TimeShare(Limit);
        share.Next(Limit * limits, Frame);
        Assert.True(share.IsWaiting);

        // It waits until it is even, then takes a little every frame, well within its share, for a long while.
        int waited = 0;
        for (; share.IsWaiting; waited++)
            share.Next(TimeSpan.Zero, Frame);
        for (int frame = 0; frame < 100_000; frame++)
        {
            share.Next(TimeSpan.FromMilliseconds(2), Frame);
            Assert.False(share.IsUsedUp || share.IsWaiting);
        }

        Assert.InRange(waited * Frame, (limits - 1) * Limit.TotalSeconds * 2 - Frame, (limits - 1) * Limit.TotalSeconds * 2 + (2 * Frame));
    }

    [Fact]
    public void Long_frames_far_enough_apart_for_the_credit_to_fill_again_only_slow_a_page()
    {
        var share = new TimeShare(Limit);
        for (int turn = 0; turn < 10; turn++)
        {
            share.Next(Limit * 2, Frame);
            for (int frame = 0; frame < 15 * 60; frame++)
            {
                share.Next(TimeSpan.Zero, Frame);
                Assert.False(share.IsUsedUp);
            }

            Assert.False(share.IsWaiting);
        }
    }

    [Theory]
    [InlineData(0.6, 0)]
    [InlineData(1.0, 0)]
    [InlineData(0.9, 1)]
    [InlineData(1.6, 10)]
    public void A_page_that_keeps_running_out_is_stopped(double limitsATurn, int framesBetween)
    {
        // A pause soon after a long frame makes one of the frames between long.
        var share = new TimeShare(Limit);
        for (int turn = 0; turn < 1000 && !share.IsUsedUp; turn++)
        {
            share.Next(Limit * limitsATurn, framesBetween == 0 ? Frame : 0.25);
            for (int frame = 1; frame < framesBetween || share.IsWaiting && !share.IsUsedUp; frame++)
                share.Next(TimeSpan.Zero, Frame);
        }

        Assert.True(share.IsUsedUp);
    }

    [Fact]
    public void A_thread_that_sleeps_does_not_work_and_another_thread_reads_how_much_it_has()
    {
        Func<TimeSpan> worked = WorkClock.Threads.OfThisThread();
        TimeSpan start = worked();
        Thread.Sleep(300);
        TimeSpan asleep = worked() - start;
        TimeSpan read = default;
        var reader = new Thread(() => read = worked());
        reader.Start();
        reader.Join();

        Assert.InRange(asleep, TimeSpan.Zero, TimeSpan.FromMilliseconds(30));
        Assert.InRange(read, worked() - TimeSpan.FromMilliseconds(30), worked());
    }

    // A page's limits are read on a thread that has worked for long: its seconds must count as whole seconds. The system's own
    // count of the thread's time, in nanoseconds, is the first figure of its scheduling statistics.
    [Fact]
    public void A_thread_that_has_worked_past_a_second_reads_its_whole_time()
    {
        (TimeSpan Before, TimeSpan Read, TimeSpan After) seen = default;
        var worker = new Thread(() =>
        {
            static TimeSpan Scheduled() =>
                TimeSpan.FromTicks(long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0], CultureInfo.InvariantCulture) / 100);
            Func<TimeSpan> worked = WorkClock.Threads.OfThisThread();
            while (Scheduled() < TimeSpan.FromSeconds(1.05))
                Thread.SpinWait(10_000);
            seen = (Scheduled(), worked(), Scheduled());
        });
        worker.Start();
        worker.Join();

        Assert.InRange(seen.Read, seen.Before - TimeSpan.FromMilliseconds(20), seen.After + TimeSpan.FromMilliseconds(20));
    }

    [Fact]
    public void Where_the_system_library_cannot_be_loaded_the_wall_clock_times_the_work()
    {
        Func<TimeSpan> worked = WorkClock.ReaderOfThisThread("no-such-system-library");
        TimeSpan start = worked();
        Thread.Sleep(300);

        Assert.True(worked() - start >= TimeSpan.FromMilliseconds(300));
    }
}
