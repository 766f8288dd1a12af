/*
 * Checks what happens between launching the program and having a running script environment, and
 * what a reset of that environment does. The start runs while a stage is being made, so a test
 * that observes it must set up its resources, hooks or listeners first. The service order is
 * worked out from log lines and from state the services change, and the later tests use the
 * finished stage to restart or reset. Several of the hooks used are static and outlive a stage, so
 * they are taken off again in finally blocks.
 */
using System.Reflection;
using Brix;
using RYN;
using Tava.Desktop;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class StartUpTests
{
    [Fact]
    public void Without_the_modules_that_start_the_scripts_the_start_stops_with_the_reason()
    {
        // Holds the boot scene and nothing else, so loading gets as far as starting the scripts
        // and then misses their first module.
        using var resources = new TemporaryFolder();
        resources.Write("Scenes/Boot.scene", File.ReadAllText(Repository.PathOf("resources/Scenes/Boot.scene")));
        Plugs.PlugAll();
        using var stage = new GpuStage(
            adjust: setup => setup with { ResourcesPath = resources.Path, StartUpHooks = Plugs.StartUpHooks });

        var refusal = Assert.Throws<StartUpException>(() => StartUp.LoadScenes(scene: null));
        Assert.Contains("module not found: ivesta/init.mjs", refusal.Message);
    }

    [Fact]
    public void The_four_services_start_in_their_order_before_the_script_environment_exists()
    {
        // A service of the kind that its creation initialises runs its start twice: once as it is made, once as asked.
        int bridgeStarts = 0;
        // Each service's start is noticed at the first line logged after it; the two that log nothing are seen by what
        // they change.
        WakeUpService.WakeUpDic = new() { ["left"] = "from before" };
        List<string> started = [];
        // Called for every logged line. It looks at the present state as well as the message,
        // because a service that logs nothing shows up through its effect: the "left" entry
        // disappears, or the web view gains a listener.
        void Notice(LogEntry entry)
        {
            Add(!WakeUpService.WakeUpDic.ContainsKey("left"), "wake-up");
            Add(entry.Message.Contains("[login] register OnLoginRetEvent"), "account");
            Add(entry.Message == "BridgeService:Init", "bridge");
            // Counts starts up to the point where the environment is noticed; later ones do not
            // matter here.
            bridgeStarts += entry.Message == "BridgeService:Init" && !started.Contains("environment") ? 1 : 0;
            Add(HasWebViewListener(), "web view");
            Add(entry.Message == "ZEL1B431 JsEnv Constructor", "environment");
        }

        // Keeps the first sighting of each step, since the state checks stay true on every later
        // line.
        void Add(bool hasHappened, string what)
        {
            if (hasHappened && !started.Contains(what))
                started.Add(what);
        }

        // Has to be attached before the stage is made, because the services start inside its
        // constructor.
        EngineConsole.Logged += Notice;
        try
        {
            using var stage = new AppStage();
        }
        finally
        {
            EngineConsole.Logged -= Notice;
        }

        Assert.Equal(["wake-up", "account", "bridge", "web view", "environment"], started);
        Assert.Equal(2, bridgeStarts);
    }

    [Fact]
    public void A_start_marks_the_shipped_version_complete_and_leaves_a_marker_that_is_there_as_it_was()
    {
        using var stage = new AppStage();
        string marker = stage.Data.PathOf($"{LaunchGame.Version}/settings.json");
        Assert.Equal("{}\n", File.ReadAllText(marker));

        // Different content from what a start writes, so a marker written anew on restart would
        // show.
        File.WriteAllText(marker, """{ "kept": true }""");
        stage.Restart(scene: null);

        Assert.Equal("""{ "kept": true }""", File.ReadAllText(marker));
    }

    [Fact]
    public void A_reset_tells_the_creation_hook_and_runs_the_named_modules_in_order_stopping_silently_at_the_first_that_fails()
    {
        using var stage = new AppStage();
        string folder = Path.GetDirectoryName(stage.Data.Write("modules/first.mjs", "globalThis.ran = ['first'];"))!;
        stage.Data.Write("modules/second.mjs", "globalThis.ran.push('second');");
        stage.Data.Write("modules/broken.mjs", "globalThis.ran.push('broken'); throw new Error('broken');");
        BuiltInResources.AddFolder("JSModule/", folder);
        List<Ivesta.JsEnv> made = [];
        // Collects the environments, so they can be counted and the last one compared with the
        // current one.
        JsEnvManager.OnJsEnvCreate = made.Add;
        try
        {
            JsEnvManager.Instance.ResetJSEnv(["first.js", "second"]);
            Assert.Equal("first,second", stage.Eval<string>("ran.join()"));

            // The new environment has empty globals and the first module sets the list afresh. The
            // broken module adds its name before it throws, and "second" must then be missing.
            JsEnvManager.Instance.ResetJSEnv(["first", "broken.ts", "second"]);
            Assert.Equal("first,broken", stage.Eval<string>("ran.join()"));
        }
        finally
        {
            // The hook is static and would otherwise keep filling this list from later tests.
            JsEnvManager.OnJsEnvCreate = null;
        }

        // The creation hook hears of every environment that a reset makes.
        Assert.Equal(2, made.Distinct().Count());
        Assert.Same(AppStage.Env, made[^1]);
        stage.AssertNoErrors();
    }

    /// <summary>
    /// An event declared without accessors keeps its listeners in a private field of the same name,
    /// which is null until someone subscribes. The "is var" pattern matches whatever comes back and
    /// just gives it a name.
    /// </summary>
    private static bool HasWebViewListener() =>
        UnionAdapterAPI.GetWebViewService() is var service
        && service.GetType().GetField(nameof(IWebViewService.WebViewRetEvents), BindingFlags.Instance | BindingFlags.NonPublic)
            ?.GetValue(service) is not null;
}
