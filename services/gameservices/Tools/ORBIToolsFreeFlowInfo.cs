namespace Quorix.ORBI;

/// <summary>Whether, and to which addresses, traffic is free of charge.</summary>
public sealed class ORBIToolsFreeFlowInfo : JsonSerializable
{
    public ORBIToolsFreeFlowInfo() { }
    public ORBIToolsFreeFlowInfo(string? json) : base(json) { }
    public ORBIToolsFreeFlowInfo(object? json) : base(json) { }

    [JsonProp("ip_all")] public string? IPAll { get; set; }
    [JsonProp("ipConnect")] public string? IPConnect { get; set; }
    [JsonProp("is_free")] public int ISFree { get; set; }
    [JsonProp("cc_type")] public int CCType { get; set; }
}
