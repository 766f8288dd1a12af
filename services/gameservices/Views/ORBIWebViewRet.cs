namespace Quorix.ORBI;

/// <summary>What the web view, or the page in it, reports.</summary>
public sealed class ORBIWebViewRet : ORBIBaseRet
{
    public ORBIWebViewRet() { }
    public ORBIWebViewRet(string? json) : base(json) { }
    public ORBIWebViewRet(object? json) : base(json) { }

    [JsonProp("msgType")] public int MsgType { get; set; }
    [JsonProp("msgJsonData")] public string? MsgJsonData { get; set; }
    [JsonProp("embedProgress")] public float EmbedProgress { get; set; }
    [JsonProp("embedUrl")] public string? EmbedUrl { get; set; }
}
