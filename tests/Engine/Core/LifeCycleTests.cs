using System.Collections;
using Brix;

namespace Tava.Tests.Engine;

public sealed class LifeCycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_creation_waits_while_the_object_is_inactive()
    {
        using var stage = new Stage();
        var parent = new SceneObject("parent") { Active = false };
        Probe a = Probe.On("a", parent.Transform);
        Probe.On("b", a.Transform);
        stage.Step();
        Assert.Empty(stage.Messages);

        parent.Active = true;
        stage.Step();
        Assert.Equal(["a create", "b create", "a enable", "b enable", "a first", "b first", "a frame", "b frame", "a after", "b after"],
            stage.Messages);

        stage.ClearLog();
        a.Enabled = false;
        a.SceneObject.Destroy();
        Assert.True(a.IsAlive);
        stage.Step(2);
        Assert.Equal(["a disable", "b frame", "b after", "b disable", "a destroy", "b destroy"], stage.Messages);
        Assert.False(a.IsAlive || a.Transform.IsAlive);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_has_that_frame_only_once_enabled_and_each_hook_once_a_frame()
    {
        using var stage = new Stage();
        Probe a = Probe.On("a");
        a.Enabled = false;
        stage.Step();
        a.Enabled = true;
        stage.Step();
        Assert.Equal(["a create", "a enable", "a disable", "a enable", "a first", "a frame", "a after"], stage.Messages);

        // Off and on again between frames, it still has one of each hook a frame.
        stage.ClearLog();
        a.Enabled = false;
        a.Enabled = true;
        stage.Step();
        Assert.Equal(["a disable", "a enable", "a frame", "a after"], stage.Messages);
    }

    [Fact]
    public void A_behaviour_is_active_and_enabled_from_before_its_enable_hook_to_before_its_disable_hook_and_one_never_created_hears_nothing()
    {
        using var stage = new Stage();
        Probe a = Probe.On("a"), b = Probe.On("b");
        List<string> seen = [];
        a.OnHook = hook => seen.Add($"a {hook} {a.IsActiveAndEnabled}");
        b.OnHook = hook => seen.Add($"b {hook} {b.IsActiveAndEnabled}");
        a.Enabled = false;
        a.Enabled = true;
        a.SceneObject.Active = false;
        a.SceneObject.DestroyNow();
        b.SceneObject.DestroyNow();
        Assert.Equal(["a disable False", "a enable True", "a disable False", "a destroy False", "b disable False", "b destroy False"], seen);

        var hidden = new SceneObject("hidden") { Active = false };
        hidden.AddComponent<Probe>().Enabled = false;
        hidden.DestroyNow();
        Assert.DoesNotContain(stage.Messages, line => line.StartsWith("hidden", StringComparison.Ordinal));
    }

    [Fact]
    public void An_objects_components_are_destroyed_last_added_first_and_before_its_children()
    {
        using var stage = new Stage();
        List<string> destroyed = [];
        Probe first = Probe.On("top");
        Probe second = first.SceneObject.AddComponent<Probe>();
        Probe child = Probe.On("child", first.Transform);
        foreach (var (probe, name) in new[] { (first, "first"), (second, "second"), (child, "child") })
            probe.OnHook = hook => destroyed.AddRange(hook == "destroy" ? [name] : []);

        // A child's last hook may take a sibling to safety; that one lives on.
        Probe kept = Probe.On("kept", first.Transform);
        kept.Transform.SetAsFirstSibling();
        child.OnHook = hook =>
        {
            if (hook != "destroy")
                return;
            destroyed.Add("child");
            kept.Transform.SetParent(null);
        };

        int components = EngineObject.CountAlive<Component>();
        first.SceneObject.DestroyNow();
        Assert.Equal(["second", "first", "child"], destroyed);
        Assert.Equal((true, null), (kept.IsAlive, kept.Transform.Parent));

        // Counted by kind and every kind below it: each object had a transform and its probes.
        Assert.Equal(components - 5, EngineObject.CountAlive<Component>());
    }

    [Fact]
    public void Those_told_of_a_stop_are_told_once_and_not_again_at_the_next()
    {
        using var stage = new Stage();
        (int stops, int quits) = (0, 0);
        Brix.Engine.Stopping += () => stops++;
        Application.Quitting += () => quits++;
        stage.Restart();
        stage.Restart();
        Assert.Equal((1, 1), (stops, quits));
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_frame_goes_on()
    {
        using var stage = new Stage();
        Probe.On("a").OnHook = hook => throw new InvalidOperationException(hook);
        Probe.On("b");
        stage.Step();
        Assert.Equal(["first", "frame", "after"], stage.Log.Where(line => line.Kind == LogKind.Failure).Select(line => line.Message.Split(' ')[1]));
        Assert.Contains("b after", stage.Messages);
    }

    [Fact]
    public void Hooks_that_change_the_scene_at_random_keep_every_component_in_a_lawful_order()
    {
        using var stage = new Stage();
        var random = new Random(7);
        List<Probe> probes = [];
        int depth = 0;

        void Meddle(string hook)
        {
            Probe[] alive = [.. probes.Where(probe => !probe.SceneObject.IsEnding)];
            if (alive.Length == 0 || depth > 3 || random.Next(3) > 0)
                return;

            depth++;
            Probe one = alive[random.Next(alive.Length)], other = alive[random.Next(alive.Length)];
            switch (random.Next(12))
            {
                case 0: one.SceneObject.DestroyNow(); break;
                case 1: one.SceneObject.Destroy(); break;
                case 2: one.DestroyNow(); break;
                case < 6: one.SceneObject.Active = random.Next(3) > 0; break;
                case < 8: one.Enabled = random.Next(3) > 0; break;
                case > 7 when !other.Transform.IsWithin(one.Transform): one.Transform.SetParent(other.Transform); break;
            }

            depth--;
        }

        for (int i = 0; i < 600; i++)
        {
            probes.Add(Probe.On($"p{i}"));
            probes[^1].OnHook = Meddle;
            stage.Step();
        }

        stage.Restart();
        stage.AssertNoErrors();
        foreach (var life in stage.Messages.Select(line => line.Split(' ')).GroupBy(words => words[0], words => words[1]))
            Assert.Matches("^create( enable( first)?( frame| after)* disable)* destroy$", string.Join(' ', life));
    }

    [Fact]
    public void A_paused_application_runs_no_frames_and_loses_no_time_to_the_pause()
    {
        using var stage = new Stage();
        Probe.On("a");
        stage.Step();
        stage.ClearLog();
        Application.SetPaused(true);
        stage.Step(3, secondsEach: 10);
        Application.SetPaused(false);
        stage.Step(1, secondsEach: 0.1);
        Assert.Equal(["a pause", "a resume", "a frame", "a after"], stage.Messages);
        Assert.Equal(0.1f, Time.UnscaledFrameDelta, 1e-5f);
    }

    [Fact]
    public void A_stall_counts_as_a_quarter_of_a_second_before_the_time_scale()
    {
        using var stage = new Stage();
        stage.Step();
        Time.Scale = 2;
        stage.Step(1, secondsEach: 10);
        Assert.Equal((10f, 0.5f), (Time.UnscaledFrameDelta, Time.FrameDelta));
    }

    [Fact]
    public void The_frame_clock_counts_frames_and_adds_scaled_deltas_and_starts_again_at_a_restart()
    {
        using var stage = new Stage();
        stage.Step(2, 0.25);
        Time.Scale = 0.5f;
        stage.Step(1, 0.125);
        Assert.Equal((3, 0.5625f, 0.0625f, 0.125f, 0.625), (Time.FrameCount, Time.Now, Time.FrameDelta, Time.UnscaledFrameDelta, Time.RealTime));
        Assert.All([-1, float.NaN, float.PositiveInfinity], scale => Assert.Throws<ArgumentOutOfRangeException>(() => Time.Scale = scale));

        stage.Restart();
        stage.Step(1, 0.125);
        Assert.Equal((1, 0.125f, 1f, 0.125), (Time.FrameCount, Time.Now, Time.Scale, Time.RealTime));
    }

    [Fact]
    public void Routines_wait_in_scaled_time_real_time_and_for_the_end_of_the_frame_and_stop_with_their_object()
    {
        using var stage = new Stage();
        Probe owner = Probe.On("a");
        List<string> done = [];

        IEnumerator After(object? wait, string name)
        {
            yield return wait;
            done.Add(name);
        }

        // One that a frame hook starts waits for the next frame, though routines resume later in the same one.
        (int Started, int Resumed) fromHook = (0, 0);
        IEnumerator NextFrame()
        {
            fromHook.Started = Time.FrameCount;
            yield return null;
            fromHook.Resumed = Time.FrameCount;
        }

        owner.OnHook = hook =>
        {
            if (hook == "frame" && fromHook.Started == 0)
                owner.StartRoutine(NextFrame());
        };

        Time.Scale = 0;
        owner.StartRoutine(After(Wait.Seconds(0.5f), "scaled"));
        owner.StartRoutine(After(After(Wait.RealSeconds(1), "real"), "outer"));
        owner.StartRoutine(After(Wait.EndOfFrame, "end"));
        Routine next = owner.StartRoutine(After(null, "next"));
        Routine cut = owner.StartRoutine(After(Wait.RealSeconds(5), "never"));
        stage.StepFor(0.9);
        Assert.Equal(["next", "end"], done);
        Assert.Equal((1, 2), fromHook);
        Assert.True(next.IsDone);

        stage.StepFor(0.2);
        Time.Scale = 2;
        stage.StepFor(0.3);
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        stage.StepFor(5);
        Assert.Equal(["next", "end", "real", "outer", "scaled"], done);
        Assert.True(cut.IsDone);
    }

    [Fact]
    public void A_wait_ends_in_the_frame_that_reaches_it_and_only_stopping_or_deactivating_ends_routines()
    {
        using var stage = new Stage();
        Probe first = Probe.On("a"), second = Probe.On("b");
        Dictionary<string, List<int>> frames = [];
        IEnumerator Every(string name, Func<object?> wait)
        {
            for (var list = frames[name] = []; ; list.Add(Time.FrameCount))
                yield return wait();
        }

        first.StartRoutine(Every("half seconds", () => Wait.Seconds(0.5f)));
        Routine stopped = first.StartRoutine(Every("stopped", () => null));
        first.StartRoutine(Every("going", () => null));
        second.StartRoutine(Every("other", () => null));
        stopped.Stop();
        second.StopAllRoutines();
        first.Enabled = false;
        stage.Step(5, 0.25);

        Assert.Equal([2, 4], frames["half seconds"]);
        Assert.Equal([1, 2, 3, 4, 5], frames["going"]);
        Assert.Equal((0, 0), (frames["stopped"].Count, frames["other"].Count));

        // A routine cannot start where it could never run.
        Assert.Throws<ArgumentNullException>(() => first.StartRoutine(null!));
        second.SceneObject.Active = false;
        Assert.Equal("A routine cannot start on b (Probe), which is inactive or destroyed.",
            Assert.Throws<InvalidOperationException>(() => second.StartRoutine(Every("inactive", () => null))).Message);
        first.DestroyNow();
        Assert.Throws<InvalidOperationException>(() => first.StartRoutine(Every("destroyed", () => null)));
    }

    [Fact]
    public void An_await_continues_on_the_main_thread_in_a_later_frame_and_its_failure_is_reported()
    {
        using var stage = new Stage();
        List<(bool OnMain, int Frame)> resumed = [];

        async void Work()
        {
            await Task.Yield();
            resumed.Add((MainThread.IsCurrent, Time.FrameCount));
            await Task.Yield();
            resumed.Add((MainThread.IsCurrent, Time.FrameCount));
            throw new InvalidOperationException("late");
        }

        Work();
        stage.Step(3);
        Assert.Equal([(true, 1), (true, 2)], resumed);
        Assert.StartsWith("InvalidOperationException: late", Assert.Single(stage.Errors));

        // Waiting for the main thread could only deadlock a frame, so only the main thread may send to itself.
        var context = SynchronizationContext.Current!;
        int sent = 0;
        context.Send(_ => sent++, null);
        Assert.Equal(1, sent);
        Exception? refused = null;
        var other = new Thread(() => refused = Record.Exception(() => context.Send(_ => sent++, null)));
        other.Start();
        other.Join();
        Assert.IsType<NotSupportedException>(refused);
        Assert.Equal(1, sent);
    }

    [Fact]
    public void Messages_take_the_overload_that_fits_the_argument_and_reach_inherited_methods()
    {
        using var stage = new Stage();
        var listener = new SceneObject("ear").AddComponent<Listener>();
        Assert.True(listener.SceneObject.SendMessage("Hear", "words"));
        Assert.True(listener.SceneObject.SendMessage("Hear"));
        Assert.True(listener.SceneObject.SendMessage("Count", 3));
        Assert.False(listener.SceneObject.SendMessage("Count", null));
        Assert.True(listener.SceneObject.SendMessage("Inherited"));
        Assert.Equal(["hears words", "hears ", "counts 3", "inherited"], listener.Heard);
    }

    [Fact]
    public void Frame_hooks_run_for_a_component_that_has_only_the_later_one_and_only_concrete_components_can_be_added()
    {
        using var stage = new Stage();
        var late = new SceneObject().AddComponent<LateOnly>();
        stage.Step(2);
        Assert.Equal(2, late.Frames);
        Assert.Throws<ArgumentException>(() => late.SceneObject.AddComponent(typeof(Behaviour)));
        Assert.Throws<ArgumentException>(() => late.SceneObject.AddComponent(typeof(string)));
    }

    [Fact]
    public void Messages_reach_an_object_by_name_and_a_miss_is_a_warning()
    {
        using var stage = new Stage();
        Probe.On("child", Probe.On("top").Transform);
        Assert.True(SceneObject.SendMessage("top/child", "Hear", "this"));
        Assert.False(SceneObject.SendMessage("child", "Hear", 5));
        Assert.Equal(["child hears this", "No object 'child' takes the message 'Hear'."], stage.Messages.TakeLast(2));
    }

    private class Heeding : ScriptComponent
    {
        public List<string> Heard { get; } = [];

        public void Inherited() => Heard.Add("inherited");
    }

    private sealed class Listener : Heeding
    {
        public void Hear() => Heard.Add("hears nothing");

        public void Hear(string words) => Heard.Add($"hears {words}");

        public void Count(int number) => Heard.Add($"counts {number}");
    }

    private sealed class LateOnly : ScriptComponent
    {
        public int Frames { get; private set; }

        protected override void OnAfterFrame() => Frames++;
    }
}
