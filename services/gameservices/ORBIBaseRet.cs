namespace Quorix.ORBI;

/// <summary>What every result carries. The third code and message are those of the channel's own provider.</summary>
public class ORBIBaseRet : JsonSerializable
{
    private int methodNameID;
    private int retCode;
    private string? retMsg;
    private int thirdCode;
    private string? thirdMsg;
    private string? extraJson;

    public ORBIBaseRet() { }
    public ORBIBaseRet(string? json) : base(json) { }
    public ORBIBaseRet(object? json) : base(json) { }

    [JsonProp("methodNameID")] public int MethodNameId { get => methodNameID; set => methodNameID = value; }
    [JsonProp("retCode")] public int RetCode { get => retCode; set => retCode = value; }
    [JsonProp("retMsg")] public string? RetMsg { get => retMsg; set => retMsg = value; }
    [JsonProp("ret")] public int ThirdCode { get => thirdCode; set => thirdCode = value; }
    [JsonProp("msg")] public string? ThirdMsg { get => thirdMsg; set => thirdMsg = value; }
    [JsonProp("extraJson")] public string? ExtraJson { get => extraJson; set => extraJson = value; }
}
