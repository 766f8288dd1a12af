namespace RYN;

/// <summary>Crash reporting.</summary>
public interface ICrashService
{
    /// <summary>Asks for extra data or an extra message at the time of a crash, on the library's thread.</summary>
    event OnStringRetEventHandler<RYNBaseResult>? CrashBaseRetEvents;

    void LogInfo(int level, string? tag, string? log);
    void SetUserValue(string? k, string? v);
    void SetUserId(string? userId);
    void SetCrashCallback();
    void InitCrash();
    void SetAutoReportLogLevel(int level);
    void ReportException(
        int type, string? exceptionName, string? exceptionMsg, string? exceptionStack, Dictionary<string, string>? extInfo);
    void CloseCrashReport();
}
