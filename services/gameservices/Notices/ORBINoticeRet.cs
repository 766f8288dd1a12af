namespace Quorix.ORBI;

/// <summary>The notices that one request loaded.</summary>
public sealed class ORBINoticeRet : ORBIBaseRet
{
    public ORBINoticeRet() { }
    public ORBINoticeRet(string? json) : base(json) { }
    public ORBINoticeRet(object? json) : base(json) { }

    [JsonProp("notice_list"), JsonListProp(typeof(ORBINoticeInfo))]
    public List<ORBINoticeInfo>? NoticeInfoList { get; set; }

    [JsonProp("reqID")] public string? ReqID { get; set; }
}
