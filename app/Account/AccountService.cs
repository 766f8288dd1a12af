using Brix;
using Quorix.ORBI;
using RYN;
using LoginCallback = System.Action<int, string?, string?, string?, int, string?>;

namespace TavaFramework;

/// <summary>Logs in through the adapter, and turns every login result into one call of the script's login callback.</summary>
public class AccountService : SingletonBase<AccountService>
{
    private const float TabletInches = 7;

    private bool firstAutoLogin = true;

    /// <summary>
    /// Takes the channel id, the open id, the token, "name;picture URL;result code", the result code and its message.
    /// Every login replaces it, and it then hears all results, those of earlier logins too.
    /// </summary>
    public event LoginCallback? LoginCallEvent;

    public enum ClientType
    {
        IOS = 13,
        PC = 32,
        Andorid = 64,
        IPAD = 65,
        APPLET_ANDROID = 136,
        APPLET_IOS = 263,
        Mac = 267,
        Andorid_IPAD = 268,
        PC_DLD = 269,
    }

    /// <exception cref="InvalidOperationException">Nobody is logged in.</exception>
    internal static RYNLoginResult CurrentAccount =>
        Accounts.GetAccountResult() ?? throw new InvalidOperationException("No account is logged in.");

    private static IAccountService Accounts => UnionAdapterAPI.GetAccountService();

    /// <summary>Tells phones from tablets by the screen's diagonal.</summary>
    public static int GetClientType()
    {
        float inches = MathF.Sqrt(Screen.Width * Screen.Width + Screen.Height * Screen.Height) / Screen.Dpi;
        return (int)(inches < TabletInches ? ClientType.Andorid : ClientType.Andorid_IPAD);
    }

    public static void WriteFielLog(string content) => DefaultCardMatrixLauncher.Instance.WriteLog(content);

    public override void Init()
    {
        Screen.MaySleep = false;
        UnionAdapterAPI.Init();
        UnionAdapterAPI.SetDebug(false);
        Subscription.Renew(Subscribe, Unsubscribe);
        WriteFielLog("[login] register OnLoginRetEvent");
    }

    public void LoginORBI(string? ChannelName, LoginCallback? callBack)
    {
        LoginCallEvent = callBack;
        ORBISensitive.SetCouldCollectSensitiveInfo(true);
        ORBISensitive.SetSensitiveInfo(JsonText.Write(new Dictionary<string, string> { ["Model"] = SystemInformation.DeviceModel }));
        Accounts.Login(ChannelName, "", "", IsUserQRCodeLogin(ChannelName) ? """{"QRCode":true}""" : "{}");
    }

    public void LogoutORBI() => Accounts.Logout("", "", channelOnly: false);

    public void AutoLogin(LoginCallback? callBack)
    {
        LoginCallEvent = callBack;
        firstAutoLogin = false;
        WriteFielLog("[login] call ORBI::AutoLogin");
        Accounts.AutoLogin();
    }

    /// <summary>True while there is a stored login and this run has not tried it yet.</summary>
    public bool CanAutoLogin() => firstAutoLogin && !string.IsNullOrEmpty(Accounts.GetAccountResult()?.OpenId);

    /// <summary>Without the messaging app on this device, the player confirms on another one, by scanning a code.</summary>
    public bool IsUserQRCodeLogin(string? Channel) => Channel == ORBIChannel.Lumio && !QuorixCommon.IsLMInstalled();

    /// <inheritdoc cref="CurrentAccount"/>
    public LoginInfo GetLoginInfo()
    {
        RYNLoginResult account = CurrentAccount;
        return new LoginInfo
        {
            ClientType = GetClientType(),
            AccountType = account.ChannelID,
            OpenId = account.OpenId,
            OpenKey = account.Token,
            accessToken = account.Token,
            PayToken = account.Token,
            Pf = account.Pf,
            PfKey = account.PfKey,
        };
    }

    public void OnLoginRetEvent(RYNLoginResult loginRet)
    {
        WriteFielLog($"[Login] OnLoginRetEvent RetCode:{loginRet}");

        // The SDK asks for the real name by itself, and reports the login again afterwards.
        if (loginRet.RetCode == RYNErrorCode.NEED_REALNAME)
            return;

        if (LoginCallEvent is null)
        {
            WriteFielLog("[Login] OnLoginRetEvent call null");
            return;
        }

        string headNick = $"{loginRet.UserName};{loginRet.PictureUrl};{loginRet.RetCode}";
        EngineConsole.Log($"[Login] OnLoginRetEvent headnick:{headNick}");
        foreach (LoginCallback callback in Delegate.EnumerateInvocationList(LoginCallEvent))
            callback.IfLive()?.Invoke(loginRet.ChannelID, loginRet.OpenId, loginRet.Token, headNick, loginRet.RetCode, loginRet.RetMsg);
    }

    public void OnLoginBaseRetEvent(RYNBaseResult baseRet) => WriteFielLog($"[Login] OnLoginBaseRetEvent {baseRet}");

    private void Subscribe()
    {
        Accounts.LoginResultEvents += OnLoginRetEvent;
        Accounts.LoginBaseResultEvents += OnLoginBaseRetEvent;
    }

    private void Unsubscribe()
    {
        Accounts.LoginResultEvents -= OnLoginRetEvent;
        Accounts.LoginBaseResultEvents -= OnLoginBaseRetEvent;
    }
}
