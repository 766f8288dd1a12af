namespace Quorix.ORBI;

/// <summary>The answer to a free-traffic query.</summary>
public sealed class ORBIToolsFreeFlowRet : ORBIBaseRet
{
    public ORBIToolsFreeFlowRet() { }
    public ORBIToolsFreeFlowRet(string? json) : base(json) { }
    public ORBIToolsFreeFlowRet(object? json) : base(json) { }

    [JsonProp("freeflow_info")] public ORBIToolsFreeFlowInfo? FreeFlowInfo { get; set; }
}
