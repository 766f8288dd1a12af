namespace RYN;

/// <summary>The outcome of an operation on verify codes, passwords or the status of an account.</summary>
public sealed class RYNAccountResult : RYNBaseResult
{
    public int ChannelID { get; set; }
    public string? Channel { get; set; }
    public string? SeqID { get; set; }
    public string? Username { get; set; }
    public string? Uid { get; set; }
    public string? Token { get; set; }
    public long Expiretime { get; set; }
    public int IsRegister { get; set; }
    public int IsSetPassword { get; set; }
    public int IsReceiveEmail { get; set; }
    public int VerifyCodeExpireTime { get; set; }
    public int CanBind { get; set; }
    public int LoginDays { get; set; }
    public int IsUserNameAvailable { get; set; }
    public RYNAccountProfile? Profile { get; set; }
    public string? TosAcceptanceVersion { get; set; }
    public string? PpAcceptanceVersion { get; set; }
    public long TosAcceptanceTime { get; set; }
    public long PpAcceptanceTime { get; set; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("channelID", ChannelID)
        .Field("channel", Channel)
        .Field("seqID", SeqID)
        .Field("username", Username)
        .Field("uid", Uid)
        .Secret("token", Token)
        .Field("expiretime", Expiretime)
        .Field("isRegister", IsRegister)
        .Field("isSetPassword", IsSetPassword)
        .Field("isReceiveEmail", IsReceiveEmail)
        .Field("verifyCodeExpireTime", VerifyCodeExpireTime)
        .Field("canBind", CanBind)
        .Field("loginDays", LoginDays)
        .Field("isUserNameAvailable", IsUserNameAvailable)
        .Field("profile", Profile)
        .Field("tosAcceptanceVersion", TosAcceptanceVersion)
        .Field("ppAcceptanceVersion", PpAcceptanceVersion)
        .Field("tosAcceptanceTime", TosAcceptanceTime)
        .Field("ppAcceptanceTime", PpAcceptanceTime)
        .End();
}
