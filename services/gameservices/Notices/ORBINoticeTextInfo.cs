namespace Quorix.ORBI;

/// <summary>The text of a notice.</summary>
public sealed class ORBINoticeTextInfo : JsonSerializable
{
    public ORBINoticeTextInfo() { }
    public ORBINoticeTextInfo(string? json) : base(json) { }
    public ORBINoticeTextInfo(object? json) : base(json) { }

    [JsonProp("notice_title")] public string? NoticeTitle { get; set; }
    [JsonProp("notice_content")] public string? NoticeContent { get; set; }
    [JsonProp("notice_redirect_url")] public string? NoticeRedirectUrl { get; set; }
}
