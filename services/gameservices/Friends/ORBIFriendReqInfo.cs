namespace Quorix.ORBI;

/// <summary>A share, message or friend request. Its type is a <see cref="FriendReqType"/>.</summary>
public sealed class ORBIFriendReqInfo : JsonSerializable
{
    public ORBIFriendReqInfo() { }
    public ORBIFriendReqInfo(string? json) : base(json) { }
    public ORBIFriendReqInfo(object? json) : base(json) { }

    [JsonProp("type")] public int Type { get; set; }
    [JsonProp("user")] public string? User { get; set; }
    [JsonProp("title")] public string? Title { get; set; }
    [JsonProp("desc")] public string? Desc { get; set; }
    [JsonProp("imagePath")] public string? ImagePath { get; set; }
    [JsonProp("thumbPath")] public string? ThumbPath { get; set; }
    [JsonProp("mediaPath")] public string? MediaPath { get; set; }
    [JsonProp("link")] public string? Link { get; set; }
    [JsonProp("extraJson")] public string? ExtraJson { get; set; }
}
