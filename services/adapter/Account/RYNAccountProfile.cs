namespace RYN;

/// <summary>What a user has told about themselves.</summary>
public sealed class RYNAccountProfile
{
    public int BirthdayYear = 1970;
    public int BirthdayMonth = 1;
    public int BirthdayDay = 1;

    public string? UserName { get; set; }
    public string? Birthday { get; set; }
    public int IsReceiveEmail { get; set; }
    public string? Region { get; set; }
    public string? LangType { get; set; }
    public string? ExtraJson { get; set; }
    public string? Email { get; set; } = "";
    public string? Phone { get; set; } = "";
    public string? PhoneAreaCode { get; set; } = "";
    public int AccountType { get; set; } = -1;
    public string? NickName { get; set; } = "";
    public int UsernamePassVerify { get; set; } = -1;

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("userName", UserName)
        .Field("birthday", Birthday)
        .Field("isReceiveEmail", IsReceiveEmail)
        .Field("region", Region)
        .Field("langType", LangType)
        .Field("extraJson", ExtraJson)
        .Field("email", Email)
        .Field("phone", Phone)
        .Field("phoneAreaCode", PhoneAreaCode)
        .Field("isReceiveEmail", IsReceiveEmail)
        .Field("accountType", AccountType)
        .Field("nickName", NickName)
        .Field("usernamePassVerify", UsernamePassVerify)
        .Field("BirthdayYear", BirthdayYear)
        .Field("BirthdayMonth", BirthdayMonth)
        .Field("BirthdayDay", BirthdayDay)
        .End();
}
