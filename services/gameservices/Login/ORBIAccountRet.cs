namespace Quorix.ORBI;

/// <summary>The outcome of an operation on one of the SDK's own accounts.</summary>
public sealed class ORBIAccountRet : ORBIBaseRet
{
    public ORBIAccountRet() { }
    public ORBIAccountRet(string? json) : base(json) { }
    public ORBIAccountRet(object? json) : base(json) { }

    [JsonProp("channelID")] public int ChannelID { get; set; }
    [JsonProp("channel")] public string? Channel { get; set; }
    [JsonProp("seq")] public string? SeqID { get; set; }
    [JsonProp("user_name")] public string? Username { get; set; }
    [JsonProp("uid")] public string? Uid { get; set; }
    [JsonProp("token")] public string? Token { get; set; }
    [JsonProp("expire")] public string? Expiretime { get; set; }
    [JsonProp("is_register")] public int IsRegister { get; set; }
    [JsonProp("isset_pwd")] public int IsSetPassword { get; set; }
    [JsonProp("is_receive_email")] public int IsReceiveEmail { get; set; }
    [JsonProp("expire_time")] public int VerifyCodeExpireTime { get; set; }
}
