using Quorix.ORBI;
using static RYN.ORBI.DataConverter;

namespace RYN.ORBI;

/// <summary>Provides <see cref="ICrashService"/> over the game services SDK.</summary>
public sealed class ORBICrashService : ICrashService
{
    public static readonly ORBICrashService Instance = new();

    private ORBICrashService() => ORBICrash.CrashBaseRetEvent += OnQuestion;

    public event OnStringRetEventHandler<RYNBaseResult>? CrashBaseRetEvents;

    public void LogInfo(int level, string? tag, string? log) => ORBICrash.LogInfo((ORBICrashLevel)getLevel(level), tag, log);

    public void SetUserValue(string? k, string? v) => ORBICrash.SetUserValue(k, v);

    public void SetUserId(string? userId) => ORBICrash.SetUserId(userId);

    public void SetCrashCallback() => ORBICrash.SetCrashCallback();

    public void InitCrash() => ORBICrash.InitCrash();

    public void SetAutoReportLogLevel(int level) => ORBICrash.SetAutoReportLogLevel(level);

    public void ReportException(
        int type, string? exceptionName, string? exceptionMsg, string? exceptionStack, Dictionary<string, string>? extInfo) =>
        ORBICrash.ReportException(type, exceptionName, exceptionMsg, exceptionStack, extInfo);

    public void CloseCrashReport() => ORBICrash.CloseCrashReport();

    // The SDK asks both of its questions on one event. Each goes to its own handler, so subscribers hear it once.
    private string OnQuestion(ORBIBaseRet ret) =>
        ret.MethodNameId == (int)ORBIMethodNameID.ORBI_CRASH_CALLBACK_EXTRA_DATA
            ? OnRYNCrashCallbackData(ret)
            : OnRYNCrashCallbackMessage(ret);

    private string OnRYNCrashCallbackMessage(ORBIBaseRet ret) => Relay.Ask(
        ConvertToRYN(ret),
        CrashBaseRetEvents,
        "OnRYNCrashCallbackMessage  json= ",
        "No callback for OnRYNCrashCallbackMessage !");

    private string OnRYNCrashCallbackData(ORBIBaseRet ret) => Relay.Ask(
        ConvertToRYN(ret), CrashBaseRetEvents, "OnRYNCrashCallbackData  json= ", "No callback for OnRYNCrashCallbackData !");
}
