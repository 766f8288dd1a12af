using Brix;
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

    // The texts within are transparent: what shows in red is the lines that the outer elements ask for.
    [Fact]
    public void A_line_is_drawn_in_the_colour_of_the_element_that_asks_for_it()
    {
        _stage.Open("""
            <body style="margin: 0; font-size: 40px; line-height: 50px; color: red; text-decoration: underline">
            <div><b style="color: transparent">MMM</b></div>
            <div style="color: blue"><i style="color: transparent; text-decoration: line-through">MMM</i></div>
            """);
        _stage.Step(3);

        Snapshot picture = _stage.Picture;
        int[] Rows(Colour colour) => [.. Enumerable.Range(0, PageStage.Height).Where(
            y => Enumerable.Range(0, 60).All(x => Snapshot.AreClose(picture[x, y], colour, 12)))];
        int[] redRows = Rows(Colour.Red);
        Assert.Equal(8, redRows.Length);
        Assert.Equal(50, redRows[4] - redRows[0]);
        Assert.Empty(Rows(Colour.Blue));
    }
}
