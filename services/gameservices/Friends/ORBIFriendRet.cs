namespace Quorix.ORBI;

/// <summary>One page of the friend list.</summary>
public sealed class ORBIFriendRet : ORBIBaseRet
{
    public ORBIFriendRet() { }
    public ORBIFriendRet(string? json) : base(json) { }
    public ORBIFriendRet(object? json) : base(json) { }

    [JsonProp("lists"), JsonListProp(typeof(ORBIPersonInfo))]
    public List<ORBIPersonInfo>? FriendInfoList { get; set; }
}
