using Brix;
using RYN;
using LoginCallback = System.Action<int, string?, string?, string?, int, string?>;

namespace TavaFramework;

/// <summary>The scripts' front to logging in, inviting, opening links and the stored settings. Every call returns at once.</summary>
public static class LoginWrapper
{
    private const int Landscape = 3;

    /// <summary>Logs out, then in on the channel.</summary>
    /// <param name="callBack">See <see cref="AccountService.LoginCallEvent"/>. A failure reaches it as a result code.</param>
    public static void LoginORBI(string? ChannelName, LoginCallback? callBack)
    {
        AccountService.WriteFielLog($"[Login] LoginORBI channel:{ChannelName}");
        LogoutORBI();
        AccountService.Inst.LoginORBI(ChannelName, callBack);
    }

    /// <inheritdoc cref="AccountService.CanAutoLogin"/>
    public static bool CanAutoLogin() => AccountService.Inst.CanAutoLogin();

    public static void AutoLogin(LoginCallback? callBack) => AccountService.Inst.AutoLogin(callBack);

    public static void LogoutORBI() => AccountService.Inst.LogoutORBI();

    /// <inheritdoc cref="AccountService.GetLoginInfo"/>
    public static LoginInfo GetLoginInfo() => AccountService.Inst.GetLoginInfo();

    /// <summary>Opens the link in the system browser, which chooses its own size.</summary>
    public static void OpenUrl(string? url, bool fullScreen = true) => Application.OpenUrl(url);

    public static void OpenUrlFullScreen(string? url) => UnionAdapterAPI.GetWebViewService()
        .OpenUrl(url, Landscape, fullScreenEnable: false, encryptEnable: true, systemBrowserEnable: false, "{}");

    /// <summary>Sends an invite on the login's channel. With an empty link, it leads to the invite page.</summary>
    /// <param name="callbacl">Never called: the outcome is raised on <see cref="ShareService.ShareEvent"/>.</param>
    public static void Share(
        int type, string? strtitle, string? strcontent, string? thumpath, string strurl, string? query, ShareDelegate? callbacl = null)
    {
        RYNLoginResult account = AccountService.CurrentAccount;
        RYNFriendReqInfo message =
            ShareMessage.Create(type, strtitle, strcontent, thumpath, strurl, () => ShareLinks.InvitePage(account, query));
        EngineConsole.Log($"{ShareMessage.Describe(message)}, channelid={account.Channel}");
        UnionAdapterAPI.GetFriendService().SendMessage(message, account.Channel);
    }

    public static void SetStringToLocal(string key, string? value) => StoredSettings.SetText(key, value);

    /// <inheritdoc cref="StoredSettings.GetText"/>
    public static string GetStringFromLocal(string key) => StoredSettings.GetText(key);

    public static void SetIntToLocal(string key, int value) => StoredSettings.SetInt(key, value);

    /// <inheritdoc cref="StoredSettings.GetInt"/>
    public static int GetIntFromLocal(string key) => StoredSettings.GetInt(key);

    public static bool IsZyInstall() => QuorixCommon.IsZyInstalled();

    public static bool IsLMInstall() => QuorixCommon.IsLMInstalled();

    public static void AppQuit() => Application.Quit();

    public static bool IsEditor() => false;

    /// <inheritdoc cref="WebViewService.CloseWebView"/>
    public static void WebviewClose(Action? callBack) => WebViewService.Instance.CloseWebView(callBack);
}
