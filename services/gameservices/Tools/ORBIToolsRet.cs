namespace Quorix.ORBI;

/// <summary>The link that an operation produced.</summary>
public sealed class ORBIToolsRet : ORBIBaseRet
{
    public ORBIToolsRet() { }
    public ORBIToolsRet(string? json) : base(json) { }
    public ORBIToolsRet(object? json) : base(json) { }

    [JsonProp("link")] public string? Link { get; set; }
}
