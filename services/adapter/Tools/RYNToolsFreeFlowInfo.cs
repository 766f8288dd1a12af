namespace RYN;

/// <summary>Whether, and to which addresses, traffic is free of charge.</summary>
public sealed class RYNToolsFreeFlowInfo
{
    public string? IPAll { get; set; }
    public string? IPConnect { get; set; }
    public int ISFree { get; set; }
    public int CCType { get; set; }

    public override string ToString() => new Dump(" RYNToolsFreeFlowInfo:")
        .Field("ipAll", IPAll)
        .Field("ipConnect", IPConnect)
        .Field("isFree", ISFree)
        .Field("ccType", CCType)
        .End($"\n{base.ToString()}\n");
}
