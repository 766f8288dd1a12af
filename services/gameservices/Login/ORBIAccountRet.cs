namespace Quorix.ORBI;

/// <summary>The outcome of an operation on one of the SDK's own accounts.</summary>
public sealed class ORBIAccountRet : ORBIBaseRet
{
    private int channelID;
    private string? channel;
    private string? seqID;
    private string? username;
    private string? uid;
    private string? token;
    private string? expiretime;
    private int isRegister;
    private int isSetPassword;
    private int isReceiveEmail;
    private int verifyCodeExpireTime;

    public ORBIAccountRet() { }
    public ORBIAccountRet(string? json) : base(json) { }
    public ORBIAccountRet(object? json) : base(json) { }

    [JsonProp("channelID")] public int ChannelID { get => channelID; set => channelID = value; }
    [JsonProp("channel")] public string? Channel { get => channel; set => channel = value; }
    [JsonProp("seq")] public string? SeqID { get => seqID; set => seqID = value; }
    [JsonProp("user_name")] public string? Username { get => username; set => username = value; }
    [JsonProp("uid")] public string? Uid { get => uid; set => uid = value; }
    [JsonProp("token")] public string? Token { get => token; set => token = value; }
    [JsonProp("expire")] public string? Expiretime { get => expiretime; set => expiretime = value; }
    [JsonProp("is_register")] public int IsRegister { get => isRegister; set => isRegister = value; }
    [JsonProp("isset_pwd")] public int IsSetPassword { get => isSetPassword; set => isSetPassword = value; }
    [JsonProp("is_receive_email")] public int IsReceiveEmail { get => isReceiveEmail; set => isReceiveEmail = value; }
    [JsonProp("expire_time")] public int VerifyCodeExpireTime { get => verifyCodeExpireTime; set => verifyCodeExpireTime = value; }
}
