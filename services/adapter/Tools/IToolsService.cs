namespace RYN;

/// <summary>Installed apps, links, free traffic, the network and the SDK's configuration.</summary>
public interface IToolsService
{
    /// <summary>A short link is raised on the library's thread; everything else on the main thread.</summary>
    event OnResultHandler<RYNToolsResult>? ToolsResultEvents;

    event OnResultHandler<RYNToolsFreeFlowResult>? ToolsFreeFlowResultEvents;
    event OnResultHandler<RYNDetectNetworkResult>? DetectNetWortResultEvents;
    event OnResultHandler<RYNCutoutInfo>? CutoutResultEvents;
    event OnResultHandler<RYNDNSResult>? DNSResultEvents;
    event OnResultHandler<RYNBaseResult>? DeepLinkResultEvent;

    bool IsAppInstalled(string? channel, string? extra);
    void OpenDeepLink(string? link);
    bool ConvertShortUrl(string? url, string? typeMark);
    T GetConfig<T>(string? key, T defValue, string? project);
    bool UpdateConfig(Dictionary<string, string>? configsDic, string? project);
    bool GetFreeFlowInfo(string? key, string? extra);
    void OpenMendraWebView(string? jsonStr);
    void ReportMendra(string? serialNumber);
    void ShowRatingAlert();
    string? GetConfigChannel();
    string? GetIpByHost(string? host);
    void QueryIpByHost(string? host);
    string? GetSDKVersion();
    void LoadCutoutData();
    void StartDetectNetwork(string? id);
    void RemoveHostCache(string? host);
    void SetDNSRegion(string? region);
}
