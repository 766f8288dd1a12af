/*
 * Tests the real window with the Reporting scene: its picture, its input and its life from
 * resizing to closing. Pictures are read from the display's frame buffer, and the rest from the
 * lines that the scene logs. Each test has a display of its own, and disposes its program before
 * that display goes.
 */
using Brix;

namespace Tava.Tests.Program;

public sealed class WindowTests : IDisposable
{
    private static readonly string[] Reporting = ["--content", RunningProgram.TestContent, "--scene", "Reporting"];
    private static readonly Colour Table = Colour.Parse("#008040");

    private readonly VirtualDisplay display = new(400, 300);

    public void Dispose() => display.Dispose();

    [Fact]
    public void The_window_shows_the_picture_that_a_headless_run_writes()
    {
        using var headless =
            RunningProgram.Headless([.. Reporting, "--size", "400x300", "--frames", "3", "--screenshot", "f.png"]);
        headless.AssertCleanExit();
        var written = Snapshot.Load(headless.Data.PathOf("f.png"));
        // The table colour spans the full width and the lower half of the 300 pixel height, as y
        // counts from the bottom.
        Assert.Equal(new Rectangle(0, 0, 400, 150), written.BoundsOf(pixel => pixel == (ByteColour)Table));
        Assert.True(written.Count(Colour.White) > 100);

        using var program = display.Start(Reporting);

        program.WaitUntil(() => display.Look().Pixels.SequenceEqual(written.Pixels), "show the same picture");
    }

    [Fact]
    public void Real_clicks_and_keys_arrive_in_order_with_their_text()
    {
        using var program = display.Start(Reporting);
        program.WaitForOutput("screen 400x300");

        display.Click(30, 40);
        display.Click(350, 250, button: 3);
        display.Click(350, 250, button: 5);
        display.Type("a7B");
        display.Press("ctrl+c", "Return");
        // Return is the last key sent, so the lines of all earlier input are in the output once
        // this one is.
        program.WaitForOutput("key Return");

        // Shift and Control log lines of their own, without text, before the key they modify.
        // Wheel button 5 logs only a scroll of -1.
        Assert.Equal(
            [
                "Left at 30,40", "Right at 350,250", "wheel -1",
                "key A None 'a'", "key Digit7 None '7'", "key LeftShift Shift ''", "key B Shift 'B'",
                "key LeftControl Control ''", "key C Control ''", "key Return None ''",
            ],
            program.Output.SkipWhile(line => line != "screen 400x300").Skip(1));
    }

    [Fact]
    public void The_window_can_be_resized_minimised_restored_and_closed()
    {
        using var program = display.Start(Reporting);
        program.WaitForOutput("screen 400x300");

        display.Resize(200, 100);
        // The window keeps its top left corner, so at 100 high it covers y 200 to 300 of the
        // display, and the table its lower 50.
        program.WaitUntil(
            () => display.Look().BoundsOf(pixel => pixel == (ByteColour)Table) == new Rectangle(0, 200, 200, 50),
            "follow its size");

        display.Minimise();
        program.WaitForOutput("paused");
        display.Restore();
        program.WaitForOutput("resumed after 0 frames");

        display.CloseWindow();
        program.AssertCleanExit();
        // The program has ended by now, but the wait checks the collected output before it looks
        // at the process.
        program.WaitForOutput("ended after");
    }
}
