namespace Quorix.ORBI;

/// <summary>One notice.</summary>
public sealed class ORBINoticeInfo : JsonSerializable
{
    public ORBINoticeInfo() { }
    public ORBINoticeInfo(string? json) : base(json) { }
    public ORBINoticeInfo(object? json) : base(json) { }

    [JsonProp("notice_id")] public int NoticeId { get; set; }
    [JsonProp("notice_type")] public int NoticeType { get; set; }
    [JsonProp("notice_group")] public string? NoticeGroup { get; set; }
    [JsonProp("start_time")] public int BeginTime { get; set; }
    [JsonProp("end_time")] public int EndTime { get; set; }
    [JsonProp("update_time")] public int UpdateTime { get; set; }
    [JsonProp("order")] public int Order { get; set; }
    [JsonProp("content_type")] public int ContentType { get; set; }
    [JsonProp("language")] public string? Language { get; set; }
    [JsonProp("notice_text_obj")] public ORBINoticeTextInfo? TextInfo { get; set; }

    [JsonProp("notice_pic_list"), JsonListProp(typeof(ORBINoticePictureInfo))]
    public List<ORBINoticePictureInfo>? PicUrlList { get; set; }

    [JsonProp("notice_web_url")] public string? WebUrl { get; set; }
    [JsonProp("extra_data")] public string? ExtraJson { get; set; }
}
