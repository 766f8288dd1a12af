namespace Quorix.ORBI;

/// <summary>The later answer to an extension call.</summary>
public sealed class ORBIExtendRet : ORBIBaseRet
{
    public ORBIExtendRet() { }
    public ORBIExtendRet(string? json) : base(json) { }
    public ORBIExtendRet(object? json) : base(json) { }

    [JsonProp("channel")] public string? Channel { get; set; }
    [JsonProp("extend_method_name")] public string? ExtendMethodName { get; set; }
}
