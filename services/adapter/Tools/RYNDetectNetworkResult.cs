namespace RYN;

/// <summary>The delays that a network test measured.</summary>
public sealed class RYNDetectNetworkResult : RYNBaseResult
{
    public double Internet_router_time { get; set; }
    public double Local_router_time { get; set; }
    public int Internet_delay { get; set; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("internet_router_time", Internet_router_time)
        .Field("local_router_time", Local_router_time)
        .Field("internet_delay", Internet_delay)
        .End();
}
