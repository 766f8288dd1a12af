namespace RYN;

/// <summary>Opens pages and exchanges messages with them. Orientation 2 is portrait, 3 landscape, any other automatic.</summary>
public interface IWebViewService
{
    /// <summary>A page's script call is raised on the library's thread; everything else on the main thread.</summary>
    event OnResultHandler<RYNWebViewRet>? WebViewRetEvents;

    void OpenUrl(
        string? url, int screenOrientation, bool fullScreenEnable, bool encryptEnable, bool systemBrowserEnable,
        string? extraJson);
    string? GetEncodeUrl(string? url);
    void CallJS(string? jsonJsParam);
    void OpenOvkCenter(
        string? gameName, string? actChannelId, string? zoneId, string? platformId, string? partitionId, string? roleId,
        int screenType, string? extraJson);
    void OpenGameDataAuthCenter(string? url, int screenType, bool isFullScreen, string? extraJson);
    void Close();
    void OpenDeleteAccountUrl(string? url, int screenType, bool isFullScreen, string? extraJson);
    void SetPosition(int x, int y, int width, int height);
}
