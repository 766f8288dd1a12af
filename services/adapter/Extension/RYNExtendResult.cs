namespace RYN;

/// <summary>The later answer to an extension call.</summary>
public sealed class RYNExtendResult : RYNBaseResult
{
    private string? channel;
    private string? extendMethodName;

    public string? Channel { get => channel; set => channel = value; }
    public string? ExtendMethodName { get => extendMethodName; set => extendMethodName = value; }

    public override string ToString() => new Dump().Base(base.ToString(), end: "\n")
        .Field("channel", channel)
        .Field("extendMethodName", extendMethodName)
        .End();
}
