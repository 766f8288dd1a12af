namespace RYN;

/// <summary>The answer to a free-traffic query.</summary>
public sealed class RYNToolsFreeFlowResult : RYNBaseResult
{
    public RYNToolsFreeFlowInfo? FreeFlowInfo { get; set; }

    public override string ToString() => new Dump().Base(base.ToString()).Field("freeFlowInfo", FreeFlowInfo).End();
}
