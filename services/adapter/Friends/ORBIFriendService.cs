using Quorix.ORBI;
using static RYN.ORBI.DataConverter;

namespace RYN.ORBI;

/// <summary>Provides <see cref="IFriendService"/> over the game services SDK.</summary>
public sealed class ORBIFriendService : IFriendService
{
    public static readonly ORBIFriendService Instance = new();

    private ORBIFriendService()
    {
        ORBIFriend.FriendRetEvent += OnRYNFriendMessage;
        ORBIFriend.QuereyFriendEvent += OnRYNFriendQueryFriend;
    }

    public event OnResultHandler<RYNBaseResult>? FriendBaseEvents;
    public event OnResultHandler<RYNFriendResult>? QuereyFriendEvents;

    public void SendMessage(RYNFriendReqInfo? info, string? channel) => ORBIFriend.SendMessage(ConvertToORBI(info), channel);

    public void Share(RYNFriendReqInfo? info, string? channel) => ORBIFriend.Share(ConvertToORBI(info), channel);

    public void QueryFriends(int page, int count, bool isInGame, string? channel, string? subChannel, string? extraJson) =>
        ORBIFriend.QueryFriends(page, count, isInGame, channel, subChannel, extraJson);

    public void AddFriend(RYNFriendReqInfo? info, string? channel) => ORBIFriend.AddFriend(ConvertToORBI(info), channel);

    private void OnRYNFriendMessage(ORBIBaseRet ret) =>
        Relay.Raise(ConvertToRYN(ret), FriendBaseEvents, "OnRYNFriendMessage json= ", "No callback for RYNFriendRetEvent !");

    private void OnRYNFriendQueryFriend(ORBIFriendRet ret) => Relay.Raise(
        ConvertToRYN(ret), QuereyFriendEvents, "OnRYNFriendQueryFriend json= ", "No callback for RYNQuereyFriendEvent !");
}
