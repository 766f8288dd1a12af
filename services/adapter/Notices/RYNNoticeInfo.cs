namespace RYN;

/// <summary>One notice.</summary>
public sealed class RYNNoticeInfo
{
    public int NoticeId { get; set; }
    public int NoticeType { get; set; }
    public string? NoticeGroup { get; set; }
    public string? AppId { get; set; }
    public string? AppNoticeId { get; set; }
    public int Status { get; set; }
    public int BeginTime { get; set; }
    public int EndTime { get; set; }
    public int UpdateTime { get; set; }
    public string? AreaList { get; set; }
    public int Order { get; set; }
    public int ContentType { get; set; }
    public string? Language { get; set; }
    public RYNNoticeTextInfo? TextInfo { get; set; }
    public List<RYNNoticePictureInfo>? PicUrlList { get; set; }
    public List<RYNNoticeTextInfo>? ContentList { get; set; }
    public string? WebUrl { get; set; }
    public string? ExtraJson { get; set; }

    public override string ToString() => new Dump()
        .Field("noticeID", NoticeId)
        .Field("noticeType", NoticeType)
        .Field("noticeGroup", NoticeGroup)
        .Field("appId", AppId)
        .Field("appNoticeId", AppNoticeId)
        .Field("status", Status)
        .Field("beginTime", BeginTime)
        .Field("endTime", EndTime)
        .Field("updateTime", UpdateTime)
        .Field("areaList", AreaList)
        .Field("order", Order)
        .Field("contentType", ContentType)
        .Field("language", Language)
        .Field("textInfo", TextInfo)
        .List("picUrlList", PicUrlList)
        .List("contentList", ContentList)
        .Field("webUrl", WebUrl)
        .Field("extraJson", ExtraJson)
        .End();
}
