using Brix;
using Brix.UI;
using Ivesta;
using Tava.Desktop;
using TavaFramework;

namespace Tava.Tests.Support;

/// <summary>The whole program but for its window: everything plugged in, started as the program starts, stepped by hand.</summary>
internal sealed class AppStage : GpuStage
{
    /// <param name="scene">The scene after "Boot"; null for none.</param>
    /// <param name="content">A folder in place of the shipped content.</param>
    public AppStage(string? scene = null, string? settings = null, string? content = null, int width = 320, int height = 180)
        : base(width, height, setup => Plug(setup, content), settings) => StartUp.LoadScenes(scene);

    public static JsEnv Env => JsEnvManager.Instance.GetJSEnv();

    /// <summary>The host objects that scripts can still reach, or that nobody has collected yet.</summary>
    public static int PooledObjects => Env.objectPool.CountObjects();

    /// <summary>
    /// Collects both heaps, letting go of the script functions that the host dropped, as the application does now and then.
    /// What one heap frees can free more in the other, so it goes round a few times.
    /// </summary>
    public static void CollectGarbage()
    {
        for (int pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Env.ReleaseFunctionsAndObjects();
            ((BackendV8)Env.Backend!).LowMemoryNotification();
            Env.Tick();
        }
    }

    /// <summary>
    /// The managed bytes that are still reachable once both heaps have been collected: what the program holds, however its
    /// own collections were timed. The free pieces that received bytes are read into are let go of first, as they are once
    /// nothing has been received for a while.
    /// </summary>
    public static long HeldBytes()
    {
        Brix.PiecePool.Shared.LetGo();
        CollectGarbage();
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    /// <summary>Runs script statements, with the globals <c>csharp</c> and <c>ivesta</c> at hand.</summary>
    public void Run(string statements) => Env.Eval($"{{ {statements}\n}}");

    /// <summary>The value of a script expression.</summary>
    public T Eval<T>(string expression) => Env.Eval<T>(expression);

    /// <summary>Steps until a script expression is truthy.</summary>
    public void StepUntil(string expression) => StepUntil(() => Eval<bool>($"Boolean({expression})"));

    /// <summary>Stops, and starts again on the same data folder.</summary>
    public void Restart(string? scene)
    {
        Restart();
        StartUp.LoadScenes(scene);
    }

    /// <summary>Clicks the middle of the active object of that name, once there is one.</summary>
    public void Click(string name)
    {
        StepUntil(() => SceneObject.Find(name) is not null);
        Step();
        Vector3 middle = SceneObject.Find(name)!.Transform.Position;
        this.Click(middle.X, middle.Y);
    }

    /// <summary>On the host emulator, waits for the content and presses the launch button.</summary>
    public void Launch()
    {
        AwaitContent();
        Click("Launch");
    }

    /// <summary>Steps until the content that the host emulator announces has loaded, or failed to.</summary>
    public void AwaitContent()
    {
        StepUntil(() => SceneObject.Find("MatrixId")?.GetComponent<InputField>()!.Content.Length > 0);
        StepUntil(() => DefaultCardMatrixLauncher.Instance.GetHotPublishComponent()!.IsReady() || Errors.Count > 0);
    }

    public string? TextOf(string name) => SceneObject.Find(name)?.GetComponentInChildren<Text>()?.Content;

    private static EngineSetup Plug(EngineSetup setup, string? content)
    {
        Plugs.PlugAll();
        return setup with { StartUpHooks = Plugs.StartUpHooks, ContentPath = content ?? setup.ContentPath };
    }
}
