using static Quorix.QuorixCoreCommon;

namespace Quorix;

public sealed class QuorixSDKLog : IQuorixSDKLog
{
    public static readonly QuorixSDKLog Instance = new();

    private QuorixSDKLog() { }

    public void SetLogLevel(string? sdkName, ALogPriority logLevel) => Library.QuorixSDKLog_setLogLevel(sdkName, (int)logLevel);

    public void SetAllLogLevel(ALogPriority logLevel) => Library.QuorixSDKLog_setAllLogLevel((int)logLevel);
}
