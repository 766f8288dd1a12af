namespace Quorix.ORBI;

/// <summary>The level of a crash log line.</summary>
public enum ORBICrashLevel
{
    FennixLogLevelSilent = 0,
    FennixLogLevelError = 1,
    FennixLogLevelWarn = 2,
    FennixLogLevelInfo = 3,
    FennixLogLevelDebug = 4,
    FennixLogLevelVerbose = 5,
}
