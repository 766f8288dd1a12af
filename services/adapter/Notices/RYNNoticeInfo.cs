namespace RYN;

/// <summary>One notice.</summary>
public sealed class RYNNoticeInfo
{
    private int noticeID;
    private int noticeType;
    private string? noticeGroup;
    private string? appId;
    private string? appNoticeId;
    private int status;
    private int beginTime;
    private int endTime;
    private int updateTime;
    private string? areaList;
    private int order;
    private int contentType;
    private string? language;
    private RYNNoticeTextInfo? textInfo;
    private List<RYNNoticePictureInfo>? picUrlList;
    private List<RYNNoticeTextInfo>? contentList;
    private string? webUrl;
    private string? extraJson;

    public int NoticeId { get => noticeID; set => noticeID = value; }
    public int NoticeType { get => noticeType; set => noticeType = value; }
    public string? NoticeGroup { get => noticeGroup; set => noticeGroup = value; }
    public string? AppId { get => appId; set => appId = value; }
    public string? AppNoticeId { get => appNoticeId; set => appNoticeId = value; }
    public int Status { get => status; set => status = value; }
    public int BeginTime { get => beginTime; set => beginTime = value; }
    public int EndTime { get => endTime; set => endTime = value; }
    public int UpdateTime { get => updateTime; set => updateTime = value; }
    public string? AreaList { get => areaList; set => areaList = value; }
    public int Order { get => order; set => order = value; }
    public int ContentType { get => contentType; set => contentType = value; }
    public string? Language { get => language; set => language = value; }
    public RYNNoticeTextInfo? TextInfo { get => textInfo; set => textInfo = value; }
    public List<RYNNoticePictureInfo>? PicUrlList { get => picUrlList; set => picUrlList = value; }
    public List<RYNNoticeTextInfo>? ContentList { get => contentList; set => contentList = value; }
    public string? WebUrl { get => webUrl; set => webUrl = value; }
    public string? ExtraJson { get => extraJson; set => extraJson = value; }

    public override string ToString() => new Dump()
        .Field("noticeID", noticeID)
        .Field("noticeType", noticeType)
        .Field("noticeGroup", noticeGroup)
        .Field("appId", appId)
        .Field("appNoticeId", appNoticeId)
        .Field("status", status)
        .Field("beginTime", beginTime)
        .Field("endTime", endTime)
        .Field("updateTime", updateTime)
        .Field("areaList", areaList)
        .Field("order", order)
        .Field("contentType", contentType)
        .Field("language", language)
        .Field("textInfo", textInfo)
        .List("picUrlList", picUrlList)
        .List("contentList", contentList)
        .Field("webUrl", webUrl)
        .Field("extraJson", extraJson)
        .End();
}
