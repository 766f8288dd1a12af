namespace RYN;

/// <summary>One page of the friend list.</summary>
public sealed class RYNFriendResult : RYNBaseResult
{
    private List<RYNPersonInfo>? friendInfoList;

    public List<RYNPersonInfo>? FriendInfoList { get => friendInfoList; set => friendInfoList = value; }

    public override string ToString() => new Dump().Base(base.ToString()).List("friendInfoList", friendInfoList, end: "\n").End();
}
