namespace RYN;

/// <summary>Shares, messages and the friend list.</summary>
public interface IFriendService
{
    event OnResultHandler<RYNBaseResult>? FriendBaseEvents;
    event OnResultHandler<RYNFriendResult>? QuereyFriendEvents;

    void SendMessage(RYNFriendReqInfo? info, string? channel);
    void Share(RYNFriendReqInfo? info, string? channel);
    void QueryFriends(int page, int count, bool isInGame, string? channel, string? subChannel, string? extraJson);
    void AddFriend(RYNFriendReqInfo? info, string? channel);
}
