namespace RYN;

/// <summary>A login: fresh, connected, stored, or brought by a wake-up.</summary>
public sealed class RYNLoginResult : RYNBaseResult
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
    private string? bindList;
    private string? legalDocumentsAcceptedVersion;
    private int deleteAccountStatus;
    private string? email;
    private string? deleteAccountInfo;
    private string? transferCode;
    private long transferCodeExpire;
    private long confirmCodeExpireTime;

    public string? OpenId { get => openID; set => openID = value; }
    public string? Token { get => token; set => token = value; }
    public long TokenExpire { get => tokenExpire; set => tokenExpire = value; }
    public int FirstLogin { get => firstLogin; set => firstLogin = value; }
    public string? RegChannelDis { get => regChannelDis; set => regChannelDis = value; }
    public string? UserName { get => userName; set => userName = value; }
    public int Gender { get => gender; set => gender = value; }
    public string? Birthdate { get => birthdate; set => birthdate = value; }
    public string? PictureUrl { get => pictureUrl; set => pictureUrl = value; }
    public string? Pf { get => pf; set => pf = value; }
    public string? PfKey { get => pfKey; set => pfKey = value; }
    public bool NeedRealNameAuth { get => realNameAuth; set => realNameAuth = value; }
    public int ChannelID { get => channelID; set => channelID = value; }
    public string? Channel { get => channel; set => channel = value; }
    public string? ChannelInfo { get => channelInfo; set => channelInfo = value; }
    public string? ConfirmCode { get => confirmCode; set => confirmCode = value; }
    public string? BindList { get => bindList; set => bindList = value; }
    public string? LegalDocumentsAcceptedVersion { get => legalDocumentsAcceptedVersion; set => legalDocumentsAcceptedVersion = value; }
    public int DeleteAccountStatus { get => deleteAccountStatus; set => deleteAccountStatus = value; }
    public string? Email { get => email; set => email = value; }
    public string? DeleteAccountInfo { get => deleteAccountInfo; set => deleteAccountInfo = value; }
    public string? TransferCode { get => transferCode; set => transferCode = value; }
    public long TransferCodeExpire { get => transferCodeExpire; set => transferCodeExpire = value; }
    public long ConfirmCodeExpireTime { get => confirmCodeExpireTime; set => confirmCodeExpireTime = value; }

    public override string ToString() => new Dump().Base(base.ToString(), end: "\n")
        .Field("openID", openID)
        .Secret("token", token)
        .Field("tokenExpire", tokenExpire)
        .Field("firstLogin", firstLogin)
        .Field("regChannelDis", regChannelDis)
        .Field("userName", userName)
        .Field("gender", gender)
        .Field("birthdate", birthdate)
        .Field("pictureUrl", pictureUrl)
        .Field("pf", pf)
        .Secret("pfKey", pfKey)
        .Field("realNameAuth", realNameAuth)
        .Field("channelID", channelID)
        .Field("channel", channel)
        .Field("channelInfo", channelInfo)
        .Secret("confirmCode", confirmCode)
        .Field("confirmCodeExpireTime", confirmCodeExpireTime)
        .Field("bindList", bindList)
        .Field("legalDocumentsAcceptedVersion", legalDocumentsAcceptedVersion)
        .Field("deleteAccountStatus", deleteAccountStatus)
        .Field("email", email)
        .Field("deleteAccountInfo", deleteAccountInfo)
        .Secret("transferCode", transferCode)
        .Field("transferCodeExpire", transferCodeExpire)
        .End();
}
