using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Logs in on a channel, and binds and connects further channels.</summary>
public static class ORBILogin
{
    /// <summary>Results without a login: logout, permission and link checks, guest reset, wake-up and scheme.</summary>
    public static event OnORBIRetEventHandler<ORBIBaseRet>? LoginBaseRetEvent;

    public static event OnORBIRetEventHandler<ORBILoginRet>? LoginRetEvent;
    public static event OnORBIRetEventHandler<ORBILoginRet>? ConnectRetEvent;

    public static void Login(string? channel, string? permissions, string? subChannel, string? extraJson) => Call(
        $"login channel= {channel} permissions={permissions} subChannel={subChannel} extraJson={extraJson}",
        native => native.loginAdapter(channel, permissions, subChannel, extraJson));

    public static void AutoLogin() => Call("AutoLogin", native => native.autoLoginAdapter());

    public static void LoginUI(string? extraJson) => Call("LoginUI", native => native.loginUIAdapter(extraJson));

    public static void LoginWithConfirmCode(int actionType, string? confirmcode, string? extraJson) => Call(
        $"LoginWithConfirmCode confirmcode= {Secrets.Mask} actionType{actionType} extraJson{extraJson}",
        native => native.loginWithConfirmcodeAdapter(actionType, confirmcode, extraJson));

    public static void Check(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        Call("Check", native => native.checkAdapter(channel, permissions, subChannel, extraJson));

    public static void CheckLogin(string? channel, string? permissions, string? subChannel, string? extraJson) =>
        Call("CheckLogin", native => native.checkLoginAdapter(channel, permissions, subChannel, extraJson));

    public static void CheckUniversalLink(string? channel, string? subChannel, string? extraJson) => Call(
        $"CheckUniversalLink channel= {channel} subChannel={subChannel} extraJson={extraJson}",
        native => native.checkUniversalLinkAdapter(channel, subChannel, extraJson),
        wording: "unknown error");

    public static void ChannelPermissionAuth(string? channel, string? permissions, string? subChannel, string? extraJson) => Call(
        $"channelPermissionAuth channel= {channel} permissions={permissions} subChannel={subChannel} extraJson={extraJson}",
        native => native.channelPermissionAuthAdapter(channel, permissions, subChannel, extraJson),
        operation: "VideoChannelAuth");

    public static void Logout(string? channel, string? subChannel, bool channelOnly) => Call(
        $"Logout channel={channel} subChannel={subChannel} channelOnly={channelOnly}",
        native => native.logoutAdapter(channel, subChannel, channelOnly));

    public static bool SwitchUser(bool useLaunchUser) =>
        Ask($"SwitchUser useLaunchUser={useLaunchUser}", native => native.switchUserAdapter(useLaunchUser), false);

    public static void QueryUserInfo() => Call("QueryUserInfo", native => native.queryUserInfoAdapter());

    public static void ResetGuest() => Call("ResetGuest Account", native => native.resetGuestAdapter());

    public static void Bind(string? channel, string? permissions, string? subChannel, string? extraJson) => Call(
        $"Bind channel={channel} permissions={permissions} subChannel={subChannel} extraJson={extraJson}",
        native => native.bindAdapter(channel, permissions, subChannel, extraJson));

    public static void BindUI(string? extraJson) => Call("BindUI", native => native.bindUIAdapter(extraJson));

    public static void BindWithConfirmCode(string? confirmCode, int channelID, string? extraJson) =>
        Call("BindWithConfirmCode", native => native.bindWithConfirmCodeAdapter(confirmCode, channelID, extraJson));

    public static void CanBind(string? channel, string? channelInfo, string? extraJson) => Call(
        $"CanBind channel={channel} channelInfo={channelInfo} extraJson={extraJson}",
        native => native.canBindAdapter(channel, channelInfo, extraJson));

    public static void Connect(string? channel, string? permissions, string? subChannel, string? extraJson) => Call(
        $"connect channel= {channel} permissions={permissions} subChannel={subChannel} extraJson={extraJson}",
        native => native.connectAdapter(channel, permissions, subChannel, extraJson));

    public static void Unconnect(string? channel) =>
        Call($"unconnect channel= {channel}", native => native.unconnectAdapter(channel), operation: "unconnect");

    /// <summary>The current login, or null when the library holds none.</summary>
    public static ORBILoginRet? GetLoginRet() => ReadStored(nameof(GetLoginRet), native => native.getLoginRetAdapter());

    public static ORBILoginRet? GetConnectRet() => ReadStored(nameof(GetConnectRet), native => native.getConnectRetAdapter());

    public static ORBILoginRet? GetWakeUpLoginRet() => ORBIMessageCenter.Instance.GetWakeUpLoginRet();

    public static void ClearWakeUpLoginRet() => ORBIMessageCenter.Instance.ClearWakeUpLoginRet();

    // The simulation hooks. No simulator data ships with the program, so they have nothing to deliver.
    public static void EngineEditorLogin(int methodId, string? channel, string? subChannel) =>
        ORBILog.Log("Simulator data is empty. channel=" + channel);

    public static void EngineEditorConnect(int methodId, string? channel, string? subChannel) =>
        EngineEditorLogin(methodId, channel, subChannel);

    public static void EngineEditorLogout() => ORBILog.Log("Simulator Logout data is empty.");

    public static void onLoginBaseRetEvent(ORBIBaseRet ret) => LoginBaseRetEvent?.Invoke(ret);

    public static void onLoginRetEvent(ORBILoginRet ret) => LoginRetEvent?.Invoke(ret);

    public static void onConnectRetEvent(ORBILoginRet ret) => ConnectRetEvent?.Invoke(ret);

    internal static void OnLoginBaseRet(string? json) =>
        Deliver(json, LoginBaseRetEvent, "OnLoginBaseRet json= ", "No callback for LoginBaseRetEvent !");

    internal static void OnLoginRet(string? json) =>
        Deliver(json, LoginRetEvent, "OnLoginRet json= ", "No callback for LoginRetEvent !");

    internal static void OnConnectRet(string? json) =>
        Deliver(json, ConnectRetEvent, "OnConnectRet json= ", "No callback for ConnectRetEvent !");

    private static ORBILoginRet? ReadStored(string operation, Func<IGameServicesLibrary, string?> read)
    {
        return Ask(null, Parse, null, operation: operation);

        ORBILoginRet? Parse(IGameServicesLibrary native)
        {
            string? json = read(native);
            ORBILog.Log($"{operation} retJson= {json}");
            return string.IsNullOrEmpty(json) ? null : new ORBILoginRet(json);
        }
    }
}
