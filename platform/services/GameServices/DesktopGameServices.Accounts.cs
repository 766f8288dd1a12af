/*
 * Answers logins through other channels, binding and SDK account calls with a refusal code, and
 * uses no argument but, in some calls, the channel. Refuse picks the code from that channel alone:
 * NEED_INSTALL_APP for ORBIChannel.Lumio and ORBIChannel.Zy, NOT_SUPPORT for anything else, null
 * included. RefusePlayer first reads the guest's login, and answers NEED_LOGIN when there is none
 * or OPERATION_SYSTEM_ERROR when its file cannot be used. Each call passes its own method id,
 * which tells Answer what the result belongs to.
 */
using static Quorix.ORBI.ORBIMethodNameID;

namespace Tava.Platform.Services;

// Other channels and the SDK's own accounts, which all live on the maker's servers.
internal sealed partial class DesktopGameServices
{
    public void loginUIAdapter(string? extraJson) => Refuse(ORBI_LOGIN_LOGINUI);

    public void loginWithConfirmcodeAdapter(int actionType, string? confirmcode, string? extraJson) =>
        Refuse(ORBI_LOGIN_LOGINWITHCONFIRMCODE);

    /// <summary>
    /// An empty channel gets NOT_SUPPORT here, where loginAdapter would answer EMPTY_CHANNEL.
    /// </summary>
    public void checkAdapter(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        Refuse(ORBI_LOGIN_CHECK, channel);

    public void checkLoginAdapter(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        Refuse(ORBI_LOGIN_CHECK_AND_LOGIN, channel);

    public void checkUniversalLinkAdapter(string? channel, string? subChannel, string? extraJson) =>
        Refuse(ORBI_LOGIN_CHECK_UL, channel);

    public void channelPermissionAuthAdapter(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        Refuse(ORBI_CHANNEL_PERMISSION_AUTH, channel);

    /// <summary>
    /// Gives its refusal twice: as an answer under the method id, and as the false it returns.
    /// </summary>
    public bool switchUserAdapter(bool useLaunchUser)
    {
        Refuse(ORBI_LOGIN_SWITCHUSER);
        return false;
    }

    /// <summary>
    /// The login comes before the channel: for ORBIChannel.Zy the code is NEED_LOGIN without a
    /// guest login, and NEED_INSTALL_APP with one.
    /// </summary>
    public void bindAdapter(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        RefusePlayer(ORBI_LOGIN_BIND, channel);

    public void bindUIAdapter(string? extraJson) => RefusePlayer(ORBI_LOGIN_BINDUI);

    /// <summary>
    /// RefusalOn compares channel names, so the numeric channelID is not passed on, and a logged-in
    /// guest gets NOT_SUPPORT.
    /// </summary>
    public void bindWithConfirmCodeAdapter(string? confirmCode, int channelID, string? extraJson) =>
        RefusePlayer(ORBI_LOGIN_BIND_WITH_CONFIRMCODE);

    public void canBindAdapter(string? channel, string? channelInfo, string? extraJson) =>
        RefusePlayer(ORBI_LOGIN_CANBIND, channel);

    public void connectAdapter(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        RefusePlayer(ORBI_LOGIN_CONNECT, channel);

    public void unconnectAdapter(string? channel) => RefusePlayer(ORBI_LOGIN_UNCONNECT, channel);

    /// <summary>
    /// No connect call here succeeds, so there is no result to give; getLoginRetAdapter likewise
    /// uses the empty text for no login.
    /// </summary>
    public string getConnectRetAdapter() => "";

    /// <summary>
    /// This and the account calls below leave the channel out, so the code is NOT_SUPPORT whichever
    /// channel is named, and no login is looked at.
    /// </summary>
    public void requestVerifyCodeAdapter(
        string? channel, string? account, int codeType, int accountType, string? langType, string? areaCode, string? extraJson) =>
        Refuse(ORBI_ACCOUNT_VERIFY_CODE);

    public void resetPasswordAdapter(
        string? channel, int verifyType, string? account, string? password, string? oldPassword, int accountType, int verifyCode,
        string? langType, string? areaCode, string? extraJson) => Refuse(ORBI_ACCOUNT_RESET_PASSWORD);

    public void modifyAdapter(
        string? channel, int verifyType, string? account, int accountType, int verifyCode, int verifyCodeModify, string? password,
        string? accountModify, int accountTypeModify, string? areaCodeModify, string? langType, string? areaCode,
        string? extraJson) => Refuse(ORBI_ACCOUNT_MODIFY);

    public void getRegisterStatusAdapter(
        string? channel, string? account, int accountType, string? langType, string? areaCode, string? extraJson) =>
        Refuse(ORBI_ACCOUNT_REGISTER_STATUS);

    public void getVerifyCodeStatusAdapter(
        string? channel, string? account, int accountType, int verifyCode, int codeType, string? langType, string? areaCode,
        string? extraJson) => Refuse(ORBI_ACCOUNT_VERIFY_CODE_STATUS);

    public void getReceiveEmailAdapter(
        string? channel, string? account, int accountType, string? langType, string? areaCode, string? extraJson) =>
        Refuse(ORBI_ACCOUNT_GET_RECEIVE_EMAIL);

    public void verifyPasswordAdapter(
        string? channel, string? account, string? password, int accountType, string? langType, string? areaCode,
        string? extraJson) => Refuse(ORBI_ACCOUNT_VERIFY_PASSWORD);
}
