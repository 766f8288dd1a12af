using Brix;

namespace Tava.Desktop;

/// <summary>Writes the engine's console: plain lines to standard output, warnings and errors to standard error.</summary>
internal sealed class Terminal
{
    private volatile bool sawFailure;

    public bool SawFailure => sawFailure;

    public void Write(LogEntry entry)
    {
        if (entry.Kind == LogKind.Failure)
            sawFailure = true;
        (entry.Kind == LogKind.Info ? Console.Out : Console.Error).WriteLine(entry.ToString());
    }
}
