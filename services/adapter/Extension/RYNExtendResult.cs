namespace RYN;

/// <summary>The later answer to an extension call.</summary>
public sealed class RYNExtendResult : RYNBaseResult
{
    public string? Channel { get; set; }
    public string? ExtendMethodName { get; set; }

    public override string ToString() => new Dump().Base(base.ToString(), end: "\n")
        .Field("channel", Channel)
        .Field("extendMethodName", ExtendMethodName)
        .End();
}
