namespace Quorix.ORBI;

/// <summary>A login on one channel.</summary>
public sealed class ORBILoginRet : ORBIBaseRet
{
    private string? openID;
    private string? token;
    private long tokenExpire;
    private int firstLogin;
    private string? regChannelDis;
    private string? userName;
    private int gender;
    private string? birthdate;
    private string? pictureUrl;
    private string? pf;
    private string? pfKey;
    private bool realNameAuth;
    private int channelID;
    private string? channel;
    private string? channelInfo;
    private string? confirmCode;
    private long confirmCodeExpireTime;
    private string? bindList;

    public ORBILoginRet() { }
    public ORBILoginRet(string? json) : base(json) { }
    public ORBILoginRet(object? json) : base(json) { }

    [JsonProp("openid")] public string? OpenId { get => openID; set => openID = value; }
    [JsonProp("token")] public string? Token { get => token; set => token = value; }
    [JsonProp("token_expire_time")] public long TokenExpire { get => tokenExpire; set => tokenExpire = value; }
    [JsonProp("first")] public int FirstLogin { get => firstLogin; set => firstLogin = value; }
    [JsonProp("reg_channel_dis")] public string? RegChannelDis { get => regChannelDis; set => regChannelDis = value; }
    [JsonProp("user_name")] public string? UserName { get => userName; set => userName = value; }
    [JsonProp("gender")] public int Gender { get => gender; set => gender = value; }
    [JsonProp("birthdate")] public string? Birthdate { get => birthdate; set => birthdate = value; }
    [JsonProp("picture_url")] public string? PictureUrl { get => pictureUrl; set => pictureUrl = value; }
    [JsonProp("pf")] public string? Pf { get => pf; set => pf = value; }
    [JsonProp("pfKey")] public string? PfKey { get => pfKey; set => pfKey = value; }
    [JsonProp("need_name_auth")] public bool RealNameAuth { get => realNameAuth; set => realNameAuth = value; }
    [JsonProp("channelid")] public int ChannelId { get => channelID; set => channelID = value; }
    [JsonProp("channel")] public string? Channel { get => channel; set => channel = value; }
    [JsonProp("channel_info")] public string? ChannelInfo { get => channelInfo; set => channelInfo = value; }
    [JsonProp("confirm_code")] public string? ConfirmCode { get => confirmCode; set => confirmCode = value; }
    [JsonProp("confirm_code_expire_time")] public long ConfirmCodeExpireTime { get => confirmCodeExpireTime; set => confirmCodeExpireTime = value; }
    [JsonProp("bind_list")] public string? BindList { get => bindList; set => bindList = value; }
}
