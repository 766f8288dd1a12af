using Brix;

namespace TavaFramework;

/// <summary>The current account, as scripts read it.</summary>
public class LoginInfo
{
    public string? OpenId = "";

    /// <summary>The access token.</summary>
    public string? OpenKey = "";

    /// <summary>The id of the channel that the account is logged in on.</summary>
    public int AccountType = 2;

    public int ClientType = (int)AccountService.ClientType.Andorid;
    public string? Pf = Settings.GetText("Account:PlatformTag");
    public string? PfKey = "";
    public string? PayToken = "";
    public string? accessToken = "";

    public int AdaterAccountType => AccountType;
}
