using System.Diagnostics;

namespace Brix;

/// <summary>
/// The log. Any thread may write; listeners are called on the thread that wrote. Every line has the user-info of its
/// addresses masked here, before the terminal, the log files or a crash report see it, so that no writer has to.
/// </summary>
public static class EngineConsole
{
    [ThreadStatic]
    private static bool isNotifying;

    /// <summary>Raised for every line, except those that a listener writes itself, which would never end.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Raised, after its line, for every failure that nothing handled.</summary>
    public static event Action<Exception>? UnhandledFailure;

    /// <summary>The stack of the caller, as text.</summary>
    public static string CurrentStackTrace => new StackTrace(1, fNeedFileInfo: true).ToString();

    /// <summary>Where every line ends up.</summary>
    internal static Action<LogEntry>? Output { get; set; }

    public static void Log(object? message) => Write(LogKind.Info, message);

    public static void Warn(object? message) => Write(LogKind.Warning, message);

    public static void Error(object? message) => Write(LogKind.Error, message);

    /// <summary>Reports a failure that nothing handled. The program goes on.</summary>
    public static void ReportFailure(Exception failure)
    {
        Write(Entry(LogKind.Failure, failure));
        Notify(UnhandledFailure, failure);
    }

    /// <summary>Writes down a failure that the caller has dealt with: unlike one that nothing handled, it fails no run.</summary>
    public static void LogException(Exception failure) => Write(Entry(LogKind.Exception, failure));

    private static LogEntry Entry(LogKind kind, Exception failure)
    {
        string stackTrace = failure.StackTrace ?? "";
        if (failure.InnerException is { } cause)
            stackTrace += $"\ncaused by {cause}";
        return new LogEntry(kind, $"{failure.GetType().Name}: {failure.Message}", stackTrace);
    }

    private static void Write(LogKind kind, object? message) => Write(new LogEntry(kind, message?.ToString() ?? "null", ""));

    private static void Write(LogEntry entry)
    {
        entry = new LogEntry(entry.Kind, LoggedUrl.Of(entry.Message), LoggedUrl.Of(entry.StackTrace));
        Output?.Invoke(entry);
        Notify(Logged, entry);
    }

    private static void Notify<T>(Action<T>? listeners, T news)
    {
        if (listeners is null || isNotifying)
            return;

        isNotifying = true;
        Guarded.Raise(listeners, news);
        isNotifying = false;
    }
}
