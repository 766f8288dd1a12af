using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Opens pages in the SDK's web view and exchanges messages with them.</summary>
public static class ORBIWebView
{
    /// <summary>A page's script call is raised on the library's thread; everything else on the main thread.</summary>
    public static event OnORBIRetEventHandler<ORBIWebViewRet>? WebViewRetEvent;

    public static void OpenUrl(
        string? url, ORBIWebViewOrientation screenType, bool isFullScreen, bool isUseURLEcode, string? extraJson,
        bool isBrowser) =>
        Call(
            $"OpenUrl url={url} screenType={screenType} isFullScreen={isFullScreen} isUseURLEcode={isUseURLEcode}" +
            $" extraJson={extraJson} isBrowser={isBrowser}",
            native => native.openUrlAdapter(url, (int)screenType, isFullScreen, isUseURLEcode, extraJson, isBrowser));

    public static void OpenOvkCenter(
        string? gameName, string? actChannelId, string? zoneId, string? platformId, string? partitionId, string? roleId,
        ORBIWebViewOrientation screenType, string? extraJson) =>
        Call(
            $"OpenOvkCenter gameName={gameName} actChannelId={actChannelId} zoneId={zoneId} platformId={platformId}" +
            $" roleId={roleId} screenType={screenType} extraJson={extraJson}",
            native => native.openOvkCenterAdapter(
                gameName, actChannelId, zoneId, platformId, partitionId, roleId, (int)screenType, extraJson));

    public static void OpenGameDataAuthCenter(
        string? url, ORBIWebViewOrientation screenType, bool isFullScreen, string? extraJson) =>
        Call(
            $"OpenGameDataAuthCenter url={url} screenType={screenType} isFullScreen={isFullScreen} extraJson={extraJson}",
            native => native.openGameDataAuthCenterAdapter(url, (int)screenType, isFullScreen, extraJson));

    public static void OpenDeleteAccountUrl(
        string? url, ORBIWebViewOrientation screenType, bool isFullScreen, string? extraJson) =>
        Call(
            $"OpenDeleteAccountUrl url={url} screenType={screenType} isFullScreen={isFullScreen} extraJson={extraJson}",
            native => native.openDeleteAccountUrlAdapter(url, (int)screenType, isFullScreen, extraJson));

    public static void SetPosition(int x, int y, int width, int height) => Call(
        $"SetPosition x = {x}, y = {y}, width = {width}, height = {height}",
        native => native.setWebViewPositionAdapter(x, y, width, height));

    public static void SetVisibility(bool visibility) =>
        Call($"SetVisibility visibility = {visibility}", native => native.setWebViewVisibilityAdapter(visibility));

    public static string? GetEncodeUrl(string? url) =>
        Ask($"GetEncodeUrl url={url}", native => native.getEncodeUrlAdapter(url), null);

    public static void CallJS(string? jsonJsParam) =>
        Call($"CallJS jsonJsParam={jsonJsParam}", native => native.callJSAdapter(jsonJsParam));

    public static void Close() => Call("Close", native => native.closeAdapter());

    internal static void OnWebViewRet(string? json) =>
        Deliver(json, WebViewRetEvent, "OnWebViewRet  json= ", "No callback for WebViewRetEvent !");
}
