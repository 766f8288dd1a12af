using System.Runtime.InteropServices;
using Brix;

namespace Tava.Desktop;

/// <summary>
/// Makes Ctrl-C and SIGTERM quit cleanly. The quit ends every wait of the host through the engine's quit token; a script
/// that still holds up the frame past a grace period is interrupted, again and again, until the frames have ended. A
/// second signal ends a program that is stuck in host code.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    // An interruption can be used up by a call nested in the endless one, so it is repeated.
    private static readonly TimeSpan Repetition = TimeSpan.FromMilliseconds(50);

    private readonly Lock changing = new();
    private readonly Action interruptScripts;
    private readonly Action cancelInterrupts;
    private readonly Timer interrupting;
    private readonly PosixSignalRegistration interrupt;
    private readonly PosixSignalRegistration terminate;
    private bool haveFramesEnded;
    private bool hasInterrupted;

    /// <param name="interruptScripts">Stops the running scripts; called on a pool thread.</param>
    /// <param name="cancelInterrupts">Lets scripts run again, once the frames have ended.</param>
    public QuitSignals(Action interruptScripts, Action cancelInterrupts)
    {
        (this.interruptScripts, this.cancelInterrupts) = (interruptScripts, cancelInterrupts);
        interrupting = new Timer(_ => Interrupt());
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
    }

    /// <summary>From here on, what scripts run while the program shuts down runs to its end.</summary>
    public void EndFrames()
    {
        lock (changing)
        {
            haveFramesEnded = true;
            interrupting.Change(Timeout.Infinite, Timeout.Infinite);
            if (hasInterrupted)
                cancelInterrupts();
        }
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
        interrupting.Dispose();
    }

    private void Quit(PosixSignalContext signal)
    {
        signal.Cancel = !Application.IsQuitRequested;
        if (signal.Cancel)
            interrupting.Change(Grace, Repetition);
        Application.Quit();
    }

    private void Interrupt()
    {
        lock (changing)
        {
            if (haveFramesEnded)
                return;

            hasInterrupted = true;
            interruptScripts();
        }
    }
}
