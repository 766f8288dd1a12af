namespace RYN;

/// <summary>One friend.</summary>
public sealed class RYNPersonInfo
{
    private string? openid;
    private string? userName;
    private int gender;
    private string? pictureUrl;
    private string? country;
    private string? province;
    private string? city;
    private string? language;
    private string? extraJson;

    public string? Openid { get => openid; set => openid = value; }
    public string? UserName { get => userName; set => userName = value; }
    public int Gender { get => gender; set => gender = value; }
    public string? PictureUrl { get => pictureUrl; set => pictureUrl = value; }
    public string? Country { get => country; set => country = value; }
    public string? Province { get => province; set => province = value; }
    public string? City { get => city; set => city = value; }
    public string? Language { get => language; set => language = value; }
    public string? ExtraJson { get => extraJson; set => extraJson = value; }

    public override string ToString() => new Dump()
        .Field("openid", openid)
        .Field("userName", userName)
        .Field("gender", gender)
        .Field("pictureUrl", pictureUrl)
        .Field("country", country)
        .Field("province", province)
        .Field("city", city)
        .Field("language", language)
        .Field("extraJson", extraJson)
        .End();
}
