using com.vexil;

namespace Tava.Tests.Pages;

public sealed class PaintTests : IDisposable
{
    private readonly PageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_page_that_does_not_change_sends_no_commands()
    {
        int window = _stage.Open("""
            <body style="background: linear-gradient(#fff, #ccc)"><p style="border-radius: 8px; border: 2px solid">Still</p>
            <input value="unfocused"><img src="missing.png">
            <script>window.addEventListener('message', () => document.querySelector('p').style.opacity = 0.5)</script>
            """);
        _stage.Step(10);
        _stage.Painted = 0;
        _stage.Step(30);
        Assert.Equal(0, _stage.Painted);

        Vexil.SendMessage(window, "change");
        _stage.Step(3);
        Assert.NotEqual(0, _stage.Painted);
    }
}
