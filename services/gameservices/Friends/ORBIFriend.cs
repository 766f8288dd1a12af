using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Shares, messages and the friend list, on one messaging app's channel.</summary>
public static class ORBIFriend
{
    /// <summary>The results of shares, messages and friend requests; the method id tells them apart.</summary>
    public static event OnORBIRetEventHandler<ORBIBaseRet>? FriendRetEvent;

    public static event OnORBIRetEventHandler<ORBIFriendRet>? QuereyFriendEvent;

    public static void Share(ORBIFriendReqInfo? info, string? channel) => Send(
        info,
        json => $"Share infoJson={json} channel={channel}",
        (native, json) => native.shareAdapter(json, channel));

    public static void SendMessage(ORBIFriendReqInfo? info, string? channel) => Send(
        info,
        json => $"SendMessage infoJson={json} channel={channel}",
        (native, json) => native.sendMessageAdapter(json, channel));

    public static void AddFriend(ORBIFriendReqInfo? info, string? channel) => Send(
        info,
        json => $"AddFriend infoJson={json} channel={channel}",
        (native, json) => native.addFriendAdapter(json, channel));

    public static void QueryFriends(int page, int count, bool isInGame, string? channel, string? subChannel, string? extraJson) =>
        Call(
            $"QueryFriends page={page} count={count} isInGame={isInGame} channel={channel} subChannel={subChannel}" +
            $" extraJson={extraJson}",
            native => native.queryFriendsAdapter(page, count, isInGame, channel, subChannel, extraJson));

    internal static void OnFriendMessage(string? json) =>
        Deliver(json, FriendRetEvent, "OnFriendMessage json= ", "No callback for FriendRetEvent !");

    internal static void OnFriendQueryFriend(string? json) =>
        Deliver(json, QuereyFriendEvent, "OnFriendQueryFriend json= ", "No callback for QuereyFriendEvent !");
}
