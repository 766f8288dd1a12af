using System.Diagnostics;
using Brix;

namespace Quorix.ORBI;

public static partial class FennixAgent
{
    private const int CrashType = 4;
    private const string OwnLineMark = "[FennixAgent] <Log>";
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
        HandleException(LogSeverity.LogException, name, message ?? "", stackTrace ?? "", uncaught: false);
    }

    /// <summary>Reports only failures of exactly the general kind; derived kinds are left to the engine's log.</summary>
    internal static void OnUncaughtFailure(object? sender, UnhandledExceptionEventArgs args)
    {
        try
        {
            if (IsInitialized && !state._uncaughtAutoReportOnce && args.ExceptionObject is Exception failure
                && failure.GetType() == typeof(Exception))
                Post(CrashReport.FromFailure(failure, extraMessage: null), uncaught: true);
        }
        catch (Exception)
        {
            AdmitFailure();
        }
    }

    [Conditional("DEBUG")]
    private static void AdmitFailure() => EngineConsole.Log(UncaughtReportFailed);

    /// <summary>Hands a line to the subscribers, then reports it when it is grave enough. Nothing fails into the log.</summary>
    private static void OnEngineLine(LogEntry line)
    {
        foreach (LogCallbackDelegate subscriber in Delegate.EnumerateInvocationList(state._LogCallbackEventHandler))
        {
            try
            {
                subscriber(line.Message, line.StackTrace, line.Kind);
            }
            catch (Exception)
            {
                // The subscriber's own affair: the line is still reported, and the log never hears of it.
            }
        }

        try
        {
            if (!IsInitialized || state._uncaughtAutoReportOnce || isPosting || line.Message.Contains(OwnLineMark)
                || line.Message == UncaughtReportFailed)
                return;

            LogSeverity severity = line.Kind switch
            {
                LogKind.Info => LogSeverity.LogDebug,
                LogKind.Warning => LogSeverity.LogWarning,
                LogKind.Error => LogSeverity.LogError,
                _ => LogSeverity.LogException,
            };
            HandleException(severity, name: null, line.Message, line.StackTrace, uncaught: true);
        }
        catch (Exception)
        {
            // A failure here would only be logged, and that line would come straight back.
        }
    }

    private static void HandleException(LogSeverity severity, string? name, string message, string stackTrace, bool uncaught)
    {
        if (!IsInitialized)
        {
            DebugLine("It has not been initialized.");
            return;
        }

        if (severity == LogSeverity.Log)
            return;

        if (uncaught && severity < state._autoReportLogLevel)
        {
            DebugLine($"Not report exception for level {severity}");
            return;
        }

        Post(CrashReport.FromLine(severity, name, message, stackTrace), uncaught);
    }

    private static void Post(CrashReport report, bool uncaught)
    {
        if (state._uncaughtAutoReportOnce || report.Name.Length == 0)
            return;

        bool quit = uncaught && state._autoQuitApplicationAfterReport;
        if (quit)
            state._uncaughtAutoReportOnce = true;

        // The report leaves the device as the log does, so it carries no more of a secret than the log line.
        (string name, string reason) = (Secrets.Hide(report.Name), Secrets.Hide(report.Reason));
        string stackTrace = report.StackTrace.Length > 0
            ? Clean(Secrets.Hide(report.StackTrace))
            : EngineConsole.CurrentStackTrace is { Length: > 0 } current ? current : "Empty";

        isPosting = true;
        try
        {
            LogRecord(LogSeverity.LogError, $"ReportException: {name} {reason}\n*********\n{stackTrace}\n*********");
            Tell(java => java.postException(CrashType, name, reason, stackTrace, quit));
        }
        finally
        {
            isPosting = false;
        }
    }

    private static string Clean(string stackTrace)
    {
        try
        {
            return StackText.Clean(stackTrace);
        }
        catch (Exception)
        {
            LogRecord(LogSeverity.LogWarning, "Error to parse the stack trace");
            return stackTrace;
        }
    }
}
