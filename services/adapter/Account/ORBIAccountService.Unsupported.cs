/*
 * Implements the account operations that this adapter cannot carry out, so that the class still
 * satisfies IAccountService. None of the methods reads its arguments; each goes straight to the
 * Unsupported helper. Where a request has an event, Answer receives that event's current
 * subscribers, the method id of the request and the service name. The others call Warn, which is
 * given no event, so callers must not wait for a result from them. The events themselves are
 * declared in another part of the class.
 */
using static RYN.RYNMethodID;

namespace RYN.ORBI;

// The operations that the SDK does not offer.
public sealed partial class ORBIAccountService
{
    /// <summary>
    /// Passed with each Answer call. It comes from nameof, so it is the plain text
    /// "IAccountService" and follows a rename of the interface.
    /// </summary>
    private const string Service = nameof(IAccountService);

    /// <summary>
    /// Naming the event reads its delegate at the moment of the call: null if nobody has
    /// subscribed, and without any handler that is added afterwards.
    /// </summary>
    public void QueryCanBind(int channelid, int accountPlatType, string? account, string? phoneAreaCode, string? extraJson) =>
        Unsupported.Answer(AccountEvents, RYN_ACCOUNT_QUERY_CAN_BIND, Service);

    public void QueryBindInfo() => Unsupported.Answer(AccountEvents, RYN_ACCOUNT_QUERY_BIND_INFO, Service);

    public void QueryAccountProfile() => Unsupported.Answer(AccountEvents, RYN_ACCOUNT_QUERY_ACCOUNT_PROFILE, Service);

    /// <summary>
    /// No event is passed, so nothing comes back through AccountEvents, unlike with the profile
    /// queries around it.
    /// </summary>
    public void SetAccountInfo(string? channel, int channelId, string? langType, int accountPlatType, string? extraJson) =>
        Unsupported.Warn();

    public void Register(
        string? account, string? password, string? verifyCode, string? phoneAreaCode, RYNAccountProfile? userProfile,
        string? extraJson) => Unsupported.Answer(LoginResultEvents, RYN_ACCOUNT_REGISTER, Service);

    public void ModifyProfile(RYNAccountProfile? profileJson) =>
        Unsupported.Answer(AccountEvents, RYN_ACCOUNT_MODIFY_PROFILE, Service);

    public void QueryDataProtectionAcceptance() =>
        Unsupported.Answer(AccountEvents, RYN_ACCOUNT_QUERY_DATA_PROTECTION_ACCEPTANCE, Service);

    public void ModifyDataProtectionAcceptance(string? tos_ver, string? pp_ver) =>
        Unsupported.Answer(AccountEvents, RYN_ACCOUNT_MODIFY_DATA_PROTECTION_ACCEPTANCE, Service);

    /// <summary>
    /// Uses IDTokenEvents, because the delegate type must match the token result that subscribers
    /// expect.
    /// </summary>
    public void QueryIDToken() => Unsupported.Answer(IDTokenEvents, RYN_ACCOUNT_QUERY_TOKEN_ID, Service);

    /// <summary>
    /// A getter has to return something, so null goes through Warn. The type argument is spelled
    /// out because the compiler cannot infer one from a bare null.
    /// </summary>
    public RYNIDTokenResult? GetIDTokenResult() => Unsupported.Warn<RYNIDTokenResult?>(null);

    public void QueryUserNameStatus(string? userName) =>
        Unsupported.Answer(AccountEvents, RYN_ACCOUNT_QUERY_USER_NAME_STATUS, Service);

    public void LoginWithMappedChannel(string? channel, string? permission, string? extraJson) =>
        Unsupported.Answer(LoginResultEvents, RYN_ACCOUNT_LOGIN_WITH_MAPPED_CHANNEL, Service);

    public void BuildMapWithLoggedinChannel() =>
        Unsupported.Answer(LoginResultEvents, RYN_ACCOUNT_BUILD_MAP_WITH_LOGIN_CHANNEL, Service);

    public void QueryLegalDocumentsAcceptedVersion() =>
        Unsupported.Answer(LoginResultEvents, RYN_ACCOUNT_QUERY_LEGAL_DOCUMENTS, Service);

    /// <summary>
    /// Answers through LoginBaseResultEvents, although the matching query above uses
    /// LoginResultEvents; a caller that uses both needs both subscriptions.
    /// </summary>
    public void ModifyLegalDocumentsAcceptedVersion(string? version) =>
        Unsupported.Answer(LoginBaseResultEvents, RYN_ACCOUNT_MODIFY_LEGAL_DOCUMENTS, Service);

    public void Unbind(int channelId, string? uid, string? extraJson) =>
        Unsupported.Answer(LoginBaseResultEvents, RYN_ACCOUNT_UNBIND, Service);

    public void LoginWithPassword(
        string? channel, string? account, string? password, string? phoneAreaCode, string? permissionList, int supportCaptcha,
        int machineCheckType, string? vantrelResponse, string? googleResponse) =>
        Unsupported.Answer(LoginResultEvents, RYN_ACCOUNT_LOGIN, Service);

    /// <summary>
    /// Shares RYN_ACCOUNT_LOGIN and the event with LoginWithPassword, so the id alone does not tell
    /// which of the two was called.
    /// </summary>
    public void LoginWithVerifyCode(
        string? channel, string? account, string? password, string? verifyCode, string? phoneAreaCode, string? permissionList) =>
        Unsupported.Answer(LoginResultEvents, RYN_ACCOUNT_LOGIN, Service);

    public void RevokeChannelToken() => Unsupported.Warn();

    public void CancelAccountDeletion() =>
        Unsupported.Answer(LoginBaseResultEvents, RYN_ACCOUNT_CANCEL_ACCOUNT_DELETION, Service);

    /// <summary>
    /// The id is the general one for modifying an account and does not mention the login state.
    /// </summary>
    public void ModifyAccountWithLoginState(
        string? oldPhoneAreaCode, string? newAccount, string? newAccountVerifyCode, string? newPhoneAreaCode,
        string? extraJson) => Unsupported.Answer(AccountEvents, RYN_ACCOUNT_MODIFY_ACCOUNT, Service);

    public void GenerateTransferCode(string? password) =>
        Unsupported.Answer(LoginResultEvents, RYN_ACCOUNT_GENERATE_TRANSFER_CODE, Service);

    public void QueryTransferCode() => Unsupported.Answer(LoginResultEvents, RYN_ACCOUNT_QUERY_TRANSFER_CODE, Service);

    public void TransferAccount(string? transferCode, string? password) =>
        Unsupported.Answer(LoginBaseResultEvents, RYN_ACCOUNT_TRANSFER_ACCOUNT, Service);

    /// <summary>
    /// Unlike the password and verify code logins, this passes nothing to LoginResultEvents, so a
    /// login flow that waits for that event gets no answer from this call.
    /// </summary>
    public void LoginWithConfirmCodeForMail(string? channel, string? confirmcode, string? extraJson) => Unsupported.Warn();

    public void RequestAccountInfo(string? extraJson) => Unsupported.Warn();

    public void RequestBindDataForAccount(string? uid, string? token, string? extraJson) => Unsupported.Warn();

    public void RequestGetRecentLoginDays(string? recentDay, string? extraJson) => Unsupported.Warn();
}
