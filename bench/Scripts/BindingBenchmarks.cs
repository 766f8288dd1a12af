/*
 * Measures the bindings that scripts use to reach the host. BoundCalls runs one loop text in a
 * JsEnv and in a plain ClearScript engine and reports the ratio. Positions moves 1,000 transforms
 * a frame and sets the garbage against that of the same copying done in script alone, while
 * RandomCalls makes many seeded calls to see that the process survives them. Each begins with
 * ScriptBenchmarks.Start, which plugs in the script library before a JsEnv is made.
 */
using Brix;
using Ivesta;
using Microsoft.ClearScript;
using Microsoft.ClearScript.V8;

namespace Tava.Bench.Scripts;

/// <summary>The generated bindings against ClearScript's own host objects, with the same script on both.</summary>
internal static class BindingBenchmarks
{
    /// <summary>
    /// Times and bytes are divided by this count, so that the cost of entering the loop weighs
    /// little on a single call.
    /// </summary>
    private const int Calls = 2000;
    private const int Rounds = 101;
    private const int Movers = 1000;
    /// <summary>
    /// Enough that about 20 frames lie above the 99th percentile, so one stray frame does not
    /// decide it.
    /// </summary>
    private const int Frames = 2000;

    [Benchmark("bound-calls")]
    public static void BoundCalls()
    {
        using var stage = ScriptBenchmarks.Start();
        using var env = new JsEnv();
        using var plain = new V8ScriptEngine(V8ScriptEngineFlags.DisableGlobalMembers);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The same loop text runs in both engines, so both need the globals camera and Maths. The
        // plain engine gets them from the two calls below, where AddHostType names the global
        // after the type.
        env.Eval<Action<Camera>>("camera => { globalThis.camera = camera; globalThis.Maths = csharp.Brix.Maths; }")(camera);
        plain.AddHostType(typeof(Maths));
        plain.AddHostObject("camera", camera);

        // The host's call into the script that runs each loop allocates a little of its own, which is not the bindings'.
        double callCost = Measure.AllocatedBytes(env.Eval<Action>($"() => {{ for (let i = 0; i < {Calls}; i++); }}"));
        // The first argument runs from 0 to 1999 and so falls below, between and above the other
        // two.
        Compare("bound static call with numbers", "Maths.Clamp(i, 3, 1000)", "at most 0.125, 0 bytes");
        Compare("bound instance call with numbers", "camera.Sees(i & 31)", "at most 0.125, 0 bytes");
        Compare("bound property read", "camera.LayerMask", "at most 0.25");

        void Compare(string work, string call, string target)
        {
            string loop = $"() => {{ for (let i = 0; i < {Calls}; i++) {call}; }}";
            var ours = env.Eval<Action>(loop);
            var baseline = (ScriptObject)plain.Evaluate(loop);
            double[] seconds = Measure.Medians(Rounds, ours, () => baseline.InvokeAsFunction());
            // The ratio is ours over ClearScript's, so 0.125 means eight times as fast. The bytes
            // are those of the whole loop less those of an empty one, shared among the calls:
            // 2,400 against 400 gives 1 byte a call.
            Measure.Report(work, $"{Measure.Duration(seconds[0] / Calls)} / {Measure.Duration(seconds[1] / Calls)} = " +
                $"{seconds[0] / seconds[1]:0.000}, {(Measure.AllocatedBytes(ours) - callCost) / Calls:0.##} bytes a call",
                target);
        }
    }

    [Benchmark("bound-positions")]
    public static void Positions()
    {
        using var stage = ScriptBenchmarks.Start();
        using var env = new JsEnv();
        // Kept in a global because both functions below use it: one moves the movers, the other
        // takes only their number for its copies.
        env.Eval($"globalThis.movers = Array.from({{ length: {Movers} }}, " +
            "(_, i) => new csharp.Brix.SceneObject('Mover' + i).Transform)");
        // The script changes a copy of the position, so it must assign the copy back for the
        // transform to move.
        var frame = env.Eval<Action>("""
            () => {
              for (const mover of movers) {
                const position = mover.LocalPosition;
                position.X = (position.X + 1) % 100;
                position.Y += 0.5;
                mover.LocalPosition = position;
              }
            }
            """);
        // The same work on script objects of the struct's shape, which never reach the host.
        var copies = env.Eval<Action>("""
            (() => {
              const Position = class {
                #x = 0; #y = 0; #z = 0; #w = 0;
                get X() { return this.#x; } set X(x) { this.#x = x; }
                get Y() { return this.#y; } set Y(y) { this.#y = y; }
                copy() { const c = new Position(); c.X = this.#x; c.Y = this.#y; return c; }
              };
              const copies = movers.map(() => new Position());
              return () => copies.forEach((copy, i) => {
                const position = copy.copy();
                position.X = (position.X + 1) % 100;
                position.Y += 0.5;
                copies[i] = position;
              });
            })()
            """);

        // The call into the script and the script's own collections make the runtime allocate a little, host calls or not.
        double allocated = Measure.AllocatedBytes(frame, runs: 4000);
        double scriptAlone = Measure.AllocatedBytes(copies, runs: 4000);
        // Each frame is timed alone and kept, since the 99th percentile needs the spread of the
        // times and not just their middle.
        var times = new double[Frames];
        for (int i = 0; i < Frames; i++)
            times[i] = Measure.Seconds(frame);

        double median = Measure.Percentile(times, 50), slowest = Measure.Percentile(times, 99);
        Measure.Report($"reading and setting {Movers:N0} positions, a frame", Measure.Duration(median), "none");
        Measure.Report("its managed garbage, a frame; the same copies made in script alone",
            $"{allocated:0} bytes; {scriptAlone:0} bytes",
            "none for the bindings");
        // Shows pauses that a median hides: a 99th percentile of 8 ms against a median of 2 ms
        // gives 4.00, within the target.
        Measure.Report("its 99th percentile frame against the median", $"{Measure.Duration(slowest)} = {slowest / median:0.00}",
            "at most 5");
    }

    [Benchmark("bound-random-calls", OnRequest = true)]
    public static void RandomCalls()
    {
        using var stage = ScriptBenchmarks.Start();
        using var env = new JsEnv();
        env.UsingFunc<int, int>();
        var calls = env.Eval<Func<int, int>>(File.ReadAllText(Repository.PathOf("tests/App/Bindings/random-calls.js")));

        int results = 0;
        // Runs just once. A crash would end the process here, so reaching the report is itself
        // part of the result.
        double seconds = Measure.Seconds(() => results = calls(100_000));
        Measure.Report("100,000 seeded random calls on bound members", $"{results:N0} gave a result, the rest a script error",
            "no crash");
        Measure.Report("and took", Measure.Duration(seconds), "none");
    }
}
