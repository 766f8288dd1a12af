namespace Quorix.ORBI;

/// <summary>What an embedded view, or the page in it, reports.</summary>
public sealed class ORBIVxViewRet : ORBIBaseRet
{
    public ORBIVxViewRet() { }
    public ORBIVxViewRet(string? json) : base(json) { }
    public ORBIVxViewRet(object? json) : base(json) { }

    [JsonProp("viewId")] public int ViewId { get; set; }
    [JsonProp("pageMessage")] public string? PageMessage { get; set; }
}
