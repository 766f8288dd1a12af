using Brix.Native;
using Ivesta;
using Tava.Platform.Ivesta;

namespace Tava.Tests.Scripts;

/// <summary>A running engine with one environment on real V8. Scripts find the test classes under <c>T</c>.</summary>
public abstract class ScriptTest : IDisposable
{
    private readonly List<JsEnv> made = [];

    protected ScriptTest() => Seam<IIvestaLibrary>.Plug(new V8Library());

    protected Stage Stage { get; } = new();

    protected TextLoader Modules { get; } = new();

    protected JsEnv Env => field ??= NewEnv();

    public void Dispose()
    {
        made.ForEach(env => env.Dispose());
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void CollectHostGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    protected JsEnv NewEnv(int debugPort = -1)
    {
        var env = new JsEnv(Modules, debugPort);
        made.Add(env);
        env.Eval("var T = csharp.Tava.Tests.Scripts, { System, Ivesta, Brix } = csharp;");
        return env;
    }

    /// <summary>The value of the code as text, or "!" and the message of the error it throws, less the host's stack.</summary>
    protected string Run(string code)
    {
        var run = Env.Eval<Func<string, string>>(
            "code => { try { return String((0, eval)(code)); } catch (error) { return '!' + error.message; } }");
        return run(code).Split(",stack:")[0];
    }

    protected void Give(string name, object? value) =>
        Env.Eval<Action<object?>>($"value => {{ globalThis.{name} = value; }}")(value);

    protected void Tick(int frames = 1, double secondsEach = Stage.FrameSeconds)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Stage.Step(1, secondsEach);
            Env.Tick();
        }
    }

    protected void CollectScriptGarbage() => ((BackendV8)Env.Backend!).LowMemoryNotification();
}
