namespace Quorix.ORBI;

/// <summary>One friend.</summary>
public class ORBIPersonInfo : JsonSerializable
{
    public ORBIPersonInfo() { }
    public ORBIPersonInfo(string? json) : base(json) { }
    public ORBIPersonInfo(object? json) : base(json) { }

    [JsonProp("openid")] public string? Openid { get; set; }
    [JsonProp("user_name")] public string? UserName { get; set; }
    [JsonProp("gender")] public int Gender { get; set; }
    [JsonProp("picture_url")] public string? PictureUrl { get; set; }
    [JsonProp("country")] public string? Country { get; set; }
    [JsonProp("province")] public string? Province { get; set; }
    [JsonProp("city")] public string? City { get; set; }
    [JsonProp("language")] public string? Language { get; set; }
}
