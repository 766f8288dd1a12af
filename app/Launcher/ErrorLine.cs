using Brix;
using Brix.UI;

namespace TavaFramework;

/// <summary>Shows the console's latest error in the text on its object, so that a refused launch is explained on screen.</summary>
internal sealed class ErrorLine : Behaviour
{
    private const string NotReady = DefaultCardMatrixLauncher.NotReady;

    private string cause = "its content is still loading.";

    protected override void OnEnable() => EngineConsole.Logged += Hear;

    protected override void OnDisable() => EngineConsole.Logged -= Hear;

    private void Hear(LogEntry entry)
    {
        if (entry.Kind < LogKind.Error)
            return;

        string line = entry.Message.Split('\n')[0];
        MainThread.Post(() =>
        {
            // "Not ready" alone does not help: the reason is the error that stopped the content from loading.
            string shown = line == NotReady ? $"{NotReady}: {cause}" : cause = line;
            if (IsAlive)
                GetComponent<Text>()?.Content = shown;
        });
    }
}
