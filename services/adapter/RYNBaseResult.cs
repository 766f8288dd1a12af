namespace RYN;

/// <summary>
/// What every result carries: a <see cref="RYNMethodID"/>, a <see cref="RYNErrorCode"/> with its message, the code and message
/// of the channel's own provider, and extra JSON text.
/// </summary>
public class RYNBaseResult
{
    private int methodId;
    private int retCode;
    private string? retMsg;
    private int thirdCode;
    private string? thirdMsg;
    private string? extraJson;

    public int MethodId { get => methodId; set => methodId = value; }
    public int RetCode { get => retCode; set => retCode = value; }
    public string? RetMsg { get => retMsg; set => retMsg = value; }
    public int ThirdCode { get => thirdCode; set => thirdCode = value; }
    public string? ThirdMsg { get => thirdMsg; set => thirdMsg = value; }
    public string? ExtraJson { get => extraJson; set => extraJson = value; }

    public override string ToString() => new Dump()
        .Field("methodId", methodId)
        .Field("retCode", retCode)
        .Field("retMsg", retMsg)
        .Field("thirdCode", thirdCode)
        .Field("thirdMsg", thirdMsg)
        .Field("extraJson", extraJson)
        .End();
}
