/*
 * Turns engine input, size changes, pauses and the end of the run into log lines, which
 * WindowTests reads from the program's standard output. Within a frame the order is size, buttons,
 * wheel, key.
 */
using Brix;

namespace Tava.Tests.Program;

/// <summary>Runs inside the started program, and writes down what the engine tells it.</summary>
public sealed class Reporter : ScriptComponent
{
    private string size = "";
    private int pausedInFrame;

    public bool Fails { get; set; }

    protected override void OnFrame()
    {
        if (Fails)
            throw new InvalidOperationException("The scene is broken.");

        string sizeNow = $"{Screen.Width}x{Screen.Height}";
        // The size starts empty, so the first frame logs it too, and tests take that line as the
        // sign that the scene runs.
        if (sizeNow != size)
            EngineConsole.Log($"screen {size = sizeNow}");
        foreach (var button in Enum.GetValues<MouseButton>().Where(Input.MouseButtonWentDown))
            EngineConsole.Log($"{button} at {Input.MousePosition.X},{Input.MousePosition.Y}");
        if (Input.ScrollDelta.Y != 0)
            EngineConsole.Log($"wheel {Input.ScrollDelta.Y}");
        if (Input.KeyEvent is { IsDown: true } press)
            EngineConsole.Log($"key {press.Key} {press.Modifiers} '{Input.TypedText}'");
    }

    protected override void OnPause(bool paused)
    {
        // Pausing in frame 120 and resuming with the count still at 120 gives "resumed after 0
        // frames".
        EngineConsole.Log(paused ? "paused" : $"resumed after {Time.FrameCount - pausedInFrame} frames");
        pausedInFrame = Time.FrameCount;
    }

    protected override void OnDestroy() => EngineConsole.Log($"ended after {Time.FrameCount} frames, {Time.RealTime:0.000} s");
}
