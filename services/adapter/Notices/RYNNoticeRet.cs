namespace RYN;

/// <summary>The notices that one request loaded.</summary>
public sealed class RYNNoticeRet : RYNBaseResult
{
    public List<RYNNoticeInfo>? NoticeInfoList { get; set; }
    public string? ReqID { get; set; }

    public override string ToString() => new Dump().Base(base.ToString())
        .List("noticeInfoList", NoticeInfoList)
        .Field("reqID", ReqID)
        .End();
}
