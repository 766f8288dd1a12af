using Brix;
using Quorix.ORBI;
using RYN;
using TavaFramework;

/// <summary>Acts on the messages of the web view's page: quits when asked, keeps the country code, and tells the script.</summary>
public class WebViewService : Singleton<WebViewService>
{
    private const int QuitMessage = -1;

    public Action? closeCallback;

    private static IWebViewService WebViews => UnionAdapterAPI.GetWebViewService();

    public void Init() =>
        Subscription.Renew(() => WebViews.WebViewRetEvents += OnWebViewRet, () => WebViews.WebViewRetEvents -= OnWebViewRet);

    /// <summary>Any thread may call: a page's own messages come on the library's. They are handled on the main thread.</summary>
    public void OnWebViewRet(RYNWebViewRet result)
    {
        if (MainThread.IsCurrent)
            Handle(result.MsgJsonData);
        else
            MainThread.Post(() => Handle(result.MsgJsonData));
    }

    public void CallJs(string? data) => ORBIWebView.CallJS(data);

    /// <summary>Sets what is called for every message of the page, but for the one that quits.</summary>
    public void CloseWebView(Action? callback) => closeCallback = callback;

    private static void WriteLog(string line) => DefaultCardMatrixLauncher.Instance.WriteLog(line);

    private void Handle(string? json)
    {
        WriteLog($"OnWebViewRet json= {Secrets.Hide(json)}");
        if (WebViewInfo.Read(json) is not { webMsg: var message })
            return;

        if (message == QuitMessage)
        {
            WriteLog("jscall exitgame");
            Application.Quit();
            return;
        }

        if (message >= 0)
            KeyValueStore.SetInt("countrycode", message);

        Action? callback = closeCallback.IfLive();
        WriteLog(callback is null ? "tscall exitgame callback null" : "jscall exitgame callback");
        callback?.Invoke();
    }
}
