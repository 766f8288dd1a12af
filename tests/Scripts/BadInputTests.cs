/*
 * Runs scripts that recurse without end, flood a call with arguments, throw odd values, loop too
 * long or nest too deep, and checks that the host gets an ordinary error it can catch. Most of the
 * tests then call T.Sample.Many in the same environment, where a:1+2 shows that it still works
 * after the failure.
 */
using Brix.Native;
using Ivesta;
using Tava.Platform.Ivesta;

namespace Tava.Tests.Scripts;

public sealed class BadInputTests : ScriptTest
{
    [Theory]
    [InlineData("(function deeper() { deeper(); })()", "call stack")]
    [InlineData("(function deeper() { T.Sample.Same('text'); deeper(); })()", "call stack")]
    [InlineData("(function deeper() { T.Sample.Around('', deeper, { value: '' }); })()", "call stack")]
    [InlineData("(function deeper() { Promise.reject(1).catch(() => {}); deeper(); })()", "call stack")]
    [InlineData("T.Sample.Same(...Array(5000).fill('some text'))", "invalid arguments to Same")]
    [InlineData("T.Sample.Same(...Array(30000).fill('x'.repeat(60)))", "no room left|call stack")]
    [InlineData("T.Sample.Same(new System.String(120, 540000000))", "longer than a script can hold")]
    [InlineData("T.Sample.Swap({ get value() { throw new Error('shy'); } }, {}, {})", "shy")]
    [InlineData("System.Int32.TryParse('1', Object.freeze({}))", "not extensible")]
    [InlineData("throw Object.create(null)", ".")]
    [InlineData("\n(", "SyntaxError(.|\n)*bad.js:2")]
    public void A_hostile_script_gets_an_error_and_the_environment_lives(string code, string pattern)
    {
        // On a small stack, where an engine that does not know its limit ends the process.
        Exception? failure = null;
        // A failed assertion must be carried out of the thread by Record.Exception, since an
        // unhandled exception there would end the whole test process.
        var thread = new Thread(() => failure = Record.Exception(() =>
        {
            // Env is first touched here, so the environment is also created on the small stack.
            // The pattern may match anywhere in the message, and a lone dot asks only that there
            // is some text.
            Assert.Matches(pattern, Assert.Throws<ScriptException>(() => Env.Eval(code, "bad.js")).Message);
            Assert.Equal("a:1+2", Run("T.Sample.Many('a', 1, 2)"));
        }), maxStackSize: 512 * 1024);

        thread.Start();
        thread.Join();

        Assert.Null(failure);
    }

    [Fact]
    public void An_interrupted_script_fails_as_interrupted_and_the_next_runs_once_the_interruption_is_cancelled()
    {
        var library = (V8Library)Seam<IIvestaLibrary>.Current;
        // Creates the environment now. Left to the later call, its bootstrap would run while the
        // interrupter is already at work.
        Env.Eval("1");
        using var stop = new CancellationTokenSource();
        var interrupter = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // Asked again and again, because a single request could come before the loop has
                // begun.
                library.InterruptScripts();
                Thread.Sleep(1);
            }
        });
        interrupter.Start();

        // Bounded, so that a script the interruption misses still ends, and the test fails instead of hanging.
        Exception? failure = Record.Exception(() => Env.Eval("const end = Date.now() + 60_000; while (Date.now() < end) {}", "loop.js"));
        stop.Cancel();
        interrupter.Join();
        // Comes after the join, or one more request could arrive behind the cancellation and stop
        // the next script.
        library.CancelInterrupts();

        Assert.Equal("Error: The script was interrupted.", Assert.IsType<ScriptException>(failure).Message);
        Assert.Equal("a:1+2", Run("T.Sample.Many('a', 1, 2)"));
    }

    [Fact]
    public void Host_and_script_calls_nest_to_the_deepest_level_and_one_level_more_is_refused()
    {
        // The host's call into the script is the first level; each callback through the host below it adds one.
        Env.Eval("""
            globalThis.nest = levels => {
                let reached = 1;
                const down = left => left && T.Sample.Around('', () => { reached++; down(left - 1); }, { value: '' });
                down(levels - 1);
                return reached;
            };
            """);
        // With nest(3), reached starts at 1, down(2) and down(1) add one each, and down(0) ends
        // the chain without a call, so the result is 3.
        string deepest = $"nest({Isolate.DeepestNesting})";

        Assert.Equal($"{Isolate.DeepestNesting}", Run(deepest));
        // Each level that the error passes on its way out puts another host exception in front,
        // hence the repeated group.
        Assert.Matches("^!(host exception: Error: )+host exception: RangeError: Maximum call stack size exceeded$",
            Run($"nest({Isolate.DeepestNesting + 1})"));
        // The deepest nesting must work again, which shows that the refused call gave back the
        // levels it had taken.
        Assert.Equal($"{Isolate.DeepestNesting}", Run(deepest));
        Assert.Equal("a:1+2", Run("T.Sample.Many('a', 1, 2)"));
    }

    /// <summary>
    /// The line break puts the open parenthesis on the second line, so the expected place is
    /// chunk:2.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" \t")]
    public void A_script_run_without_a_name_is_named_chunk_in_its_errors(string name) =>
        Assert.Matches(@"SyntaxError(.|\n)*\bchunk:2", Assert.Throws<ScriptException>(() => Env.Eval("\n(", name)).Message);

    [Fact]
    public void Random_calls_end_in_a_result_or_a_script_error()
    {
        Spot.Bind(Env);
        Modules.Add("random-calls.mjs", File.ReadAllText(Repository.PathOf("tests/Scripts/Subjects/random-calls.mjs")));
        Env.UsingFunc<int, int>();

        int results = Env.ExecuteModule<Func<int, int>>("random-calls.mjs", "default")(100_000);

        // The bounds are a tenth and nine tenths of the calls, so a run where nearly everything
        // fails, or nearly nothing does, is no pass.
        Assert.InRange(results, 10_000, 90_000);
        Assert.Equal("a:1+2", Run("T.Sample.Many('a', 1, 2)"));
    }
}
