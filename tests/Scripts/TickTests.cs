/*
 * Checks the work that happens on a tick: timers, rejected promises, host tasks and registered
 * handlers, and also what the console writes. Scripts record events in a global array, heard,
 * which a test reads back after ticking. Failures are looked for in Stage, except where Env.Tick
 * is called directly and throws to its caller.
 */
using Brix;
using Ivesta;

namespace Tava.Tests.Scripts;

public sealed class TickTests : ScriptTest
{
    [Fact]
    public void Timers_run_in_order_of_time_and_one_that_throws_stops_no_other()
    {
        Env.Eval("""
            var heard = [];
            setTimeout(word => heard.push(word), 250, 'late');
            setTimeout(function broken() { throw new Error('timer broke'); }, 10);
            setTimeout(() => { heard.push('early'); clearTimeout(cancelled); queueMicrotask(() => heard.push('micro')); }, 20);
            const cancelled = setTimeout(() => heard.push('cancelled'), 30);
            const beat = setInterval(() => heard.push('beat') > 5 && clearInterval(beat), 90);
            """, "timers.js");

        // Ticks fall at 100 to 600 ms. The first runs the timers due at 10, 20 and 90 ms, and the
        // one at 30 ms is cancelled just before its turn. The microtask comes after beat, so it
        // waits for the tick's timers to finish. At 300 ms the third beat is the sixth entry, and
        // 6 > 5 clears the interval.
        Tick(6, secondsEach: 0.1);

        Assert.Equal("early,beat,micro,beat,late,beat", Run("heard"));
        Assert.Matches(@"timer broke\n.*broken \(script:timers\.js:3",
            Assert.Single(Stage.Log, entry => entry.Kind == LogKind.Failure).Message);
    }

    [Fact]
    public void Only_a_rejection_that_stays_unhandled_is_reported()
    {
        Env.Eval("var late = Promise.reject(new Error('handled')); (async function lost() { throw new Error('dropped'); })();",
            "promises.js");
        // Handles the first rejection in a separate Eval but before any tick, so reporting has to
        // wait for the tick. The second tick must not repeat the report of the other one.
        Env.Eval("late.catch(() => {})");

        Tick(2);

        Assert.Matches(@"dropped\n.*lost \(script:promises\.js:1", Assert.Single(Stage.Errors));
    }

    [Fact]
    public void A_host_task_settles_a_promise_on_a_tick()
    {
        var source = new TaskCompletionSource<string>();
        Give("task", source.Task);
        Env.Eval("""
            var heard = [];
            const failed = System.Threading.Tasks.Task.FromException(new System.Exception('failed'));
            for (const each of [task, T.Sample.Later(task), failed])
              ivesta.whenDone(each).then(value => heard.push(`${value}`), error => heard.push(error.message.split(',')[0]));
            """);

        Tick();
        // The failed task was complete from the start, so one tick settles it. Popping its entry
        // leaves room for the two that wait for source.
        Assert.Equal($"{HostFailure.Marker}failed", Run("heard.pop()"));
        source.SetResult("done");
        // Later may resume on another thread, so the number of ticks needed is not fixed. It
        // returns a task without a result, hence undefined.
        Stage.StepUntil(() =>
        {
            Env.Tick();
            return Run("heard.length") == "2";
        });
        Assert.Equal("done,undefined", Run("heard"));
    }

    [Fact]
    public void A_tick_handler_that_throws_ends_the_tick_and_stays_registered()
    {
        // The registration with a second function never adds 'two' in these ticks. Of the others,
        // 'before' runs, the next throws, and 'after' is not reached in either tick.
        Env.Eval("""
            var heard = [];
            __rkjsRegisterTickHandler(() => heard.push('two'), () => {});
            for (const handler of [() => heard.push('before'), () => { throw new Error('again'); }, () => heard.push('after')])
              __rkjsRegisterTickHandler(handler);
            """);

        for (int tick = 0; tick < 2; tick++)
            Assert.StartsWith("Error: again", Assert.Throws<ScriptException>(Env.Tick).Message);
        Assert.Equal("before,before", Run("heard"));
    }

    [Fact]
    public void The_console_writes_any_value_to_the_engine_s()
    {
        Env.Eval("const loop = {}; loop.loop = loop;");
        // Empties the log so that the comparison below sees only the console's entries.
        Stage.ClearLog();

        Env.Eval("console.log('a', 1, null, { b: ['c', 2n] }, new T.Sample(), loop);");
        Env.Eval("console.warn(csharp.No.Such); console.error(Symbol('s'))");

        // Strings are quoted only inside objects, and a cyclic object is cut off with dots after
        // three levels.
        Assert.Equal(
            [
                new(LogKind.Info, """a 1 null {b: ["c", 2]} Tava.Tests.Scripts.Sample {loop: {loop: {loop: ...}}}""", ""),
                new(LogKind.Warning, "[namespace No.Such]", ""),
                new(LogKind.Error, "Symbol(s)", ""),
            ],
            Stage.Log);
    }
}
