namespace RYN;

/// <summary>A login: fresh, connected, stored, or brought by a wake-up.</summary>
public sealed class RYNLoginResult : RYNBaseResult
{
    public string? OpenId { get; set; }
    public string? Token { get; set; }
    public long TokenExpire { get; set; }
    public int FirstLogin { get; set; }
    public string? RegChannelDis { get; set; }
    public string? UserName { get; set; }
    public int Gender { get; set; }
    public string? Birthdate { get; set; }
    public string? PictureUrl { get; set; }
    public string? Pf { get; set; }
    public string? PfKey { get; set; }
    public bool NeedRealNameAuth { get; set; }
    public int ChannelID { get; set; }
    public string? Channel { get; set; }
    public string? ChannelInfo { get; set; }
    public string? ConfirmCode { get; set; }
    public long ConfirmCodeExpireTime { get; set; }
    public string? BindList { get; set; }
    public string? LegalDocumentsAcceptedVersion { get; set; }
    public int DeleteAccountStatus { get; set; }
    public string? Email { get; set; }
    public string? DeleteAccountInfo { get; set; }
    public string? TransferCode { get; set; }
    public long TransferCodeExpire { get; set; }

    public override string ToString() => new Dump().Base(base.ToString(), end: "\n")
        .Field("openID", OpenId)
        .Secret("token", Token)
        .Field("tokenExpire", TokenExpire)
        .Field("firstLogin", FirstLogin)
        .Field("regChannelDis", RegChannelDis)
        .Field("userName", UserName)
        .Field("gender", Gender)
        .Field("birthdate", Birthdate)
        .Field("pictureUrl", PictureUrl)
        .Field("pf", Pf)
        .Secret("pfKey", PfKey)
        .Field("realNameAuth", NeedRealNameAuth)
        .Field("channelID", ChannelID)
        .Field("channel", Channel)
        .Field("channelInfo", ChannelInfo)
        .Secret("confirmCode", ConfirmCode)
        .Field("confirmCodeExpireTime", ConfirmCodeExpireTime)
        .Field("bindList", BindList)
        .Field("legalDocumentsAcceptedVersion", LegalDocumentsAcceptedVersion)
        .Field("deleteAccountStatus", DeleteAccountStatus)
        .Field("email", Email)
        .Field("deleteAccountInfo", DeleteAccountInfo)
        .Secret("transferCode", TransferCode)
        .Field("transferCodeExpire", TransferCodeExpire)
        .End();
}
