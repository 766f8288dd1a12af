namespace Quorix.ORBI;

/// <summary>A login on one channel.</summary>
public sealed class ORBILoginRet : ORBIBaseRet
{
    public ORBILoginRet() { }
    public ORBILoginRet(string? json) : base(json) { }
    public ORBILoginRet(object? json) : base(json) { }

    [JsonProp("openid")] public string? OpenId { get; set; }
    [JsonProp("token")] public string? Token { get; set; }
    [JsonProp("token_expire_time")] public long TokenExpire { get; set; }
    [JsonProp("first")] public int FirstLogin { get; set; }
    [JsonProp("reg_channel_dis")] public string? RegChannelDis { get; set; }
    [JsonProp("user_name")] public string? UserName { get; set; }
    [JsonProp("gender")] public int Gender { get; set; }
    [JsonProp("birthdate")] public string? Birthdate { get; set; }
    [JsonProp("picture_url")] public string? PictureUrl { get; set; }
    [JsonProp("pf")] public string? Pf { get; set; }
    [JsonProp("pfKey")] public string? PfKey { get; set; }
    [JsonProp("need_name_auth")] public bool RealNameAuth { get; set; }
    [JsonProp("channelid")] public int ChannelId { get; set; }
    [JsonProp("channel")] public string? Channel { get; set; }
    [JsonProp("channel_info")] public string? ChannelInfo { get; set; }
    [JsonProp("confirm_code")] public string? ConfirmCode { get; set; }
    [JsonProp("confirm_code_expire_time")] public long ConfirmCodeExpireTime { get; set; }
    [JsonProp("bind_list")] public string? BindList { get; set; }
}
