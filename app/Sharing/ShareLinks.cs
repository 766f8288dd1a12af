using Brix;
using RYN;

namespace TavaFramework;

/// <summary>The links that shares carry when a script gives none. Hosts and application ids are the settings under "Share".</summary>
internal static class ShareLinks
{
    private const int LumioChannelId = 1;

    public static string PushIcon => On("DownloadHost", "/game/terminal/client/com_vantrel_orbi_push_icon.png");

    /// <param name="query">Appended as it stands, so it brings its own "&amp;".</param>
    public static string InvitePage(RYNLoginResult account, string? query)
    {
        string appIdSetting = account.ChannelID == LumioChannelId ? "LumioAppId" : "ZyAppId";
        return On("InviteHost", $"/public/ksInviteLink.html?{InviteQuery(appIdSetting, account)}{query}");
    }

    public static string GameCentre(RYNLoginResult account) => On("GameCentreHost", $"/gcjump?{InviteQuery("ZyAppId", account)}");

    private static string InviteQuery(string appIdSetting, RYNLoginResult account) =>
        $"appid={Setting(appIdSetting)}&pf=invite&from=androidzy&plat=zy&originuin={account.OpenId}&ADTAG=gameobj.msg_heart";

    private static string On(string hostSetting, string path) => $"https://{Setting(hostSetting)}{path}";

    private static string Setting(string name) => Settings.GetText($"Share:{name}");
}
