namespace RYN;

/// <summary>One friend.</summary>
public sealed class RYNPersonInfo
{
    public string? Openid { get; set; }
    public string? UserName { get; set; }
    public int Gender { get; set; }
    public string? PictureUrl { get; set; }
    public string? Country { get; set; }
    public string? Province { get; set; }
    public string? City { get; set; }
    public string? Language { get; set; }
    public string? ExtraJson { get; set; }

    public override string ToString() => new Dump()
        .Field("openid", Openid)
        .Field("userName", UserName)
        .Field("gender", Gender)
        .Field("pictureUrl", PictureUrl)
        .Field("country", Country)
        .Field("province", Province)
        .Field("city", City)
        .Field("language", Language)
        .Field("extraJson", ExtraJson)
        .End();
}
