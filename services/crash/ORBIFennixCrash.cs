namespace Quorix.ORBI;

/// <summary>The crash channel of <see cref="FennixAgent"/>. The library starts the agent's native side itself.</summary>
public static class ORBIFennixCrash
{
    public static void Init()
    {
        FennixAgent.ConfigCrashReporter(1, 1);
        FennixAgent.ConfigDebugMode(ORBI.isDebug);
        FennixAgent.EnableExceptionHandler();
        ORBILog.Log("InitCrash of Fennix finished");
    }

    /// <summary>Takes an <see cref="ORBICrashLevel"/>; any other value changes nothing.</summary>
    public static void SetAutoReportLogLevel(int level)
    {
        LogSeverity? threshold = (ORBICrashLevel)level switch
        {
            ORBICrashLevel.FennixLogLevelSilent => LogSeverity.LogException,
            ORBICrashLevel.FennixLogLevelError => LogSeverity.LogError,
            ORBICrashLevel.FennixLogLevelWarn => LogSeverity.LogWarning,
            ORBICrashLevel.FennixLogLevelInfo => LogSeverity.LogInfo,
            ORBICrashLevel.FennixLogLevelDebug => LogSeverity.LogDebug,
            ORBICrashLevel.FennixLogLevelVerbose => LogSeverity.Log,
            _ => null,
        };

        if (threshold is { } severity)
            FennixAgent.ConfigAutoReportLogLevel(severity);
        if (threshold == LogSeverity.LogException)
            Bridge.Guard(() => FennixAgent.ConfigDebugMode(false), operation: nameof(SetAutoReportLogLevel));
    }
}
