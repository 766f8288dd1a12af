/*
 * Implements analytics by forwarding four operations to ORBIReport and answering the others
 * through Unsupported. An unsupported void call only logs a warning, and one with a return value
 * also hands back a neutral value. QueryDeviceLevel instead raises a not-supported result on the
 * event. The class holds no state besides its subscribers, and callers share the single Instance.
 */
using Quorix.ORBI;
using static RYN.RYNMethodID;

namespace RYN.ORBI;

/// <summary>Provides <see cref="IReportService"/> over the game services SDK.</summary>
public sealed class ORBIReportService : IReportService
{
    /// <summary>
    /// Becomes the prefix of RetMsg in unsupported answers, so a log reader sees the interface
    /// rather than this class.
    /// </summary>
    private const string Service = nameof(IReportService);

    public static readonly ORBIReportService Instance = new();

    private ORBIReportService() { }

    /// <summary>
    /// Raised only by QueryDeviceLevel, on the calling thread. With no subscriber the event is
    /// skipped and just the warning remains.
    /// </summary>
    public event OnResultHandler<RYNDeviceLevelResult>? DeviceLevelResultEvents;

    public bool InitReport(string? channel) => ORBIReport.Init(channel);

    public void ReportEvent(string? eventName, Dictionary<string, string>? paramsDic, string? spChannels, bool isRealTime) =>
        ORBIReport.ReportEvent(eventName, paramsDic, spChannels, isRealTime);

    public void SetPushToken(string? pushToken) => ORBIReport.SetPushToken(pushToken);

    public string? GetInstanceID(string? channel) => ORBIReport.GetInstanceID(channel);

    /// <summary>
    /// The arguments are dropped: nothing is queued or sent later, and the caller is not told.
    /// </summary>
    public void ReportRevenue(
        string? eventName, Dictionary<string, string>? paramsDic, string? currency, string? revenueValue, string? specificChannel,
        string? extraJson) => Unsupported.Warn();

    public void ReportBinary(string? eventName, string? data, int length, string? specificChannel) => Unsupported.Warn();

    public void FlushKovaEvents() => Unsupported.Warn();

    public void StartTraceRoute(string? id) => Unsupported.Warn();

    public string? StopTraceRoute() => Unsupported.Warn("");

    public void MarkSessionLoad(string? sessionName, string? extra_json) => Unsupported.Warn();

    public void SetSessionExtraParam(string? extra_json) => Unsupported.Warn();

    public void MarkSessionClosed() => Unsupported.Warn();

    public void PostNetworkLatencyInSession(int latencyMs) => Unsupported.Warn();

    public void ReportCustomEventStep(
        string? eventName, uint step, string? stepName, bool result, int errorCode, string? paramsJson) => Unsupported.Warn();

    public void ReportLoginStep(uint step, string? stepName, bool result, int errorCode, string? paramsJson) =>
        Unsupported.Warn();

    public void ReportPayStep(uint step, string? stepName, bool result, int errorCode, string? paramsJson) => Unsupported.Warn();

    /// <summary>
    /// The 0 is the neutral value passed through Warn, not a measured level.
    /// </summary>
    public int GetDeviceLevel() => Unsupported.Warn(0);

    /// <summary>
    /// The operation name is filled in from this method's name, giving RetMsg
    /// "IReportService.QueryDeviceLevel is not support" with RetCode NOT_SUPPORT. Renaming the
    /// method changes that text.
    /// </summary>
    public void QueryDeviceLevel() => Unsupported.Answer(DeviceLevelResultEvents, RYN_ANALYTICS_QUERY_DEVICE_LEVEL, Service);

    public void SetDeviceLevel(int level) => Unsupported.Warn();

    public void RequestTrackingAuthorization() => Unsupported.Warn();

    public void CollectionStop() => Unsupported.Warn();

    public void CollectionResume() => Unsupported.Warn();

    public string? GetDeviceInfo(string? extra_josn) => Unsupported.Warn("");

    public void RestartAnalytics() => Unsupported.Warn();

    public void StopAnalytics() => Unsupported.Warn();

    public void ReportFunnel(RYNFunnelStep step_name, int error_code) => Unsupported.Warn();

    public void ReportFunnelCustomEvent(string? l1_event_name, string? l2_event_name, int error_code) => Unsupported.Warn();
}
