namespace RYN;

/// <summary>The link that an operation produced.</summary>
public sealed class RYNToolsResult : RYNBaseResult
{
    public string? Link { get; set; }
    public string? Url { get; set; }

    public override string ToString() => new Dump(" RYNToolsResult:")
        .Field("link", Link)
        .Field("url", Url)
        .End($"\n{base.ToString()}\n");
}
