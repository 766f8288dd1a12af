/*
 * Checks that real key presses reach an input field of an HTML page shown in the program's window.
 * The test writes a page and a script that opens it, then follows the text back: the field sends
 * its value on Enter, sendMessage logs it, and the test finds it on standard output. The display
 * and the files outlive the program, which the test itself disposes.
 */
namespace Tava.Tests.Program;

public sealed class PageWindowTests : IDisposable
{
    private readonly VirtualDisplay display = new(400, 300);
    private readonly TemporaryFolder files = new();

    public void Dispose()
    {
        display.Dispose();
        files.Dispose();
    }

    [Fact]
    public void Keys_typed_in_the_real_window_reach_a_field_of_a_page()
    {
        string page = files.Write("field.html", """
            <body style="margin: 0"><input id=name style="width: 300px; height: 40px; font-size: 24px">
            <script>
            const field = document.getElementById('name');
            field.addEventListener('keydown', event => event.key === 'Enter' && host.send(`typed ${field.value}`));
            </script>
            """);
        // With two dollar signs only double braces are filled in, so the script keeps its own.
        // Serializing the path gives a quoted, escaped JavaScript string.
        string script = files.Write("open.mjs", $$"""
            import csharp from 'csharp';
            import ivesta from 'ivesta';
            const { Vexil } = csharp.com.vexil;
            const env = csharp.TavaFramework.JsEnvManager.Instance.GetJSEnv();
            ivesta.genericMethod(csharp.Ivesta.JsEnv, 'UsingAction', csharp.System.Int32, csharp.System.String).call(env);
            const options = new Vexil.Options();
            options.sendMessage = (window, text) => console.log(`page: ${text}`);
            ivesta.genericMethod(csharp.Ivesta.JsEnv, 'UsingAction', csharp.System.Int32, csharp.System.String, csharp.System.Int32).call(env);
            options.onLoadComplete = () => console.log('page loaded');
            Vexil.Init(options);
            Vexil.LoadUrl({{System.Text.Json.JsonSerializer.Serialize(page)}});
            """);
        using var program = display.Start("--script", script, "--size", "400x300");
        program.WaitForOutput("page loaded");

        // Twenty pixels below the top of the 300 pixel high window, so inside the 40 pixel high
        // field.
        display.Click(100, 280);

        // Keys that come before the field has taken the keyboard go nowhere, and a loaded machine can take a while.
        program.WaitForOutput("ActiveKeyboard");
        display.Type("Ada L");
        // BackSpace takes the L, so Enter sends "Ada " with its space.
        display.Press("BackSpace", "Return");
        program.WaitForOutput("page: typed Ada ");
    }
}
