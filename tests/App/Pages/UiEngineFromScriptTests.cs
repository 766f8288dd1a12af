/*
 * Starts the UI engine from script, the way a game would, and checks what its hooks report. Each
 * test serves a temporary folder as the app's content, sets hooks through Vexil.Options, loads a
 * page from a script and collects the calls in the script's global list heard. The hooks end up in
 * static members of VxProxy, so each test clears those it set before the next one runs.
 */
using Brix;
using com.vexil;

namespace Tava.Tests.App;

public sealed class UiEngineFromScriptTests
{
    /// <summary>
    /// The page asks its question while loading and sends back the answer, so "confirmed" arrives
    /// only if the confirm hook returned true to the page.
    /// </summary>
    private const string Page = """
        <body style="margin: 0; background: #00f"><script>host.send(confirm('Ready?') ? 'confirmed' : 'refused')</script></body>
        """;

    [Fact]
    public void A_script_starts_the_UI_engine_with_hooks_of_its_own_and_shows_a_page()
    {
        using var content = new TemporaryFolder();
        content.Write("hello.html", Page);
        using var stage = new AppStage(content: content.Path);
        try
        {
            // Every delegate shape is registered before a hook uses it: number and text for
            // sendMessage, a further number for onLoadComplete, and a Boolean result for
            // onWindowConfirm. The hooks compare with page, which has its value only once LoadUrl
            // has returned.
            stage.Run("""
                const { Vexil } = csharp.com.vexil, { Int32, String, Boolean } = csharp.System, { JsEnv } = csharp.Ivesta;
                const env = csharp.TavaFramework.JsEnvManager.Instance.GetJSEnv();
                ivesta.genericMethod(JsEnv, 'UsingAction', Int32, String).call(env);
                ivesta.genericMethod(JsEnv, 'UsingAction', Int32, String, Int32).call(env);
                ivesta.genericMethod(JsEnv, 'UsingFunc', Int32, String, Boolean).call(env);

                globalThis.heard = [];
                const options = new Vexil.Options();
                options.onWindowConfirm = (id, question) => question === 'Ready?';
                options.sendMessage = (id, text) => heard.push(`${id === page} ${text}`);
                options.onLoadComplete = (id, url, error) => heard.push(`loaded ${error}`);
                Vexil.Init(options);
                const page = Vexil.LoadUrl(Vexil.getDefaultMountRoot(), 'jar:file://app!/hello.html');
                """);
            // One entry comes from the page's message and one from the end of loading.
            stage.StepUntil("heard.length === 2");
            stage.Step();

            Assert.Equal("true confirmed,loaded 0", stage.Eval<string>("heard.join()"));
            stage.AssertPixel(100, 100, Colour.Blue);
            stage.AssertNoErrors();
        }
        finally
        {
            // Hooks outlive the engine, and these call into an environment that does not.
            (VxProxy.onWindowConfirm, VxProxy.sendMessage, VxProxy.onLoadComplete) = (null, null, null);
        }
    }

    [Fact]
    public void A_missing_page_reaches_the_game_as_an_error_code_in_its_load_hook()
    {
        // Nothing is written to the folder, so the page asked for cannot be found.
        using var content = new TemporaryFolder();
        using var stage = new AppStage(content: content.Path);
        try
        {
            stage.Run("""
                const { Vexil } = csharp.com.vexil, { Int32, String } = csharp.System, { JsEnv } = csharp.Ivesta;
                const env = csharp.TavaFramework.JsEnvManager.Instance.GetJSEnv();
                ivesta.genericMethod(JsEnv, 'UsingAction', Int32, String, Int32).call(env);

                globalThis.heard = [];
                const options = new Vexil.Options();
                options.onLoadComplete = (id, url, error) => heard.push(`${id === page} ${url} ${error}`);
                Vexil.Init(options);
                const page = Vexil.LoadUrl(Vexil.getDefaultMountRoot(), 'jar:file://app!/absent.html');
                """);
            stage.StepUntil("heard.length > 0");
            // A hook called a second time in these frames would lengthen the joined text and fail
            // the comparison.
            stage.Step(3);

            // The window stays, empty, until the game removes it.
            Assert.Equal($"true jar:file://app!/absent.html {(int)EErrCode.em_ec_loadpageurl}", stage.Eval<string>("heard.join()"));
        }
        finally
        {
            VxProxy.onLoadComplete = null;
        }
    }
}
