using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>The SDK's analytics. No results come back.</summary>
public static class ORBIReport
{
    public static bool Init(string? channel) =>
        Ask($"Init channel={channel}", native => native.reportInitAdapter(channel), false);

    public static void ReportEvent(string? eventName, Dictionary<string, string>? paramsDic, string? spChannels, bool isRealTime)
    {
        string json = JsonText.Write(paramsDic);
        Call(
            $"ReportEvent eventName={eventName} paramsJson={json} spChannels={spChannels} isRealTime={isRealTime}",
            native => native.reportEventAdapter(eventName, json, spChannels, isRealTime));
    }

    public static void SetPushToken(string? pushToken) =>
        Call($"SetPushToken pushToken={Secrets.Mask}", native => native.reportSetPushTokenAdapter(pushToken));

    public static string? GetInstanceID(string? channel) =>
        Ask($"GetInstanceID channel = {channel}", native => native.getInstanceIDAdapter(channel), "");

    public static void EnablePluginReport(string? channels, bool enable) => Call(
        $"Enable channel report with channels: {channels} enable: {enable}",
        native => native.enablePluginReportAdapter(channels, enable));
}
