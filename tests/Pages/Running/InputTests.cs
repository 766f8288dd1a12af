using Brix;

namespace Tava.Tests.Pages;

public sealed class InputTests : IDisposable
{
    private readonly PageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Fields_take_what_is_typed_and_report_it()
    {
        _stage.Open("""
            <style>body { margin: 0 } input { display: block; width: 200px; height: 30px; margin: 0 0 10px }</style>
            <input id=name value="Ad"><input id=count type=number><input id=secret type=password>
            <script>
            const log = [];
            for (const field of document.querySelectorAll('input'))
              field.addEventListener('change', () => log.push(`${field.id}=${field.value}`));
            document.addEventListener('keydown', event => event.key === 'Enter' && host.send(log.join()));
            </script>
            """);

        _stage.ClickPage(100, 15);
        _stage.Type("ax");
        _stage.Tap(Key.Backspace);
        _stage.Type("m");
        _stage.ClickPage(100, 55);
        _stage.Type("-12.5x");
        _stage.ClickPage(100, 95);
        _stage.Type("hidden");
        _stage.ClickPage(300, 250);
        _stage.Tap(Key.Return);

        _stage.AwaitHeard("name=Adam,count=-12.5,secret=hidden");
        _stage.AssertNoErrors();
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_box_under_the_pointer()
    {
        _stage.Open("""
            <body style="margin: 0">
            <div id=box style="width: 200px; height: 100px; overflow: auto"><div style="height: 1000px"></div></div>
            <button id=report style="width: 50px; height: 50px" onclick="host.send(String(document.getElementById('box').scrollTop))"></button>
            </body>
            """);

        _stage.MoveMouse(100, PageStage.Height - 50);
        _stage.Scroll(-2);
        _stage.ClickPage(25, 125);
        _stage.StepUntil(() => _stage.Heard.Count == 1);
        float wheeled = float.Parse(_stage.Heard[0]);
        Assert.True(wheeled > 0, $"Scrolled by {wheeled}.");

        _stage.MoveMouse(100, PageStage.Height - 90);
        _stage.PressMouse();
        _stage.MoveMouse(100, PageStage.Height - 60);
        _stage.MoveMouse(100, PageStage.Height - 30);
        _stage.ReleaseMouse();
        _stage.ClickPage(25, 125);
        _stage.StepUntil(() => _stage.Heard.Count == 2);
        Assert.Equal(wheeled + 60, float.Parse(_stage.Heard[1]), 1);
    }
}
