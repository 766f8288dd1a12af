using System.Diagnostics;
using Brix;

namespace Quorix.ORBI;

public static partial class FennixAgent
{
    private const int CrashType = 4;
    private const string UncaughtReportFailed = "FennixAgent: Failed to report uncaught exception";

    /// <summary>Set while this thread posts a report, so that a line logged on the way does not become another.</summary>
    [ThreadStatic]
    private static bool isPosting;

    /// <summary>Reports a failure that was caught.</summary>
    public static void ReportException(Exception? e, string? message)
    {
        if (!IsInitialized)
            return;

        DebugLine($"Report exception: {message}\n------------\n{e}\n------------");
        if (e is not null)
            Post(CrashReport.FromFailure(e, message), uncaught: false);
    }

    /// <summary>Reports a caught failure that exists only as text, such as a script's.</summary>
    public static void ReportException(string? name, string? message, string? stackTrace)
    {
        if (!IsInitialized)
            return;

        DebugLine($"Report exception: {name} {message} \n{stackTrace}");
        Post(CrashReport.FromLine(LogSeverity.LogException, name, message ?? "", stackTrace ?? ""), uncaught: false);
    }

    /// <summary>Reports only failures of exactly the general kind; derived kinds are left to the engine's log.</summary>
    internal static void OnUncaughtFailure(object? sender, UnhandledExceptionEventArgs args)
    {
        try
        {
            if (IsInitialized && args.ExceptionObject is Exception failure && failure.GetType() == typeof(Exception))
                Post(CrashReport.FromFailure(failure, extraMessage: null), uncaught: true);
        }
        catch (Exception)
        {
            AdmitFailure();
        }
    }

    [Conditional("DEBUG")]
    private static void AdmitFailure() => EngineConsole.Log(UncaughtReportFailed);

    private static void OnEngineLine(LogEntry line)
    {
        state.LogCallbacks?.Invoke(line.Message, line.StackTrace, line.Kind);
        if (isPosting || line.Message.Contains(OwnLineMark) || line.Message == UncaughtReportFailed)
            return;

        LogSeverity severity = line.Kind switch
        {
            LogKind.Info => LogSeverity.LogDebug,
            LogKind.Warning => LogSeverity.LogWarning,
            LogKind.Error => LogSeverity.LogError,
            _ => LogSeverity.LogException,
        };

        if (severity >= state.AutoReportLogLevel)
            Post(CrashReport.FromLine(severity, name: null, line.Message, line.StackTrace), uncaught: true);
        else
            DebugLine($"Not report exception for level {severity}");
    }

    private static void Post(CrashReport report, bool uncaught)
    {
        if (state.HasStopped)
            return;

        bool quit = uncaught && state.AutoQuit;
        if (quit)
            state.HasStopped = true;

        string reason = Secrets.Hide(report.Reason);
        string stackTrace = report.StackTrace.Length > 0
            ? StackText.Clean(Secrets.Hide(report.StackTrace))
            : EngineConsole.CurrentStackTrace is { Length: > 0 } current ? current : "Empty";

        isPosting = true;
        LogRecord(LogSeverity.LogError, $"ReportException: {report.Name} {reason}\n*********\n{stackTrace}\n*********");
        Tell(java => java.postException(CrashType, report.Name, reason, stackTrace, quit));
        isPosting = false;
    }
}
