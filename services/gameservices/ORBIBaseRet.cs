namespace Quorix.ORBI;

/// <summary>What every result carries. The third code and message are those of the channel's own provider.</summary>
public class ORBIBaseRet : JsonSerializable
{
    public ORBIBaseRet() { }
    public ORBIBaseRet(string? json) : base(json) { }
    public ORBIBaseRet(object? json) : base(json) { }

    [JsonProp("methodNameID")] public int MethodNameId { get; set; }
    [JsonProp("retCode")] public int RetCode { get; set; }
    [JsonProp("retMsg")] public string? RetMsg { get; set; }
    [JsonProp("ret")] public int ThirdCode { get; set; }
    [JsonProp("msg")] public string? ThirdMsg { get; set; }
    [JsonProp("extraJson")] public string? ExtraJson { get; set; }
}
