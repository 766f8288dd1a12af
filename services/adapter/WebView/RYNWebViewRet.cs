namespace RYN;

/// <summary>What the web view, or the page in it, reports.</summary>
public sealed class RYNWebViewRet : RYNBaseResult
{
    public int MsgType { get; set; }
    public string? MsgJsonData { get; set; }
    public float EmbedProgress { get; set; }
    public string? EmbedUrl { get; set; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("msgType", MsgType)
        .Field("msgJsonData", MsgJsonData)
        .Field("embedProgress", EmbedProgress)
        .Field("embedUrl", EmbedUrl)
        .End();
}
