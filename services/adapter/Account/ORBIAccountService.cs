using Quorix.ORBI;
using static RYN.ORBI.DataConverter;

namespace RYN.ORBI;

/// <summary>Provides <see cref="IAccountService"/> over the game services SDK.</summary>
public sealed partial class ORBIAccountService : IAccountService
{
    private const int ByVerifyCode = 1;
    private const int ByPassword = 2;
    private const int NoVerifyCode = -1;

    public static readonly ORBIAccountService Instance = new();

    private ORBIAccountService()
    {
        ORBILogin.LoginBaseRetEvent += OnRYNLoginBaseRet;
        ORBILogin.LoginRetEvent += OnRYNLoginRet;
        ORBILogin.ConnectRetEvent += OnRYNConnectRet;
        ORBIAccount.AccountEvent += OnRYNAccountRet;
    }

    public event OnResultHandler<RYNLoginResult>? LoginResultEvents;
    public event OnResultHandler<RYNBaseResult>? LoginBaseResultEvents;
    public event OnResultHandler<RYNAccountResult>? AccountEvents;
    public event OnResultHandler<RYNLoginResult>? ConnectRetEvents;
    public event OnResultHandler<RYNIDTokenResult>? IDTokenEvents;

    /// <summary>Never raised: the SDK has no such result.</summary>
    public event OnResultHandler<RYNQrCodeResult>? QrCodeRetEvents { add { } remove { } }

    /// <summary>1 for an e-mail address, 2 for a phone number.</summary>
    public static int GetAccountType(string? account) => account?.Contains('@') == true ? 1 : 2;

    public void Login(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        ORBILogin.Login(channel, permissions, subChannel, extraJson);

    public void Logout(string? channel, string? subChannel, bool channelOnly) =>
        ORBILogin.Logout(channel, subChannel, channelOnly);

    public void Bind(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        ORBILogin.Bind(channel, permissions, subChannel, extraJson);

    public RYNLoginResult? GetAccountResult() => ConvertToRYN(ORBILogin.GetLoginRet());

    public void AutoLogin() => ORBILogin.AutoLogin();

    public bool SwitchUser(bool useLaunchUser) => ORBILogin.SwitchUser(useLaunchUser);

    public void QueryUserInfo() => ORBILogin.QueryUserInfo();

    public void LoginWithConfirmCode(int actionType, string? confirmcode, string? extraJson) =>
        ORBILogin.LoginWithConfirmCode(actionType, confirmcode, extraJson);

    public void ResetGuest() => ORBILogin.ResetGuest();

    public void LaunchAccountUI(int type, string? extraJson) => ORBILogin.LoginUI(extraJson);

    public void QueryVerifyCodeStatus(
        string? account, string? verifyCode, int codeType, string? areaCode, string? extraJson, string? channel,
        string? langType) =>
        ORBIAccount.GetVerifyCodeStatus(
            channel, account, GetAccountType(account), ParseNumber(verifyCode), codeType, langType, areaCode, extraJson);

    public void QueryRegisterStatus(string? account, string? areaCode, string? extraJson, string? channel, string? langType) =>
        ORBIAccount.GetRegisterStatus(channel, account, GetAccountType(account), langType, areaCode, extraJson);

    public void QueryReceiveEmail(string? account, string? areaCode, string? extraJson, string? channel, string? langType) =>
        ORBIAccount.GetReceiveEmail(channel, account, GetAccountType(account), langType, areaCode, extraJson);

    public void ModifyAccountWithPassword(
        string? oldAccount, string? oldPhoneAreaCode, string? password, string? newAccount, string? newAccountVerifyCode,
        string? newPhoneAreaCode, string? channel, string? langType, string? extraJson) =>
        ORBIAccount.Modify(
            channel, ByPassword, oldAccount, GetAccountType(oldAccount), NoVerifyCode, ParseNumber(newAccountVerifyCode),
            password, newAccount, GetAccountType(newAccount), newPhoneAreaCode, langType, oldPhoneAreaCode, extraJson);

    public void ModifyAccountWithVerifyCode(
        string? oldAccount, string? oldAccountVerifyCode, string? oldPhoneAreaCode, string? newAccount,
        string? newAccountVerifyCode, string? newPhoneAreaCode, string? channel, string? langType, string? extraJson) =>
        ORBIAccount.Modify(
            channel, ByVerifyCode, oldAccount, GetAccountType(oldAccount), ParseNumber(oldAccountVerifyCode),
            ParseNumber(newAccountVerifyCode), "", newAccount, GetAccountType(newAccount), newPhoneAreaCode, langType,
            oldPhoneAreaCode, extraJson);

    public void RequestVerifyCode(
        string? account, int codeType, string? areaCode, string? extraJson, string? channel, string? langType) =>
        ORBIAccount.RequestVerifyCode(channel, account, codeType, GetAccountType(account), langType, areaCode, extraJson);

    public void ResetPasswordWithOldPassword(
        string? account, string? oldPassword, string? phoneAreaCode, string? newPassword, string? channel, string? langType,
        string? extraJson) =>
        ORBIAccount.ResetPassword(
            channel, ByPassword, account, newPassword, oldPassword, GetAccountType(account), NoVerifyCode, langType,
            phoneAreaCode, extraJson);

    public void ResetPasswordWithVerifyCode(
        string? account, string? verifyCode, string? phoneAreaCode, string? newPassword, string? channel, string? langType,
        string? extraJson) =>
        ORBIAccount.ResetPassword(
            channel, ByVerifyCode, account, newPassword, "", GetAccountType(account), ParseNumber(verifyCode), langType,
            phoneAreaCode, extraJson);

    public void CanBind(string? channel, string? channelInfo, string? extraJson) =>
        ORBILogin.CanBind(channel, channelInfo, extraJson);

    public void Connect(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        ORBILogin.Connect(channel, permissions, subChannel, extraJson);

    public void Unconnect(string? channel) => ORBILogin.Unconnect(channel);

    public RYNLoginResult? GetConnectRet() => ConvertToRYN(ORBILogin.GetConnectRet());

    public void BindUI(string? extraJson) => ORBILogin.BindUI(extraJson);

    public RYNLoginResult? GetWakeUpAccountRet() => ConvertToRYN(ORBILogin.GetWakeUpLoginRet());

    public void ClearWakeUpAccountRet() => ORBILogin.ClearWakeUpLoginRet();

    public void Check(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        ORBILogin.Check(channel, permissions, subChannel, extraJson);

    public void CheckLogin(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        ORBILogin.CheckLogin(channel, permissions, subChannel, extraJson);

    public void BindWithConfirmCode(string? confirmCode, int channelID, string? extraJson) =>
        ORBILogin.BindWithConfirmCode(confirmCode, channelID, extraJson);

    public void CheckUniversalLink(string? channel, string? subChannel, string? extraJson) =>
        ORBILogin.CheckUniversalLink(channel, subChannel, extraJson);

    public void ChannelPermissionAuth(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        ORBILogin.ChannelPermissionAuth(channel, permissions, subChannel, extraJson);

    public void SetInstallChannel(string? channel) { }

    public void UnInstall() { }

    private void OnRYNLoginBaseRet(ORBIBaseRet ret) => Relay.Raise(
        ConvertToRYN(ret), LoginBaseResultEvents, "OnRYNLoginBaseRet json= ", "No callback for RYNLoginBaseRetEvent !");

    private void OnRYNLoginRet(ORBILoginRet ret) =>
        Relay.Raise(ConvertToRYN(ret), LoginResultEvents, "OnRYNLoginRet json= ", "No callback for RYNLoginRetEvent !");

    private void OnRYNConnectRet(ORBILoginRet ret) =>
        Relay.Raise(ConvertToRYN(ret), ConnectRetEvents, "OnRYNConnectRet json= ", "No callback for RYNConnectRetEvent !");

    private void OnRYNAccountRet(ORBIAccountRet ret) =>
        Relay.Raise(ConvertToRYN(ret), AccountEvents, "OnRYNAccountRet json = ", "No callback for RYNAccountEvent!");
}
