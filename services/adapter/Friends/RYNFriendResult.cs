namespace RYN;

/// <summary>One page of the friend list.</summary>
public sealed class RYNFriendResult : RYNBaseResult
{
    public List<RYNPersonInfo>? FriendInfoList { get; set; }

    public override string ToString() => new Dump().Base(base.ToString()).List("friendInfoList", FriendInfoList, end: "\n").End();
}
