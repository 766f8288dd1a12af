namespace Quorix.ORBI;

/// <summary>The players nearby.</summary>
public sealed class ORBILBSRelationRet : ORBIBaseRet
{
    public ORBILBSRelationRet() { }
    public ORBILBSRelationRet(string? json) : base(json) { }
    public ORBILBSRelationRet(object? json) : base(json) { }

    [JsonProp("is_lost")] public string? IsLost { get; set; }

    [JsonProp("personList"), JsonListProp(typeof(ORBILBSPersonInfo))]
    public List<ORBILBSPersonInfo>? PersonInfoList { get; set; }
}
