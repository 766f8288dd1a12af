/*
 * Wraps the free-traffic details in a result; FreeFlowInfo is null until set, so test it before
 * reading its members.
 */
namespace RYN;

/// <summary>The answer to a free-traffic query.</summary>
public sealed class RYNToolsFreeFlowResult : RYNBaseResult
{
    private RYNToolsFreeFlowInfo? freeFlowInfo;

    public RYNToolsFreeFlowInfo? FreeFlowInfo { get => freeFlowInfo; set => freeFlowInfo = value; }

    public override string ToString() => new Dump().Base(base.ToString()).Field("freeFlowInfo", freeFlowInfo).End();
}
