/*
 * Holds the free-traffic details that RYNToolsFreeFlowResult carries, and is not a result itself.
 */
namespace RYN;

/// <summary>Whether, and to which addresses, traffic is free of charge.</summary>
public sealed class RYNToolsFreeFlowInfo
{
    private string? ipAll;
    private string? ipConnect;
    /// <summary>
    /// Kept as an integer rather than a bool, so the setter accepts values besides 0 and 1.
    /// </summary>
    private int isFree;
    private int ccType;

    public string? IPAll { get => ipAll; set => ipAll = value; }
    public string? IPConnect { get => ipConnect; set => ipConnect = value; }
    public int ISFree { get => isFree; set => isFree = value; }
    public int CCType { get => ccType; set => ccType = value; }

    /// <summary>
    /// The base here is object, so the closing text is the type's full name between line breaks.
    /// </summary>
    public override string ToString() => new Dump(" RYNToolsFreeFlowInfo:")
        .Field("ipAll", ipAll)
        .Field("ipConnect", ipConnect)
        .Field("isFree", isFree)
        .Field("ccType", ccType)
        .End($"\n{base.ToString()}\n");
}
