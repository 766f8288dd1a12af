/*
 * Declares the account operations that a platform adapter provides, from login and channel binding
 * to passwords, verify codes and account transfer. Apart from SwitchUser and the four getters, the
 * methods return nothing, so a caller learns an outcome by subscribing to the events, and should
 * do so before making the request. One event can serve many requests, and a request need not have
 * an event at all. The getters hand back a result directly, and it may be null. Strings and
 * profiles are nullable throughout, so an implementation has to cope with null arguments.
 */
namespace RYN;

/// <summary>Login, the channels bound to it, and accounts with passwords and verify codes.</summary>
public interface IAccountService
{
    /// <summary>
    /// Carries more than logins: ORBIAccountService also answers Register, QueryTransferCode and
    /// QueryLegalDocumentsAcceptedVersion here, so a handler must not take each result for a
    /// finished login.
    /// </summary>
    event OnResultHandler<RYNLoginResult>? LoginResultEvents;
    /// <summary>
    /// For requests whose answer needs no login data; ORBIAccountService uses it for Unbind,
    /// TransferAccount and CancelAccountDeletion.
    /// </summary>
    event OnResultHandler<RYNBaseResult>? LoginBaseResultEvents;
    event OnResultHandler<RYNAccountResult>? AccountEvents;
    /// <summary>
    /// Has the same payload type as LoginResultEvents, so a handler attached to the wrong one of
    /// the two still compiles.
    /// </summary>
    event OnResultHandler<RYNLoginResult>? ConnectRetEvents;
    event OnResultHandler<RYNQrCodeResult>? QrCodeRetEvents;
    event OnResultHandler<RYNIDTokenResult>? IDTokenEvents;

    void Login(string? channel, string? permissions, string? subChannel, string? extraJson);
    void Logout(string? channel, string? subChannel, bool channelOnly);
    void Bind(string? channel, string? permissions, string? subChannel, string? extraJson);
    /// <summary>
    /// Answers at once instead of through an event; callers must handle null.
    /// </summary>
    RYNLoginResult? GetAccountResult();
    void AutoLogin();
    bool SwitchUser(bool useLaunchUser);
    void QueryUserInfo();
    void LoginWithConfirmCode(int actionType, string? confirmcode, string? extraJson);
    void ResetGuest();
    void LaunchAccountUI(int type, string? extraJson);
    /// <summary>
    /// Here extraJson comes before channel and langType, while the ModifyAccount and ResetPassword
    /// methods that take all three put it last. They are all strings, so the compiler does not
    /// notice swapped arguments.
    /// </summary>
    void QueryVerifyCodeStatus(
        string? account, string? verifyCode, int codeType, string? areaCode, string? extraJson, string? channel,
        string? langType);
    void QueryRegisterStatus(string? account, string? areaCode, string? extraJson, string? channel, string? langType);
    void QueryReceiveEmail(string? account, string? areaCode, string? extraJson, string? channel, string? langType);
    /// <summary>
    /// The area code precedes the password here, but in ModifyAccountWithVerifyCode the old
    /// account's code precedes its area code. Named arguments keep a switch between the two from
    /// mixing them up.
    /// </summary>
    void ModifyAccountWithPassword(
        string? oldAccount, string? oldPhoneAreaCode, string? password, string? newAccount, string? newAccountVerifyCode,
        string? newPhoneAreaCode, string? channel, string? langType, string? extraJson);
    void ModifyAccountWithVerifyCode(
        string? oldAccount, string? oldAccountVerifyCode, string? oldPhoneAreaCode, string? newAccount,
        string? newAccountVerifyCode, string? newPhoneAreaCode, string? channel, string? langType, string? extraJson);
    void RequestVerifyCode(string? account, int codeType, string? areaCode, string? extraJson, string? channel, string? langType);
    void ResetPasswordWithOldPassword(
        string? account, string? oldPassword, string? phoneAreaCode, string? newPassword, string? channel, string? langType,
        string? extraJson);
    /// <summary>
    /// Differs from ResetPasswordWithOldPassword only in its second argument, and both are strings,
    /// so passing the wrong proof of ownership compiles.
    /// </summary>
    void ResetPasswordWithVerifyCode(
        string? account, string? verifyCode, string? phoneAreaCode, string? newPassword, string? channel, string? langType,
        string? extraJson);
    void QueryCanBind(int channelid, int accountPlatType, string? account, string? phoneAreaCode, string? extraJson);
    void QueryBindInfo();
    void QueryAccountProfile();
    void SetAccountInfo(string? channel, int channelId, string? langType, int accountPlatType, string? extraJson);
    void Register(
        string? account, string? password, string? verifyCode, string? phoneAreaCode, RYNAccountProfile? userProfile,
        string? extraJson);
    void ModifyProfile(RYNAccountProfile? profileJson);
    void QueryDataProtectionAcceptance();
    void ModifyDataProtectionAcceptance(string? tos_ver, string? pp_ver);
    void QueryIDToken();
    RYNIDTokenResult? GetIDTokenResult();
    void QueryUserNameStatus(string? userName);
    void LoginWithMappedChannel(string? channel, string? permission, string? extraJson);
    void BuildMapWithLoggedinChannel();
    void QueryLegalDocumentsAcceptedVersion();
    void ModifyLegalDocumentsAcceptedVersion(string? version);
    /// <summary>
    /// Takes the channel as a number, whereas Bind takes it as a string.
    /// </summary>
    void Unbind(int channelId, string? uid, string? extraJson);
    void LoginWithPassword(
        string? channel, string? account, string? password, string? phoneAreaCode, string? permissionList, int supportCaptcha,
        int machineCheckType, string? vantrelResponse, string? googleResponse);
    /// <summary>
    /// Takes both a password and a verify code, in that order, as Register does.
    /// </summary>
    void LoginWithVerifyCode(
        string? channel, string? account, string? password, string? verifyCode, string? phoneAreaCode, string? permissionList);
    void RevokeChannelToken();
    void CancelAccountDeletion();
    /// <summary>
    /// Unlike the other two ModifyAccount methods, it takes neither the old account nor a password
    /// or code for it, only the old area code.
    /// </summary>
    void ModifyAccountWithLoginState(
        string? oldPhoneAreaCode, string? newAccount, string? newAccountVerifyCode, string? newPhoneAreaCode, string? extraJson);
    void GenerateTransferCode(string? password);
    void QueryTransferCode();
    void TransferAccount(string? transferCode, string? password);
    void LoginWithConfirmCodeForMail(string? channel, string? confirmcode, string? extraJson);
    void RequestAccountInfo(string? extraJson);
    void RequestBindDataForAccount(string? uid, string? token, string? extraJson);
    void RequestGetRecentLoginDays(string? recentDay, string? extraJson);
    void CanBind(string? channel, string? channelInfo, string? extraJson);
    void Connect(string? channel, string? permissions, string? subChannel, string? extraJson);
    void Unconnect(string? channel);
    RYNLoginResult? GetConnectRet();
    void BindUI(string? extraJson);
    RYNLoginResult? GetWakeUpAccountRet();
    /// <summary>
    /// Goes with GetWakeUpAccountRet: read the result before calling this if it is still needed.
    /// </summary>
    void ClearWakeUpAccountRet();
    void Check(string? channel, string? permissions, string? subChannel, string? extraJson);
    void CheckLogin(string? channel, string? permissions, string? subChannel, string? extraJson);
    void BindWithConfirmCode(string? confirmCode, int channelID, string? extraJson);
    void CheckUniversalLink(string? channel, string? subChannel, string? extraJson);
    void ChannelPermissionAuth(string? channel, string? permissions, string? subChannel, string? extraJson);
    void SetInstallChannel(string? channel);
    void UnInstall();
}
