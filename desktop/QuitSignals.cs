using System.Runtime.InteropServices;
using Brix;

namespace Tava.Desktop;

/// <summary>Makes Ctrl-C and SIGTERM quit cleanly. A second signal ends a program that is stuck in a frame.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
    private readonly PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    private static void Quit(PosixSignalContext signal)
    {
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }
}
