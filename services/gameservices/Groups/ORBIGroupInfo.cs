namespace Quorix.ORBI;

/// <summary>One chat group.</summary>
public sealed class ORBIGroupInfo : JsonSerializable
{
    public ORBIGroupInfo() { }
    public ORBIGroupInfo(string? json) : base(json) { }
    public ORBIGroupInfo(object? json) : base(json) { }

    [JsonProp("gc")] public string? GroupId { get; set; }
    [JsonProp("group_name")] public string? GroupName { get; set; }
    [JsonProp("extraJson")] public string? ExtraJson { get; set; }
}
