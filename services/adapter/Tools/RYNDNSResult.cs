/*
 * Carries a host with its v4 and v6 address texts, each null until set; an unsupported query
 * leaves all three null, so check RetCode first.
 */
namespace RYN;

/// <summary>The addresses of a host.</summary>
public sealed class RYNDNSResult : RYNBaseResult
{
    private string? v4;
    private string? v6;
    private string? host;

    public string? V4 { get => v4; set => v4 = value; }
    public string? V6 { get => v6; set => v6 = value; }
    public string? Host { get => host; set => host = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("v4", v4)
        .Field("v6", v6)
        .Field("host", host)
        .End();
}
