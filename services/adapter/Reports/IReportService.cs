/*
 * Declares the analytics operations offered to a host, with one event for the device level. The
 * void methods give their caller no outcome, so failures show at most in a provider's log.
 * GetDeviceLevel returns its number directly, whereas QueryDeviceLevel delivers a result object
 * through DeviceLevelResultEvents.
 */
namespace RYN;

/// <summary>Analytics.</summary>
public interface IReportService
{
    /// <summary>
    /// Subscribe before calling QueryDeviceLevel: ORBIReportService raises the event before that
    /// call returns, so a later subscriber misses the answer.
    /// </summary>
    event OnResultHandler<RYNDeviceLevelResult>? DeviceLevelResultEvents;

    bool InitReport(string? channel);
    void ReportEvent(string? eventName, Dictionary<string, string>? paramsDic, string? spChannels, bool isRealTime);
    void SetPushToken(string? pushToken);
    string? GetInstanceID(string? channel);
    void ReportRevenue(
        string? eventName, Dictionary<string, string>? paramsDic, string? currency, string? revenueValue, string? specificChannel,
        string? extraJson);
    void ReportBinary(string? eventName, string? data, int length, string? specificChannel);
    void FlushKovaEvents();
    void StartTraceRoute(string? id);
    /// <summary>
    /// ORBIReportService answers the empty text here, so a caller must not take a non-null return
    /// as a finished trace.
    /// </summary>
    string? StopTraceRoute();
    void MarkSessionLoad(string? sessionName, string? extra_json);
    void SetSessionExtraParam(string? extra_json);
    void MarkSessionClosed();
    void PostNetworkLatencyInSession(int latencyMs);
    void ReportCustomEventStep(string? eventName, uint step, string? stepName, bool result, int errorCode, string? paramsJson);
    void ReportLoginStep(uint step, string? stepName, bool result, int errorCode, string? paramsJson);
    void ReportPayStep(uint step, string? stepName, bool result, int errorCode, string? paramsJson);
    int GetDeviceLevel();
    void QueryDeviceLevel();
    void SetDeviceLevel(int level);
    void RequestTrackingAuthorization();
    void CollectionStop();
    void CollectionResume();
    string? GetDeviceInfo(string? extra_josn);
    void RestartAnalytics();
    void StopAnalytics();
    void ReportFunnel(RYNFunnelStep step_name, int error_code);
    void ReportFunnelCustomEvent(string? l1_event_name, string? l2_event_name, int error_code);
}
