/*
 * Implements the tools operations over ORBITools and translates what comes back. The constructor
 * hooks two SDK events; each handler converts the SDK's record with ConvertToRYN and passes it to
 * Relay, which logs it and raises the matching public event. Operations the SDK lacks go to
 * Unsupported, which logs a warning and, for the three queries with an event, raises a
 * not-supported result at once.
 */
using Quorix.ORBI;
using static RYN.ORBI.DataConverter;
using static RYN.RYNMethodID;

namespace RYN.ORBI;

/// <summary>Provides <see cref="IToolsService"/> over the game services SDK.</summary>
public sealed class ORBIToolsService : IToolsService
{
    private const string Service = nameof(IToolsService);

    public static readonly ORBIToolsService Instance = new();

    /// <summary>
    /// Private, so Instance is the sole object and each SDK event is hooked once; a second object
    /// would log and relay every result again to its own subscribers.
    /// </summary>
    private ORBIToolsService()
    {
        ORBITools.ToolsRetEvent += OnRYNToolsRet;
        ORBITools.ToolsFreeFlowRetEvent += OnRYNToolsFreeFlowRet;
    }

    public event OnResultHandler<RYNToolsResult>? ToolsResultEvents;
    public event OnResultHandler<RYNToolsFreeFlowResult>? ToolsFreeFlowResultEvents;
    /// <summary>
    /// This event and the next two carry only not-supported answers here, raised on the thread that
    /// made the query.
    /// </summary>
    public event OnResultHandler<RYNDetectNetworkResult>? DetectNetWortResultEvents;
    public event OnResultHandler<RYNCutoutInfo>? CutoutResultEvents;
    public event OnResultHandler<RYNDNSResult>? DNSResultEvents;

    /// <summary>Never raised: the SDK has no such result.</summary>
    public event OnResultHandler<RYNBaseResult>? DeepLinkResultEvent { add { } remove { } }

    public bool IsAppInstalled(string? channel, string? extra) => ORBITools.IsAppInstalled(channel, extra);

    public void OpenDeepLink(string? link) => ORBITools.OpenDeepLink(link);

    public bool ConvertShortUrl(string? url, string? typeMark) => ORBITools.ConvertShortUrl(url, typeMark);

    /// <summary>
    /// The project argument is not passed on, so the same key gives the same lookup whatever
    /// project is named.
    /// </summary>
    public T GetConfig<T>(string? key, T defValue, string? project) => ORBITools.GetConfig(key, defValue);

    /// <summary>
    /// As with GetConfig, project is ignored and the entries are handed over without it.
    /// </summary>
    public bool UpdateConfig(Dictionary<string, string>? configsDic, string? project) => ORBITools.UpdateConfig(configsDic);

    public bool GetFreeFlowInfo(string? key, string? extra) => ORBITools.GetFreeFlowInfo(key, extra);

    public void OpenMendraWebView(string? jsonStr) => ORBITools.OpenMendraWebView(jsonStr);

    public void ReportMendra(string? serialNumber) => ORBITools.ReportMendra(serialNumber);

    public void ShowRatingAlert() => ORBITools.ShowRatingAlert();

    public string? GetConfigChannel() => ORBITools.GetConfigChannel();

    public string? GetIpByHost(string? host) => Unsupported.Warn("");

    /// <summary>
    /// The answer does not repeat the host: Host, V4 and V6 stay null, and only MethodId, RetCode
    /// and RetMsg are set.
    /// </summary>
    public void QueryIpByHost(string? host) => Unsupported.Answer(DNSResultEvents, RYN_TOOLS_DNS_QUERY_IP_BY_HOST, Service);

    public string? GetSDKVersion() => Unsupported.Warn("");

    public void LoadCutoutData() => Unsupported.Answer(CutoutResultEvents, RYN_TOOLS_CUTOUT_INFO, Service);

    /// <summary>
    /// The id is dropped too, so a subscriber cannot match the answer to a particular test.
    /// </summary>
    public void StartDetectNetwork(string? id) =>
        Unsupported.Answer(DetectNetWortResultEvents, RYN_TOOLS_DETECT_NETWORK, Service);

    public void RemoveHostCache(string? host) => Unsupported.Warn();

    public void SetDNSRegion(string? region) => Unsupported.Warn();

    /// <summary>
    /// Relay reads the subscribers at the moment of arrival; if there are none, the result is
    /// logged, an error follows, and the result is not kept for later.
    /// </summary>
    private void OnRYNToolsRet(ORBIToolsRet ret) =>
        Relay.Raise(ConvertToRYN(ret), ToolsResultEvents, "OnRYNToolsRet  json= ", "No callback for OnRYNToolsRet !");

    private void OnRYNToolsFreeFlowRet(ORBIToolsFreeFlowRet ret) => Relay.Raise(
        ConvertToRYN(ret), ToolsFreeFlowResultEvents, "OnRYNToolsFreeFlowRet  json= ", "No callback for OnRYNToolsFreeFlowRet !");
}
