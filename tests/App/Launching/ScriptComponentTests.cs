/*
 * Runs script components inside a whole application stage and checks what passes between the host
 * and the script environment. Most tests register small modules through AddModule or AddRecorder,
 * move time on with Step or StepFor, and read back what the scripts left in globalThis with Eval.
 * The first ones follow a component's hooks through its life, the middle ones cover timers,
 * pausing, replaced environments and released objects, and the last ones cover how modules are
 * found, cached and imported. Script globals belong to one environment, so a result must be read
 * before that environment is replaced.
 */
using Brix;
using Brix.UI;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class ScriptComponentTests
{
    /// <summary>
    /// Builds one prototype method per hook instead of writing them out, so a call is noted by its
    /// hook's name, with the detail added when that is a string: "UIEvent deal" but plain
    /// "PointerClick". The constructor publishes the component for scripts that a test runs later.
    /// </summary>
    private const string Recorder = """
        globalThis.calls = [];
        export class Recorder {
          constructor(component) { globalThis.component = component; }
        }
        for (const hook of ['Create', 'Enable', 'FirstFrame', 'Frame', 'UIEvent', 'AnimationEvent', 'PointerClick', 'PointerEnter',
          'PointerDown', 'PointerUp', 'Disable', 'Destroy'])
          Recorder.prototype[`on${hook}`] = detail => calls.push(typeof detail === 'string' ? `${hook} ${detail}` : hook);
        """;

    [Fact]
    public void A_script_object_hears_its_component_from_creation_to_destruction()
    {
        using var stage = new AppStage();
        JsBehaviourClick component = AddRecorder(stage);
        // Create and Enable were already heard when AddRecorder activated the owner; this one step
        // adds FirstFrame and Frame.
        stage.Step();
        Ivesta.JSObject? made = component.getJSObject();
        // A second Init must keep the script object it has. A new one would also put a second
        // Create into the list compared below.
        component.Init();
        Assert.Same(made, component.getJSObject());
        component.OnUIEvent("deal");
        component.OnAnimationEventTrigger("flip");
        EventSystem.Deliver(component.SceneObject, new PointerEventData(), PointerEventKind.Click);
        component.SceneObject.DestroyNow();

        Assert.Equal("Create,Enable,FirstFrame,Frame,UIEvent deal,AnimationEvent flip,PointerClick,Disable,Destroy",
            stage.Eval<string>("calls.join()"));
        Assert.Contains("Click button deal", stage.Messages);
        Assert.Contains("JsBehaviourClick OnPointerClick", stage.Messages);
        // Destruction clears the update and click hooks and lets go of the script object, but
        // leaves the UI event hook set.
        Assert.True(component is { m_jsUpdate: null, m_jsOnPointerClick: null, m_jsOnUIEvent: not null } && component.getJSObject() is null);
        stage.AssertNoErrors();
    }

    [Fact]
    public void A_drag_component_passes_the_pointer_entering_going_down_and_coming_up_each_to_its_own_hook()
    {
        using var stage = new AppStage();
        var component = AddRecorder<JsBehaviourDrag>(stage);
        stage.Step();
        // Down comes a second time after Up, so the expected list also shows that a hook answers
        // again and that the kinds are not mixed up.
        PointerEventKind[] changes = [PointerEventKind.Enter, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Down];
        foreach (PointerEventKind kind in changes)
            EventSystem.Deliver(component.SceneObject, new PointerEventData(), kind);
        component.SceneObject.DestroyNow();

        Assert.Equal("Create,Enable,FirstFrame,Frame,PointerEnter,PointerDown,PointerUp,PointerDown,Disable,Destroy",
            stage.Eval<string>("calls.join()"));
        Assert.True(component is { m_jsOnPointerEnter: null, m_jsOnPointerDown: null, m_jsOnPointerUp: null });
        stage.AssertNoErrors();
    }

    [Fact]
    public void A_drag_component_announces_itself_once_its_script_has_heard_of_its_creation()
    {
        using var stage = new AppStage();
        AddModule(stage, "loud", "export class Loud { onCreate() { console.log('creation heard'); } }");
        // Inactive while the component is added, because the script object is made on activation
        // and needs both names by then. The tuple assigns from left to right, so Active is set
        // last.
        var owner = new SceneObject("seat") { Active = false };
        var component = owner.AddComponent<JsBehaviourDrag>();
        (component.ModuleName, component.ExportName, owner.Active) = ("loud", "Loud", true);

        List<string> lines = [.. stage.Messages];
        // IndexOf gives -1 for a missing line, which would count as earlier than the other; the
        // lower bound rules that out.
        Assert.True(lines.IndexOf("creation heard") is >= 0 and var heard && heard < lines.IndexOf("JsBehaviourDrag created on seat"));
    }

    [Fact]
    public void The_start_up_scene_loaded_again_makes_no_second_application_object()
    {
        using var stage = new AppStage();
        // The boot scene already ran when the stage was made, so this is its second load. The two
        // steps give the load time to take effect before the log is read.
        stage.Run("csharp.Brix.SceneManager.LoadScene('Boot')");
        stage.Step(2);

        // A second application object would log its export name again and make two matching lines.
        Assert.Single(stage.Messages, line => line.Contains("ExportName = JSApplication"));
        Assert.Contains(stage.Log, entry => entry is { Kind: LogKind.Warning, Message: var line } && line.StartsWith("The start-up scene"));
    }

    [Fact]
    public void The_scheduler_counts_real_time()
    {
        using var stage = new AppStage();
        AddRecorder(stage);
        // With the time scale at zero a scaled clock would stand still and the callback would not
        // come. After 1.45 s the 1500 ms are not yet over; 0.1 s later, at 1.55 s, they are.
        stage.Run("csharp.Brix.Time.Scale = 0; component.Scheduler(() => globalThis.rang = true, 1500)");
        stage.StepFor(1.45);
        Assert.False(stage.Eval<bool>("'rang' in globalThis"));
        stage.StepFor(0.1);
        Assert.True(stage.Eval<bool>("rang"));
    }

    [Theory]
    [InlineData("Dispose()")]
    [InlineData("ResetJSEnv(null)")]
    public void After_a_script_ends_its_environment_the_old_hooks_are_skipped_and_the_new_one_is_ticked(string call)
    {
        using var stage = new AppStage();
        JsBehaviourClick component = AddRecorder(stage);
        // The update hook ends the environment it is running in, so the host has to come back from
        // a call whose environment is gone. The doubled dollar sign lets the script keep its
        // single braces and fills in the doubled ones.
        stage.Run($$"""
            const { JsEnvManager } = csharp.TavaFramework;
            JsEnvManager.OnJsEnvCreate = () => {};
            component.m_jsUpdate = () => JsEnvManager.Instance.{{call}};
            """);
        stage.Step(2);
        // These calls reach the component while its hooks still belong to the ended environment.
        // They must do nothing harmful, and the UI event logs that nothing is bound.
        component.OnPointerClick(new PointerEventData());
        component.OnUIEvent("deal");
        Application.SetPaused(true);
        Application.SetPaused(false);

        Assert.Contains(" no bind Click button deal", stage.Messages);
        // The recorder had set this global, so its absence shows that Eval now speaks to a new
        // environment.
        Assert.False(stage.Eval<bool>("'calls' in globalThis"));
        // A timer runs when its environment is ticked, so this one coming due proves that the
        // frame loop has moved on to the new environment.
        stage.Run("setTimeout(() => globalThis.ticked = true)");
        stage.StepUntil("globalThis.ticked");
        stage.AssertNoErrors();
    }

    /// <summary>
    /// In each case the script holds a host object which in turn holds something of the script: a
    /// listener that captures its own button or field, or a script object that keeps its component.
    /// Such a circle must come apart when the owner is destroyed.
    /// </summary>
    [Theory]
    [InlineData("const button = add(csharp.Brix.UI.Button); button.Clicked.AddListener(() => button.Interactable);")]
    [InlineData("const field = add(csharp.Brix.UI.InputField); field.Submitted.AddListener(text => field.Content);")]
    [InlineData("owner.Active = false; const part = add(csharp.TavaFramework.JsBehaviour); part.ModuleName = 'holder';" +
        " part.ExportName = 'Holder'; owner.Active = true;")]
    public void Objects_that_a_script_hooked_into_leave_the_pool_once_destroyed(string hook)
    {
        using var stage = new AppStage();
        AddModule(stage, "holder", "export class Holder { #component; constructor(c) { this.#component = c; } onUIEvent() {} }");
        string make = $$"""
            for (let i = 0; i < COUNT; i++) {
              const owner = new csharp.Brix.SceneObject(), add = type => owner.AddComponent(ivesta.typeOf(type));
              {{hook}}
              owner.DestroyNow();
            }
            """;
        // One round first, so that whatever is made once on first use is already in the count
        // taken before the hundred rounds.
        stage.Run(make.Replace("COUNT", "1"));
        AppStage.CollectGarbage();
        int before = AppStage.PooledObjects;

        stage.Run(make.Replace("COUNT", "100"));
        AppStage.CollectGarbage();
        // A single object kept per round would raise the count by 100.
        Assert.Equal(before, AppStage.PooledObjects);
        stage.AssertNoErrors();
    }

    [Fact]
    public void The_application_ticks_the_scripts_after_its_frame_hook_so_a_timer_set_there_runs_in_that_frame()
    {
        using var stage = new AppStage();
        stage.Step();
        // The hook notes the frame number and sets a timer without delay, which compares that
        // number with the one current when it runs. Were the scripts ticked before the hook, the
        // timer would wait for the next frame and record false.
        stage.Run("""
            const { SceneObject, Time } = csharp.Brix;
            const application = SceneObject.Find('TavaApplication').GetComponent(ivesta.typeOf(csharp.TavaFramework.TavaApplication));
            globalThis.sameFrame = [];
            application.m_jsUpdate = () => {
              const frame = Time.FrameCount;
              setTimeout(() => sameFrame.push(frame === Time.FrameCount));
            };
            """);
        stage.Step(2);
        Assert.Equal("true,true", stage.Eval<string>("sameFrame.join()"));
    }

    [Fact]
    public void The_application_tells_its_script_when_it_goes_into_the_background_and_when_it_comes_back()
    {
        using var stage = new AppStage();
        stage.Step();
        stage.Run("""
            const application = csharp.Brix.SceneObject.Find('TavaApplication')
              .GetComponent(ivesta.typeOf(csharp.TavaFramework.TavaApplication));
            globalThis.heard = [];
            application.m_jsOnEnterBackground = () => heard.push('background');
            application.m_jsOnEnterForeground = () => heard.push('foreground');
            """);

        // Two full rounds, so that a hook which answered just the first change would be noticed.
        Application.SetPaused(true);
        Application.SetPaused(false);
        Application.SetPaused(true);
        Application.SetPaused(false);

        Assert.Equal("background,foreground,background,foreground", stage.Eval<string>("heard.join()"));
    }

    [Fact]
    public void Timers_due_in_one_tick_run_in_the_order_they_fell_due_and_a_negative_delay_counts_as_none()
    {
        using var stage = new AppStage();
        stage.Run("""
            globalThis.ran = [];
            for (const [name, delay] of [['late', 40], ['early', 10], ['now', 0], ['never', -5]])
              setTimeout(() => ran.push(name), delay);
            """);
        // One step of 100 ms makes all four timers due together. A delay of -5 taken literally
        // would put "never" ahead of "now"; counted as zero, the two keep the order in which they
        // were set.
        stage.Step(1, 0.1);
        Assert.Equal("now,never,early,late", stage.Eval<string>("ran.join()"));
    }

    [Fact]
    public void An_interval_keeps_its_beat_when_frames_come_late()
    {
        using var stage = new AppStage();
        stage.Run("globalThis.runs = 0; setInterval(() => runs++, 55);");

        // Frames every 40 ms find it due at 80, 120, 200, 240, 280 and 360; counted on from each late run, it would be due
        // at every other one only.
        stage.Step(9, 0.04);
        // The beats fall at 55, 110, 165, 220, 275 and 330 ms, all within the 360 ms stepped.
        // Counting from each late run instead would give runs at 80, 160, 240 and 320, four in
        // all.
        Assert.Equal(6, stage.Eval<int>("runs"));
    }

    [Fact]
    public void A_module_required_with_and_without_its_extension_runs_once()
    {
        using var stage = new AppStage();
        AddModule(stage, "counted.cjs", "globalThis.runs = (globalThis.runs ?? 0) + 1;");
        // The comma operator yields the last value, the counter. Both names must lead to the same
        // cache entry, or the file would run twice and give 2.
        Assert.Equal(1, stage.Eval<int>("ivesta.require('counted'), ivesta.require('counted.cjs'), runs"));
    }

    [Fact]
    public void An_es_module_imports_a_commonjs_file_by_its_extension()
    {
        using var stage = new AppStage();
        AddModule(stage, "legacy.cjs", "exports.answer = 42;");
        // The default import stands for the exports object of the CommonJS file, so its answer is
        // read as a property.
        AddModule(stage, "user", "import legacy from 'legacy.cjs'; globalThis.answer = legacy.answer;");
        JsEnvManager.Instance.Eval("user");
        Assert.Equal(42, stage.Eval<int>("answer"));
    }

    [Fact]
    public void A_module_that_fails_as_it_runs_fails_again_when_required_again()
    {
        using var stage = new AppStage();
        AddModule(stage, "failing.cjs", "exports.half = true; throw new Error('not ready');");
        // If the half-filled exports stayed cached after the error, the second call would return
        // true and the result would be "not ready,true".
        Assert.Equal("not ready,not ready", stage.Eval<string>("""
            [1, 2].map(() => { try { return ivesta.require('failing').half; } catch (error) { return error.message; } }).join()
            """));
    }

    [Fact]
    public void A_source_folder_takes_the_place_of_the_built_in_modules_but_not_of_the_bootstrap()
    {
        using var stage = new AppStage();
        stage.Data.Write("src/m.mjs", "globalThis.from = 'folder'");
        JsLoader loader = JsEnvManager.Instance.GetJsLoader()!;
        Assert.Equal((true, false, true), (loader.FileExists("TavaNetSDK"), loader.FileExists("m.mjs"), loader.FileExists("ivesta/init.mjs")));

        // From here on the loader looks in the folder: a built-in module is no longer found, but
        // the bootstrap that starts an environment still is.
        loader.GameSrcRoot = stage.Data.PathOf("src");
        Assert.Equal((false, true, true), (loader.FileExists("TavaNetSDK"), loader.FileExists("m.mjs"), loader.FileExists("ivesta/init.mjs")));
        // Asked for as m.ts, found as m.mjs: the extension in the request does not decide which
        // file is read.
        JsEnvManager.Instance.Eval("m.ts");
        Assert.Equal("folder", stage.Eval<string>("from"));
        Assert.Null(loader.ReadFile("TavaNetSDK", out _));
        Assert.NotNull(loader.ReadFile("ivesta/init.mjs", out _));
        // Tuple elements are evaluated from left to right, so ReadFile has set debugPath before it
        // is compared.
        Assert.Equal(("globalThis.from = 'folder'", "m.mjs"), (loader.ReadFile("m.mjs", out string debugPath), debugPath));
    }

    [Fact]
    public void The_host_imports_a_module_by_its_name_whatever_its_extension()
    {
        using var stage = new AppStage();
        AddModule(stage, "holder", "export const made = 1;");

        // Importing the same module object twice shows that both spellings share one cached
        // module.
        Assert.Same(JsEnvManager.CSImport("holder", ""), JsEnvManager.CSImport("holder.js", ""));
    }

    /// <param name="name">Without an extension, an ES module.</param>
    private static void AddModule(AppStage stage, string name, string text) => BuiltInResources.AddFolder(
        "JSModule/", Path.GetDirectoryName(stage.Data.Write($"modules/{(Path.HasExtension(name) ? name : name + ".mjs")}", text))!);

    private static JsBehaviourClick AddRecorder(AppStage stage) => AddRecorder<JsBehaviourClick>(stage);

    /// <summary>
    /// Returns the component with its owner already active, so the recorder has heard Create and
    /// Enable but no frame yet.
    /// </summary>
    private static T AddRecorder<T>(AppStage stage) where T : JsBehaviour
    {
        AddModule(stage, "recorder", Recorder);
        // Must stay inactive until both names are set, since activation is what makes the script
        // object from them.
        var owner = new SceneObject { Active = false };
        var component = owner.AddComponent<T>();
        (component.ModuleName, component.ExportName, owner.Active) = ("recorder", "Recorder", true);
        return component;
    }
}
