/*
 * Plays a user at a scene of controls on an 800x500 virtual display and judges the answers by
 * pixel colours and printed lines. Each wait lets the program catch up before the next input, and
 * the first shows that the scene is drawn before anything is clicked.
 */
using Brix;

namespace Tava.Tests.Program;

public class ControlsTests
{
    [Fact]
    public void Every_control_answers_real_clicks_and_typing_on_a_scaled_canvas()
    {
        using var display = new VirtualDisplay(800, 500);
        using var program = display.Start("--content", RunningProgram.TestContent, "--scene", "Controls");
        void WaitForColour(int x, int y, string colour) =>
            program.WaitUntil(() => Snapshot.AreClose(display.Look()[x, y], Colour.Parse(colour)), $"show {colour} at {x}, {y}");

        WaitForColour(60, 300, "#fbbf24");
        display.Click(288, 225);
        display.Click(112, 225);
        WaitForColour(530, 260, "#38bdf8");

        display.Do("mousemove", "110", "200", "mousedown", "1", "mousemove", "290", "150", "mouseup", "1");
        WaitForColour(260, 300, "#fbbf24");

        display.Click(200, 375);
        display.Type("Adx");
        display.Press("BackSpace");
        display.Type("a ");
        // "Adx" has become "Ada " by now. Copying it all and pasting at the end gives "Ada Ada ",
        // and the last BackSpace leaves "Ada Ada".
        display.Press("shift+Home", "ctrl+c", "End", "ctrl+v", "BackSpace", "Return");
        program.WaitForOutput("heard Ada");

        Assert.Equal(["heard dealt", "heard 8", "heard Ada Ada"], program.Output.Where(line => line.StartsWith("heard")));
        Assert.Empty(program.Errors);
    }
}
