using com.vexil;

namespace Tava.Tests.Vexil.Foundation;

public sealed class TimerTests : IDisposable
{
    private const float Step = 0.020000001f;

    private readonly Stage stage = new();
    private readonly List<string> calls = [];

    public TimerTests() => VxTimer.Init();

    public void Dispose()
    {
        VxTimer.Clear();
        stage.Dispose();
    }

    [Fact]
    public void Seeded_timers_fire_in_the_step_in_which_the_clock_passes_their_deadline()
    {
        const int count = 100_000;
        var random = new Random(2);
        var wheel = new VxTimer.TimerHelper();
        var waiting = new SortedSet<(long Deadline, int Id)>();
        Dictionary<int, long> deadlines = [];
        List<int> fired = [];
        List<string> wrong = [];
        double clock = 0;

        // Most delays stay in the first two wheels; some start in the third, and a few in the last.
        for (int step = 0; step < count || waiting.Count > 0;)
        {
            if (step < count)
            {
                int delay = random.Next(20_000) == 0
                    ? 335_544_320 + random.Next(1_000_000)
                    : random.Next(random.GetItems([100, 6000, 100_000, step < 50_000 ? 1_900_000 : 1], 1)[0]);
                int id = wheel.add(delay, fired.Add);
                waiting.Add((deadlines[id] = Milliseconds(clock) + delay, id));
                int victim = random.Next(1, id * 10);
                if (deadlines.Remove(victim, out long deadline) && waiting.Remove((deadline, victim)))
                    wheel.del(victim);
            }

            step++;
            wheel.Tick(Step);
            clock += Step;
            while (waiting.Count > 0 && waiting.Min.Deadline < Milliseconds(clock))
            {
                int id = waiting.Min.Id;
                waiting.Remove(waiting.Min);
                if (!fired.Remove(id))
                    wrong.Add($"{id} was due in step {step}");
            }

            wrong.AddRange(fired.Select(id => $"{id} fired in step {step}"));
            fired.Clear();
        }

        Assert.Empty(wrong);

        static long Milliseconds(double seconds) => (long)(seconds * 1000);
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(5119, 256)]
    public void A_short_delay_is_exact_to_the_step(int delay, int steps)
    {
        var wheel = new VxTimer.TimerHelper();
        wheel.add(delay, _ => calls.Add("fired"));

        for (int step = 0; step < steps; step++)
        {
            Assert.Empty(calls);
            wheel.Tick(Step);
        }

        Assert.Single(calls);
    }

    [Theory]
    [InlineData(100, "1 7 13")]
    [InlineData(50, "1 4 7 10 13")]
    [InlineData(20, "1 3 5 7 9 11 13")]
    public void An_interval_runs_at_the_next_step_and_again_each_time_the_clock_passes_a_cycle_since_its_last_run(
        int cycle, string steps)
    {
        var wheel = new VxTimer.TimerHelper();
        int step = 0;
        wheel.add(0, cycle, _ =>
        {
            calls.Add($"{step}");
            return true;
        });

        for (step = 1; step <= 14; step++)
            wheel.Tick(Step);

        Assert.Equal(steps, string.Join(' ', calls));
    }

    [Fact]
    public void Clearing_cancels_the_timers_of_every_wheel_and_leaves_the_wheels_working()
    {
        var wheel = new VxTimer.TimerHelper();
        wheel.add(0, _ => calls.Add("due at once"));
        wheel.add(40, 20, _ =>
        {
            calls.Add("interval");
            return true;
        });
        wheel.add(10_000, _ => calls.Add("in the second wheel"));

        wheel.delAll();
        wheel.add(20, id => calls.Add($"after {id}"));
        for (int step = 0; step < 600; step++)
            wheel.Tick(Step);

        Assert.Equal(["after 4"], calls);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_ends_while_the_timers_due_with_it_run_once()
    {
        var wheel = new VxTimer.TimerHelper();
        wheel.add(0, _ => calls.Add("before"));
        wheel.add(0, 20, _ => throw new InvalidOperationException("broken handler"));
        wheel.add(0, 20, _ =>
        {
            calls.Add("after");
            return calls.Count < 3;
        });

        for (int step = 0; step < 8; step++)
            wheel.Tick(Step);

        Assert.Equal(["before", "after", "after"], calls);
        Assert.Contains("broken handler", Assert.Single(stage.Errors));
    }

    [Theory]
    [InlineData(0.0005f, null, "timer")]
    [InlineData(0.02f, 1, "timer complete")]
    [InlineData(0.02f, 0, "timer complete")]
    public void An_interval_under_a_millisecond_and_a_count_below_two_fire_once(float seconds, int? count, string expected)
    {
        var invoker = new VxTimer.Invoker(() => calls.Add("timer"), () => calls.Add("complete"));
        _ = count is { } times ? VxTimer.SetTimer(seconds, times, invoker) : VxTimer.SetInterval(seconds, invoker);

        TickLong(5);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void A_counted_timer_fires_once_in_a_long_frame_and_completes_after_its_last_call()
    {
        VxTimer.SetTimer(0.02f, 3, new(() => calls.Add("timer"), () => calls.Add("complete")));

        VxTimer.Tick(1);
        Assert.Single(calls);
        TickLong(5);

        Assert.Equal(["timer", "timer", "timer", "complete"], calls);
    }

    [Fact]
    public void Handlers_may_throw_stop_and_set_timers_without_disturbing_the_others()
    {
        VxTimer.Token self = VxTimer.Token.Empty, victim = VxTimer.Token.Empty;
        VxTimer.SetTimeout(0, new(() => calls.Add("before")));
        VxTimer.SetTimeout(0, new(() => throw new InvalidOperationException("broken handler")));
        self = VxTimer.SetInterval(0.02f, new(() =>
        {
            calls.Add("stopper");
            self.Stop();
            victim.Stop();
            VxTimer.SetTimeout(0, new(() => calls.Add("next frame")));
        }));
        victim = VxTimer.SetTimeout(0, new(() => calls.Add("victim")));
        VxTimer.SetTimeout(0, new(() => calls.Add("after")));

        TickLong(3);

        Assert.Equal(["before", "stopper", "after", "next frame"], calls);
        Assert.Contains("broken handler", Assert.Single(stage.Errors));
        Assert.Equal(-1, self.id);
    }

    [Fact]
    public void A_watch_expires_on_engine_time_unless_it_is_stopped()
    {
        var watch = new VxWatch(1);
        stage.StepFor(2);
        watch.Start();

        stage.StepFor(0.9);
        Assert.False(watch.isExpired);
        stage.StepFor(0.2);
        Assert.True(watch.isExpired);
        watch.Stop();
        Assert.False(watch.isExpired);
    }

    private static void TickLong(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            VxTimer.Tick(0.1f);
    }
}
