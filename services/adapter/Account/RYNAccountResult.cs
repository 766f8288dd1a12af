namespace RYN;

/// <summary>The outcome of an operation on verify codes, passwords or the status of an account.</summary>
public sealed class RYNAccountResult : RYNBaseResult
{
    private int channelID;
    private string? channel;
    private string? seqID;
    private string? username;
    private string? uid;
    private string? token;
    private long expiretime;
    private int isRegister;
    private int isSetPassword;
    private int isReceiveEmail;
    private int verifyCodeExpireTime;
    private int canBind;
    private int loginDays;
    private int isUserNameAvailable;
    private RYNAccountProfile? profile;
    private string? tosAcceptanceVersion;
    private string? ppAcceptanceVersion;
    private long tosAcceptanceTime;
    private long ppAcceptanceTime;

    public int ChannelID { get => channelID; set => channelID = value; }
    public string? Channel { get => channel; set => channel = value; }
    public string? SeqID { get => seqID; set => seqID = value; }
    public string? Username { get => username; set => username = value; }
    public string? Uid { get => uid; set => uid = value; }
    public string? Token { get => token; set => token = value; }
    public long Expiretime { get => expiretime; set => expiretime = value; }
    public int IsRegister { get => isRegister; set => isRegister = value; }
    public int IsSetPassword { get => isSetPassword; set => isSetPassword = value; }
    public int IsReceiveEmail { get => isReceiveEmail; set => isReceiveEmail = value; }
    public int VerifyCodeExpireTime { get => verifyCodeExpireTime; set => verifyCodeExpireTime = value; }
    public int CanBind { get => canBind; set => canBind = value; }
    public int LoginDays { get => loginDays; set => loginDays = value; }
    public int IsUserNameAvailable { get => isUserNameAvailable; set => isUserNameAvailable = value; }
    public RYNAccountProfile? Profile { get => profile; set => profile = value; }
    public string? TosAcceptanceVersion { get => tosAcceptanceVersion; set => tosAcceptanceVersion = value; }
    public string? PpAcceptanceVersion { get => ppAcceptanceVersion; set => ppAcceptanceVersion = value; }
    public long TosAcceptanceTime { get => tosAcceptanceTime; set => tosAcceptanceTime = value; }
    public long PpAcceptanceTime { get => ppAcceptanceTime; set => ppAcceptanceTime = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("channelID", channelID)
        .Field("channel", channel)
        .Field("seqID", seqID)
        .Field("username", username)
        .Field("uid", uid)
        .Secret("token", token)
        .Field("expiretime", expiretime)
        .Field("isRegister", isRegister)
        .Field("isSetPassword", isSetPassword)
        .Field("isReceiveEmail", isReceiveEmail)
        .Field("verifyCodeExpireTime", verifyCodeExpireTime)
        .Field("canBind", canBind)
        .Field("loginDays", loginDays)
        .Field("isUserNameAvailable", isUserNameAvailable)
        .Field("profile", profile)
        .Field("tosAcceptanceVersion", tosAcceptanceVersion)
        .Field("ppAcceptanceVersion", ppAcceptanceVersion)
        .Field("tosAcceptanceTime", tosAcceptanceTime)
        .Field("ppAcceptanceTime", ppAcceptanceTime)
        .End();
}
