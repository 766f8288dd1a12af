namespace Quorix.ORBI;

/// <summary>How grave a log line is, least first.</summary>
public enum LogSeverity
{
    Log = 0,
    LogDebug = 1,
    LogInfo = 2,
    LogWarning = 3,
    LogAssert = 4,
    LogError = 5,
    LogException = 6,
}
