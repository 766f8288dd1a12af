namespace RYN;

/// <summary>What a user has told about themselves.</summary>
public sealed class RYNAccountProfile
{
    private string? userName;
    private string? birthday;
    private int isReceiveEmail;
    private string? region;
    private string? langType;
    private string? extraJson;
    private string? email = "";
    private string? phone = "";
    private string? phoneAreaCode = "";
    private int accountType = -1;
    private string? nickName = "";
    private int usernamePassVerify = -1;

    public int BirthdayYear = 1970;
    public int BirthdayMonth = 1;
    public int BirthdayDay = 1;

    public string? UserName { get => userName; set => userName = value; }
    public string? Birthday { get => birthday; set => birthday = value; }
    public int IsReceiveEmail { get => isReceiveEmail; set => isReceiveEmail = value; }
    public string? Region { get => region; set => region = value; }
    public string? LangType { get => langType; set => langType = value; }
    public string? ExtraJson { get => extraJson; set => extraJson = value; }
    public string? Email { get => email; set => email = value; }
    public string? Phone { get => phone; set => phone = value; }
    public string? PhoneAreaCode { get => phoneAreaCode; set => phoneAreaCode = value; }
    public int AccountType { get => accountType; set => accountType = value; }
    public string? NickName { get => nickName; set => nickName = value; }
    public int UsernamePassVerify { get => usernamePassVerify; set => usernamePassVerify = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("userName", userName)
        .Field("birthday", birthday)
        .Field("isReceiveEmail", isReceiveEmail)
        .Field("region", region)
        .Field("langType", langType)
        .Field("extraJson", extraJson)
        .Field("email", email)
        .Field("phone", phone)
        .Field("phoneAreaCode", phoneAreaCode)
        .Field("isReceiveEmail", isReceiveEmail)
        .Field("accountType", accountType)
        .Field("nickName", nickName)
        .Field("usernamePassVerify", usernamePassVerify)
        .Field("BirthdayYear", BirthdayYear)
        .Field("BirthdayMonth", BirthdayMonth)
        .Field("BirthdayDay", BirthdayDay)
        .End();
}
