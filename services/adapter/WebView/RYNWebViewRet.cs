/*
 * Carries a message type, its JSON text and the embedded page's progress and address. One type
 * serves every web view report, so a subscriber looks at MsgType first.
 */
namespace RYN;

/// <summary>What the web view, or the page in it, reports.</summary>
public sealed class RYNWebViewRet : RYNBaseResult
{
    private int msgType;
    /// <summary>
    /// Kept as raw text: it is not parsed or checked here, and may be null.
    /// </summary>
    private string? msgJsonData;
    private float embedProgress;
    private string? embedUrl;

    public int MsgType { get => msgType; set => msgType = value; }
    public string? MsgJsonData { get => msgJsonData; set => msgJsonData = value; }
    public float EmbedProgress { get => embedProgress; set => embedProgress = value; }
    public string? EmbedUrl { get => embedUrl; set => embedUrl = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("msgType", msgType)
        .Field("msgJsonData", msgJsonData)
        .Field("embedProgress", embedProgress)
        .Field("embedUrl", embedUrl)
        .End();
}
