namespace RYN;

/// <summary>The text of a notice.</summary>
public sealed class RYNNoticeTextInfo
{
    public int ContentId { get; set; }
    public string? AppContentId { get; set; }
    public string? NoticeTitle { get; set; }
    public string? NoticeContent { get; set; }
    public string? NoticeRedirectUrl { get; set; }
    public string? Language { get; set; }
    public int UpdateTime { get; set; }
    public string? ExtraData { get; set; }
    public List<RYNNoticePictureInfo>? PictureList { get; set; }

    public override string ToString() => new Dump()
        .Field("contentId", ContentId)
        .Field("appContentId", AppContentId)
        .Field("noticeTitle", NoticeTitle)
        .Field("noticeContent", NoticeContent)
        .Field("noticeRedirectUrl", NoticeRedirectUrl)
        .Field("language", Language)
        .Field("updateTime", UpdateTime)
        .Field("extraData", ExtraData)
        .List("pictureList", PictureList)
        .End();
}
