/*
 * Carries a link and a url on top of the base result.
 */
namespace RYN;

/// <summary>The link that an operation produced.</summary>
public sealed class RYNToolsResult : RYNBaseResult
{
    private string? link;
    private string? url;

    public string? Link { get => link; set => link = value; }
    public string? Url { get => url; set => url = value; }

    /// <summary>
    /// The base result's text comes last here, between line breaks, not first.
    /// </summary>
    public override string ToString() => new Dump(" RYNToolsResult:")
        .Field("link", link)
        .Field("url", url)
        .End($"\n{base.ToString()}\n");
}
