/*
 * Carries three network timings on top of the base result; in a not-supported answer they stay 0,
 * which must not be read as a very fast network.
 */
namespace RYN;

/// <summary>The delays that a network test measured.</summary>
public sealed class RYNDetectNetworkResult : RYNBaseResult
{
    private double internet_router_time;
    private double local_router_time;
    /// <summary>
    /// A whole number, unlike the two router times, so a fraction is lost before it is stored.
    /// </summary>
    private int internet_delay;

    public double Internet_router_time { get => internet_router_time; set => internet_router_time = value; }
    public double Local_router_time { get => local_router_time; set => local_router_time = value; }
    public int Internet_delay { get => internet_delay; set => internet_delay = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("internet_router_time", internet_router_time)
        .Field("local_router_time", local_router_time)
        .Field("internet_delay", internet_delay)
        .End();
}
