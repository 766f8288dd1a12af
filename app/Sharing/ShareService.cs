using Quorix.ORBI;
using RYN;
using TavaFramework;

/// <summary>Sends shares through the adapter's friend service. Outcomes come on <see cref="ShareEvent"/>, never to a callback.</summary>
public class ShareService : SingletonBase<ShareService>
{
    /// <summary>Raised with the result code of every share and message.</summary>
    public event ShareDelegate? ShareEvent;

    public enum ShareScene
    {
        Session,
        TimeLine,
        Palvo,
        ZVSession,
        LumioFavorite,
        LumioSpecifiedSession,
        LumioState,
    }

    /// <summary>Whether there is an app to share through. Both are always asked.</summary>
    public bool CheckSharePlatform => QuorixCommon.IsZyInstalled() | QuorixCommon.IsLMInstalled();

    private static IFriendService Friends => UnionAdapterAPI.GetFriendService();

    public override void Init() =>
        Subscription.Renew(() => Friends.FriendBaseEvents += ShareCallBack, () => Friends.FriendBaseEvents -= ShareCallBack);

    /// <summary>Sends a message on the login's channel. With an empty link, it leads to the game centre.</summary>
    /// <param name="query">Reaches whoever follows the link, as the "game_data" of their wake-up.</param>
    public void Share(
        int type, string? strtitle, string? strcontent, string? thumpath, string strurl, string? query, ShareDelegate? callbacl = null)
    {
        RYNFriendReqInfo message = ShareMessage.Create(
            type, strtitle, strcontent, thumpath, strurl, () => ShareLinks.GameCentre(AccountService.CurrentAccount));
        message.ExtraJson = JsonText.Write(new Dictionary<string, string?> { ["game_data"] = query });
        DefaultCardMatrixLauncher.Instance.WriteLog(ShareMessage.Describe(message));
        Friends.SendMessage(message, "");
    }

    public void ShareCallBack(RYNBaseResult result)
    {
        foreach (ShareDelegate listener in Delegate.EnumerateInvocationList(ShareEvent))
            listener.IfLive()?.Invoke(result.RetCode);
    }

    /// <summary>Pictures cannot be shared; nothing is sent.</summary>
    public void SendPhoto(
        ShareScene scene, string? mediaTagName, byte[]? imgData, int imgDataLen, string? messageExt, string? messageAction,
        ShareDelegate? callbacl = null)
    {
    }

    /// <summary>Fails when the file cannot be read. Nothing is sent.</summary>
    public void SendPhoto(ShareScene scene, string strPath, ShareDelegate? callbacl = null) => _ = File.ReadAllBytes(strPath);

    /// <summary>Nothing is sent; invites go through <see cref="Share"/>.</summary>
    public void SendInvite(ShareScene scene, string? dateInfo, string? des, ShareDelegate? callbacl = null)
    {
    }

    public RYNFriendReqType ConvertToRYNFriendReqType(ShareScene scene) => RYNFriendReqType.Friend_REQ_TEXT;

    /// <summary>Tells a friend of a gift.</summary>
    public void NoticeGivenDonner(string? targetOpenId) => Friends.Share(
        new RYNFriendReqInfo { User = targetOpenId, ThumbPath = ShareLinks.PushIcon, Type = (int)RYNFriendReqType.Friend_REQ_LINK },
        "");
}
