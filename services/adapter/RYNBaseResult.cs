namespace RYN;

/// <summary>
/// What every result carries: a <see cref="RYNMethodID"/>, a <see cref="RYNErrorCode"/> with its message, the code and message
/// of the channel's own provider, and extra JSON text.
/// </summary>
public class RYNBaseResult
{
    public int MethodId { get; set; }
    public int RetCode { get; set; }
    public string? RetMsg { get; set; }
    public int ThirdCode { get; set; }
    public string? ThirdMsg { get; set; }
    public string? ExtraJson { get; set; }

    public override string ToString() => new Dump()
        .Field("methodId", MethodId)
        .Field("retCode", RetCode)
        .Field("retMsg", RetMsg)
        .Field("thirdCode", ThirdCode)
        .Field("thirdMsg", ThirdMsg)
        .Field("extraJson", ExtraJson)
        .End();
}
