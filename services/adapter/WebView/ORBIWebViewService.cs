/*
 * Implements the web view operations by forwarding them to ORBIWebView, turning plain orientation
 * numbers into the SDK's enum on the way. Reports come back through one SDK event, hooked in the
 * constructor, and are converted, logged and raised on WebViewRetEvents by Relay. The singleton
 * keeps no page state of its own.
 */
using Quorix.ORBI;
using static RYN.ORBI.DataConverter;

namespace RYN.ORBI;

/// <summary>Provides <see cref="IWebViewService"/> over the game services SDK.</summary>
public sealed class ORBIWebViewService : IWebViewService
{
    public static readonly ORBIWebViewService Instance = new();

    /// <summary>
    /// Hooked once, as Instance is the sole object; without it no page report would reach
    /// WebViewRetEvents.
    /// </summary>
    private ORBIWebViewService() => ORBIWebView.WebViewRetEvent += OnRYNWebViewRet;

    public event OnResultHandler<RYNWebViewRet>? WebViewRetEvents;

    /// <summary>
    /// The SDK takes extraJson before systemBrowserEnable, the reverse of this signature, so keep
    /// the swap when editing the call.
    /// </summary>
    public void OpenUrl(
        string? url, int screenOrientation, bool fullScreenEnable, bool encryptEnable, bool systemBrowserEnable,
        string? extraJson) =>
        ORBIWebView.OpenUrl(url, Orient(screenOrientation), fullScreenEnable, encryptEnable, extraJson, systemBrowserEnable);

    public string? GetEncodeUrl(string? url) => ORBIWebView.GetEncodeUrl(url);

    public void CallJS(string? jsonJsParam) => ORBIWebView.CallJS(jsonJsParam);

    public void OpenOvkCenter(
        string? gameName, string? actChannelId, string? zoneId, string? platformId, string? partitionId, string? roleId,
        int screenType, string? extraJson) =>
        ORBIWebView.OpenOvkCenter(gameName, actChannelId, zoneId, platformId, partitionId, roleId, Orient(screenType), extraJson);

    public void OpenGameDataAuthCenter(string? url, int screenType, bool isFullScreen, string? extraJson) =>
        ORBIWebView.OpenGameDataAuthCenter(url, Orient(screenType), isFullScreen, extraJson);

    public void Close() => ORBIWebView.Close();

    public void OpenDeleteAccountUrl(string? url, int screenType, bool isFullScreen, string? extraJson) =>
        ORBIWebView.OpenDeleteAccountUrl(url, Orient(screenType), isFullScreen, extraJson);

    public void SetPosition(int x, int y, int width, int height) => ORBIWebView.SetPosition(x, y, width, height);

    /// <summary>
    /// With no subscriber, Relay logs the report and then an error, and the report is lost.
    /// </summary>
    private void OnRYNWebViewRet(ORBIWebViewRet ret) =>
        Relay.Raise(ConvertToRYN(ret), WebViewRetEvents, "OnRYNWebViewRet json= ", "No callback for RYNWebViewRetEvent !");

    /// <summary>
    /// Each opening method passes its orientation through here, so 2 gives portrait, 3 landscape
    /// and any other number automatic. The cast checks nothing; the mapping rests on ConvertToORBI
    /// alone.
    /// </summary>
    private static ORBIWebViewOrientation Orient(int orientation) => (ORBIWebViewOrientation)ConvertToORBI(orientation);
}
