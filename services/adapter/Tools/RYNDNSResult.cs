namespace RYN;

/// <summary>The addresses of a host.</summary>
public sealed class RYNDNSResult : RYNBaseResult
{
    public string? V4 { get; set; }
    public string? V6 { get; set; }
    public string? Host { get; set; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("v4", V4)
        .Field("v6", V6)
        .Field("host", Host)
        .End();
}
