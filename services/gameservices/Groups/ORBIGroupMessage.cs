namespace Quorix.ORBI;

/// <summary>A message to send to a chat group.</summary>
public sealed class ORBIGroupMessage : JsonSerializable
{
    public ORBIGroupMessage() { }
    public ORBIGroupMessage(string? json) : base(json) { }
    public ORBIGroupMessage(object? json) : base(json) { }

    [JsonProp("type")] public int Type { get; set; }
    [JsonProp("actionReport")] public int ActionReport { get; set; }
    [JsonProp("title")] public string? Title { get; set; }
    [JsonProp("desc")] public string? Desc { get; set; }
    [JsonProp("link")] public string? Link { get; set; }
    [JsonProp("extraJson")] public string? ExtraJson { get; set; }
}
