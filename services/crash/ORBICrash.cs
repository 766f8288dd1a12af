using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>
/// Hands log lines, user values and caught failures to the library, and relays its questions at the time of a crash. What
/// it hands over ends up in a crash report, which leaves the device, so its secrets are masked as the log's are.
/// </summary>
public static class ORBICrash
{
    /// <summary>Answers a crash-time question, on the library's thread. The last subscriber's text counts.</summary>
    public static event OnORBIStringRetEventHandler<ORBIBaseRet>? CrashBaseRetEvent;

    /// <summary>Starts every configured crash channel, when the configuration enables crash reporting.</summary>
    public static void InitCrash() => CrashChannels.ForEach(
        "Init Crash", "InitCrash", channel => channel.Init, "cannot get this method, methodName=Init");

    public static void SetAutoReportLogLevel(int level)
    {
        ORBILog.Log("SetAutoReportLogLevel, level= " + level);
        CrashChannels.ForEach(
            "Set report level",
            "SetAutoReportLogLevel",
            channel => channel.SetAutoReportLogLevel is { } set ? () => set(level) : null,
            "cannot get this method, methodName= SetAutoReportLogLevel");
    }

    /// <summary>Tells the library that the crash-time questions are wanted. A failure reaches the caller.</summary>
    public static void SetCrashCallback() => Library.engineCrashCallback();

    public static void LogInfo(ORBICrashLevel level, string? tag, string? log) => Call(
        $"LogInfo  level={(int)level} tag={tag} log={log}", native => native.logInfoAdapter((int)level, tag, Masked(log)));

    public static void SetUserValue(string? k, string? v)
    {
        string? shown = v is null ? null : Secrets.HideValue(k, v);
        Call($"SetUserValue  key={k} value={shown}", native => native.setUserValueAdapter(k, shown));
    }

    public static void SetUserId(string? userId) =>
        Call($"SetUserId userId = {userId}", native => native.setUserIdAdapter(userId));

    public static void CloseCrashReport() =>
        Call("Close Crash Report = ", native => native.closeCrashReportAdapter(), operation: "Close Crash Report");

    public static void ReportException(
        int type, string? exceptionName, string? exceptionMsg, string? exceptionStack, Dictionary<string, string>? extInfo)
    {
        string json = JsonText.Write(extInfo?.ToDictionary(entry => entry.Key, entry => Secrets.HideValue(entry.Key, entry.Value)));
        Call(null, native => native.reportExceptionAdapter(
            type, Masked(exceptionName), Masked(exceptionMsg), Masked(exceptionStack), json));
    }

    internal static string OnCrashCallbackData(string? json) => Answer(nameof(OnCrashCallbackData), json);

    internal static string OnCrashCallbackMessage(string? json) => Answer(nameof(OnCrashCallbackMessage), json);

    private static string? Masked(string? text) => text is null ? null : Secrets.Hide(text);

    private static string Answer(string handler, string? json)
    {
        string? answer = null;
        var subscribers = CrashBaseRetEvent;
        OnORBIRetEventHandler<ORBIBaseRet>? ask = subscribers is null ? null : question => answer = subscribers(question);
        Deliver(json, ask, $"{handler}  json= ", $"No callback for {handler} !");
        return answer ?? "";
    }
}
