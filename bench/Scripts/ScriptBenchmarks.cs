/*
 * Times calls between script and host in a JsEnv, mostly against the same script in a plain
 * ClearScript engine, and measures what creating and disposing of whole environments costs and
 * leaves behind. In ScriptCalls, Loop builds the text of a function, Compare or Against evaluates
 * it and picks the baseline, and Report takes the medians and writes the ratio. Start plugs in the
 * script library and has to run before the first JsEnv; the benchmarks of the bindings call it
 * too.
 */
using System.Diagnostics;
using Brix.Native;
using Ivesta;
using Microsoft.ClearScript;
using Microsoft.ClearScript.V8;
using Tava.Platform.Ivesta;

namespace Tava.Bench.Scripts;

/// <summary>The binding core against ClearScript's own host objects, with the same script on both.</summary>
internal static class ScriptBenchmarks
{
    private const int Calls = 2000;
    private const int Rounds = 101;

    /// <summary>
    /// Shuffles a deck 2,000 times and counts the repeated ranks among the first five cards: ranks
    /// 3, 3, 7, 9, 9 make a set of 3 and add 5 - 3 = 2. It touches no host member, so it compares
    /// the bare engines. The seed starts at 1 in each run, which gives both the same work, and its
    /// products stay near 10¹⁴ at most, which a script number holds exactly.
    /// </summary>
    private const string Computation = """
        () => {
          const deck = Array.from({ length: 52 }, (_, i) => ({ suit: i % 4, rank: i >> 2 }));
          let seed = 1, pairs = 0;
          for (let deal = 0; deal < 2000; deal++) {
            for (let i = 51; i > 0; i--) {
              const j = (seed = seed * 48271 % 2147483647) % (i + 1);
              [deck[i], deck[j]] = [deck[j], deck[i]];
            }
            pairs += 5 - new Set(deck.slice(0, 5).map(card => Math.abs(card.rank))).size;
          }
          return pairs;
        }
        """;

    [Benchmark("script-calls")]
    public static void ScriptCalls()
    {
        using var stage = Start();
        using var env = new JsEnv();
        using var plain = new V8ScriptEngine(V8ScriptEngineFlags.DisableGlobalMembers);
        // The loops name Calculator as a global. Here it is taken from the csharp namespaces, and
        // in the plain engine AddHostType provides it.
        env.Eval("var { Calculator } = csharp.Tava.Bench.Scripts");
        plain.AddHostType(typeof(Calculator));

        // The host's call into the script that runs each loop allocates a little of its own, which is not the calls'.
        double loopBytes = Measure.AllocatedBytes(env.Eval<Action>(Loop("")));
        Compare("reflection path: static call", Loop("Calculator.Add(i, 1)"), Calls, "at most 0.33");
        Compare("reflection path: instance call", Loop("calculator.Accumulate(i)"), Calls, "at most 0.33");
        Compare("reflection path: property read", Loop("calculator.Total"), Calls, "at most 0.33");
        Compare("reflection path: short text in and out", Loop("Calculator.Echo('queen of hearts')"), Calls, "at most 0.33");
        Compare("reflection path: host object as result", Loop("calculator.Self()"), Calls, "at most 0.33");
        // Timed as one call, for which Report leaves the bytes out.
        Compare("pure script", Computation, 1, "at most 1.05");

        // What a reflected member adds to the way across, which every call from script pays.
        Action nothing = env.Eval<Action>(Loop("__rkjsRegisterTickHandler()"));
        Against("reflection path: property read, against a call doing nothing", Loop("calculator.Total"), "none");
        // Read once before the loop, so that the element access is timed without the property
        // read. The index i & 7 stays within the eight cells: 9 becomes 1.
        const string Cells = "const cells = calculator.Cells;";
        Against("reflection path: array element read, against the same", Loop("cells.get_Item(i & 7)", Cells), "0 bytes");
        Against("reflection path: array element written, against the same", Loop("cells.set_Item(i & 7, i)", Cells), "0 bytes");
        Against("reflection path: field set to a host object, against the same", Loop("calculator.Partner = calculator"),
            "0 bytes");

        env.UsingFunc<int, int, int>();
        var add = env.Eval<Func<int, int, int>>("(a, b) => a + b");
        var plainAdd = (ScriptObject)plain.Evaluate("(a, b) => a + b");
        // The loop is in C# here, so the bytes of the empty script loop do not apply, and only
        // times are reported.
        Report("host to script", Repeat(i => add(i, 1)), Repeat(i => plainAdd.InvokeAsFunction(i, 1)), Calls, "at most 1.3");

        void Compare(string work, string function, int calls, string target)
        {
            var baseline = (ScriptObject)plain.Evaluate(function);
            Report(work, env.Eval<Action>(function), () => baseline.InvokeAsFunction(), calls, target, loopBytes);
        }

        // Both sides run in the JsEnv, with the empty host call as the baseline, so a ratio of
        // 1.50 means that the member adds half the cost of the crossing.
        void Against(string work, string function, string target) =>
            Report(work, env.Eval<Action>(function), nothing, Calls, target, loopBytes);
    }

    [Benchmark("script-environments", OnRequest = true)]
    public static void Environments()
    {
        using var stage = Start();
        // Timed apart from the others, because the first environment also bears whatever is set up
        // once for the process.
        double first = Measure.Seconds(() => Cycle(1));

        // The native allocator takes a few hundred cycles to stop growing its arenas.
        Cycle(400);
        (long managed, long resident) = Memory();
        // Only these 200 cycles lie between the two memory readings, so the growth reported is
        // theirs and not that of the warming up.
        double seconds = Measure.Seconds(() => Cycle(200));
        (long managedAfter, long residentAfter) = Memory();

        Measure.Report("first environment, and each later one", $"{Measure.Duration(first)}, {Measure.Duration(seconds / 200)}",
            "none");
        Measure.Report("growth over 200 create-and-dispose cycles",
            $"{(managedAfter - managed) / 1024} KB managed, {(residentAfter - resident) / 1024} KB resident", "no growth");

        void Cycle(int times)
        {
            for (int i = 0; i < times; i++)
            {
                using var env = new JsEnv();
                // Leaves a running interval and hands a host object back, so that disposal has
                // something to release. If either kept its environment alive, the growth would
                // show it.
                env.Eval<Func<object>>("() => (setInterval(() => {}), new csharp.Tava.Bench.Scripts.Calculator())")();
                env.Tick();
                // The stage outlives the cycles, so entries left in its log would be counted as
                // growth.
                stage.ClearLog();
            }
        }

        static (long Managed, long Resident) Memory()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            // Frees what the finalizers let go during the wait. The aggressive, compacting mode
            // also hands unused memory back to the system, without which the resident figure would
            // include empty heap.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return (GC.GetTotalMemory(forceFullCollection: true), Process.GetCurrentProcess().WorkingSet64);
        }
    }

    /// <summary>
    /// The caller owns the stage. Declaring it before the environments, as the benchmarks do, has
    /// it disposed of after them.
    /// </summary>
    internal static Stage Start()
    {
        Seam<IIvestaLibrary>.Plug(new V8Library());
        return new Stage();
    }

    /// <param name="before">Runs once, before the loop.</param>
    private static string Loop(string call, string before = "") =>
        $"(calculator => {{ {before} return () => {{ for (let i = 0; i < {Calls}; i++) {call}; }}; }})(new Calculator())";

    /// <summary>
    /// The C# counterpart of Loop: it makes the same number of calls, so that Report can divide by
    /// Calls here too.
    /// </summary>
    private static Action Repeat(Action<int> call) => () =>
    {
        for (int i = 0; i < Calls; i++)
            call(i);
    };

    /// <param name="loopBytes">What the loop around the calls allocates by itself; given, the bytes a call are told too.</param>
    private static void Report(string work, Action ours, Action baseline, int calls, string target, double? loopBytes = null)
    {
        double[] seconds = Measure.Medians(Rounds, ours, baseline);
        string ratio = $"{Measure.Duration(seconds[0] / calls)} / {Measure.Duration(seconds[1] / calls)} = " +
            $"{seconds[0] / seconds[1]:0.00}";
        // Bytes are told only for real loops with a known cost of their own. The difference is
        // held at 0 or above, as a loop can measure below the empty one: 1,000 bytes against 1,200
        // would otherwise read as -0.1 a call.
        Measure.Report(work, loopBytes is { } loop && calls > 1
            ? $"{ratio}, {Math.Max(0, Measure.AllocatedBytes(ours) - loop) / calls:0.##} bytes a call"
            : ratio, target);
    }
}
