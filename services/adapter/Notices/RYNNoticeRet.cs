namespace RYN;

/// <summary>The notices that one request loaded.</summary>
public sealed class RYNNoticeRet : RYNBaseResult
{
    private List<RYNNoticeInfo>? noticeInfoList;
    private string? reqID;

    public List<RYNNoticeInfo>? NoticeInfoList { get => noticeInfoList; set => noticeInfoList = value; }
    public string? ReqID { get => reqID; set => reqID = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .List("noticeInfoList", noticeInfoList)
        .Field("reqID", reqID)
        .End();
}
