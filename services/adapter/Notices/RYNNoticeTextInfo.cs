namespace RYN;

/// <summary>The text of a notice.</summary>
public sealed class RYNNoticeTextInfo
{
    private int contentId;
    private string? appContentId;
    private string? noticeTitle;
    private string? noticeContent;
    private string? noticeRedirectUrl;
    private string? language;
    private int updateTime;
    private string? extraData;
    private List<RYNNoticePictureInfo>? pictureList;

    public int ContentId { get => contentId; set => contentId = value; }
    public string? AppContentId { get => appContentId; set => appContentId = value; }
    public string? NoticeTitle { get => noticeTitle; set => noticeTitle = value; }
    public string? NoticeContent { get => noticeContent; set => noticeContent = value; }
    public string? NoticeRedirectUrl { get => noticeRedirectUrl; set => noticeRedirectUrl = value; }
    public string? Language { get => language; set => language = value; }
    public int UpdateTime { get => updateTime; set => updateTime = value; }
    public string? ExtraData { get => extraData; set => extraData = value; }
    public List<RYNNoticePictureInfo>? PictureList { get => pictureList; set => pictureList = value; }

    public override string ToString() => new Dump()
        .Field("contentId", contentId)
        .Field("appContentId", appContentId)
        .Field("noticeTitle", noticeTitle)
        .Field("noticeContent", noticeContent)
        .Field("noticeRedirectUrl", noticeRedirectUrl)
        .Field("language", language)
        .Field("updateTime", updateTime)
        .Field("extraData", extraData)
        .List("pictureList", pictureList)
        .End();
}
