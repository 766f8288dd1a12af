namespace Quorix.ORBI;

/// <summary>The outcome of an operation on a chat group.</summary>
public sealed class ORBIGroupRet : ORBIBaseRet
{
    public ORBIGroupRet() { }
    public ORBIGroupRet(string? json) : base(json) { }
    public ORBIGroupRet(object? json) : base(json) { }

    [JsonProp("status")] public int Status { get; set; }
    [JsonProp("groupID")] public string? GroupId { get; set; }
    [JsonProp("groupName")] public string? GroupName { get; set; }
    [JsonProp("groupOpenID")] public string? GroupOpenID { get; set; }

    [JsonProp("group_list"), JsonListProp(typeof(ORBIGroupInfo))]
    public List<ORBIGroupInfo>? GroupInfo { get; set; }
}
