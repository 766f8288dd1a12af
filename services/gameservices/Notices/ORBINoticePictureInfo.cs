namespace Quorix.ORBI;

/// <summary>One picture of a notice.</summary>
public sealed class ORBINoticePictureInfo : JsonSerializable
{
    public ORBINoticePictureInfo() { }
    public ORBINoticePictureInfo(string? json) : base(json) { }
    public ORBINoticePictureInfo(object? json) : base(json) { }

    [JsonProp("pic_url")] public string? NoticePicUrl { get; set; }
    [JsonProp("pic_hash")] public string? NoticePicHashcode { get; set; }
    [JsonProp("pic_title")] public string? NoticePicTitle { get; set; }
    [JsonProp("pic_size")] public string? NoticePicSize { get; set; }
    [JsonProp("pic_dir")] public int ScreenDir { get; set; }
}
