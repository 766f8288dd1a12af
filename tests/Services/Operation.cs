using System.Reflection;
using Quorix.ORBI;

namespace Tava.Tests.Services;

/// <summary>A module's operation, its entry point and the id of its result (0 when it has none).</summary>
internal sealed record Operation(Type Module, string Name, string EntryPoint, int ResultId = 0)
{
    public static readonly Operation[] All =
    [
        new(typeof(ORBIAccount), "GetReceiveEmail", "getReceiveEmailAdapter", 1317),
        new(typeof(ORBIAccount), "GetRegisterStatus", "getRegisterStatusAdapter", 1315),
        new(typeof(ORBIAccount), "GetVerifyCodeStatus", "getVerifyCodeStatusAdapter", 1316),
        new(typeof(ORBIAccount), "Modify", "modifyAdapter", 1313),
        new(typeof(ORBIAccount), "RequestVerifyCode", "requestVerifyCodeAdapter", 1311),
        new(typeof(ORBIAccount), "ResetPassword", "resetPasswordAdapter", 1312),
        new(typeof(ORBIAccount), "VerifyPassword", "verifyPasswordAdapter", 1318),

        new(typeof(ORBICrash), "CloseCrashReport", "closeCrashReportAdapter"),
        new(typeof(ORBICrash), "LogInfo", "logInfoAdapter"),
        new(typeof(ORBICrash), "ReportException", "reportExceptionAdapter"),
        new(typeof(ORBICrash), "SetUserId", "setUserIdAdapter"),
        new(typeof(ORBICrash), "SetUserValue", "setUserValueAdapter"),

        new(typeof(ORBIExtend), "Invoke", "extendInvokeAdapter", 1111),

        new(typeof(ORBIFriend), "AddFriend", "addFriendAdapter", 214),
        new(typeof(ORBIFriend), "QueryFriends", "queryFriendsAdapter", 213),
        new(typeof(ORBIFriend), "SendMessage", "sendMessageAdapter", 212),
        new(typeof(ORBIFriend), "Share", "shareAdapter", 211),

        new(typeof(ORBIGame), "SetScore", "setScoreAdapter", 713),
        new(typeof(ORBIGame), "Setup", "setupAdapter", 711),
        new(typeof(ORBIGame), "ShowAchievement", "showAchievementAdapter", 714),
        new(typeof(ORBIGame), "ShowLeaderBoard", "showLeaderBoardAdapter", 712),
        new(typeof(ORBIGame), "UnlockAchievement", "unlockAchievementAdapter", 715),

        new(typeof(ORBIGroup), "BindGroup", "bindGroupAdapter", 312),
        new(typeof(ORBIGroup), "CreateGroup", "createGroupAdapter", 311),
        new(typeof(ORBIGroup), "GetGroupList", "getGroupListAdapter", 313),
        new(typeof(ORBIGroup), "GetGroupRelation", "getGroupRelationAdapter", 319),
        new(typeof(ORBIGroup), "GetGroupState", "getGroupStateAdapter", 314),
        new(typeof(ORBIGroup), "JoinGroup", "joinGroupAdapter", 315),
        new(typeof(ORBIGroup), "RemindToBindGroup", "remindToBindGroupAdapter", 317),
        new(typeof(ORBIGroup), "SendGroupMessage", "sendGroupMessageAdapter", 318),
        new(typeof(ORBIGroup), "UnbindGroup", "unbindGroupAdapter", 316),

        new(typeof(ORBILBS), "ClearLocation", "clearLocationAdapter", 1212),
        new(typeof(ORBILBS), "GetIPInfo", "getIPInfoAdapter", 1214),
        new(typeof(ORBILBS), "GetLocation", "getLocationAdapter", 1211),
        new(typeof(ORBILBS), "GetNearby", "getNearbyAdapter", 1213),

        new(typeof(ORBILogin), "AutoLogin", "autoLoginAdapter", 111),
        new(typeof(ORBILogin), "Bind", "bindAdapter", 113),
        new(typeof(ORBILogin), "BindUI", "bindUIAdapter", 127),
        new(typeof(ORBILogin), "BindWithConfirmCode", "bindWithConfirmCodeAdapter", 134),
        new(typeof(ORBILogin), "CanBind", "canBindAdapter", 128),
        new(typeof(ORBILogin), "ChannelPermissionAuth", "channelPermissionAuthAdapter", 137),
        new(typeof(ORBILogin), "Check", "checkAdapter", 133),
        new(typeof(ORBILogin), "CheckLogin", "checkLoginAdapter", 132),
        new(typeof(ORBILogin), "CheckUniversalLink", "checkUniversalLinkAdapter", 131),
        new(typeof(ORBILogin), "Connect", "connectAdapter", 124),
        new(typeof(ORBILogin), "GetConnectRet", "getConnectRetAdapter"),
        new(typeof(ORBILogin), "GetLoginRet", "getLoginRetAdapter"),
        new(typeof(ORBILogin), "Login", "loginAdapter", 112),
        new(typeof(ORBILogin), "LoginUI", "loginUIAdapter", 123),
        new(typeof(ORBILogin), "LoginWithConfirmCode", "loginWithConfirmcodeAdapter", 118),
        new(typeof(ORBILogin), "Logout", "logoutAdapter", 117),
        new(typeof(ORBILogin), "QueryUserInfo", "queryUserInfoAdapter", 116),
        new(typeof(ORBILogin), "ResetGuest", "resetGuestAdapter", 121),
        new(typeof(ORBILogin), "SwitchUser", "switchUserAdapter", 115),
        new(typeof(ORBILogin), "Unconnect", "unconnectAdapter", 125),

        new(typeof(ORBINotice), "LoadNoticeData", "loadNoticeDataAdapter", 611),

        new(typeof(ORBIPush), "AddLocalNotification", "addLocalNotificationAdapter", 515),
        new(typeof(ORBIPush), "ClearLocalNotifications", "clearLocalNotificationsAdapter", 516),
        new(typeof(ORBIPush), "DeleteAccount", "deleteAccountAdapter", 521),
        new(typeof(ORBIPush), "DeleteTag", "deleteTagAdapter", 514),
        new(typeof(ORBIPush), "RegisterPush", "registerPushAdapter", 511),
        new(typeof(ORBIPush), "SetAccount", "setAccountAdapter", 520),
        new(typeof(ORBIPush), "SetTag", "setTagAdapter", 513),
        new(typeof(ORBIPush), "UnregisterPush", "unregisterPushAdapter", 512),

        new(typeof(ORBIVxView), "AddView", "addViewAdapter", 1411),
        new(typeof(ORBIVxView), "CreateVxView", "createViewAdapter"),
        new(typeof(ORBIVxView), "IsVisible", "isVisibleAdapter"),
        new(typeof(ORBIVxView), "LoadUrl", "loadUrlAdapter", 1413),
        new(typeof(ORBIVxView), "RemoveView", "removeViewAdapter", 1412),
        new(typeof(ORBIVxView), "SetPosition", "setPositionAdapter", 1415),
        new(typeof(ORBIVxView), "SetSize", "setSizeAdapter", 1416),
        new(typeof(ORBIVxView), "SetVisibility", "setVisibilityAdapter", 1417),

        new(typeof(ORBIReport), "EnablePluginReport", "enablePluginReportAdapter"),
        new(typeof(ORBIReport), "GetInstanceID", "getInstanceIDAdapter"),
        new(typeof(ORBIReport), "ReportEvent", "reportEventAdapter"),
        new(typeof(ORBIReport), "Init", "reportInitAdapter"),
        new(typeof(ORBIReport), "SetPushToken", "reportSetPushTokenAdapter"),

        new(typeof(ORBISensitive), "SetCollectSensitiveInfo", "setCollectSensitiveInfoAdapter"),
        new(typeof(ORBISensitive), "SetCouldCollectSensitiveInfo", "setCouldCollectSensitiveInfoAdapter"),
        new(typeof(ORBISensitive), "SetSensitiveInfo", "setSensitiveInfoAdapter"),

        new(typeof(ORBITools), "ConvertShortUrl", "convertShortUrlAdapter", 912),
        new(typeof(ORBITools), "GetConfigChannel", "getConfigChannelAdapter"),
        new(typeof(ORBITools), "GetFreeFlowInfo", "getFreeFlowInfoAdapter", 913),
        new(typeof(ORBITools), "IsAppInstalled", "isAppInstalledAdapter"),
        new(typeof(ORBITools), "OpenDeepLink", "openDeepLinkAdapter", 911),
        new(typeof(ORBITools), "OpenMendraWebView", "openMendraWebViewAdapter"),
        new(typeof(ORBITools), "ReportMendra", "reportMendraAdapter"),
        new(typeof(ORBITools), "SetLanguage", "setLanguageAdapter"),
        new(typeof(ORBITools), "SetRegion", "setRegionAdapter"),
        new(typeof(ORBITools), "ShowRatingAlert", "showRatingAlertAdapter"),
        new(typeof(ORBITools), "UpdateConfig", "updateConfigAdapter"),

        new(typeof(ORBIWebView), "CallJS", "callJSAdapter"),
        new(typeof(ORBIWebView), "Close", "closeAdapter", 411),
        new(typeof(ORBIWebView), "GetEncodeUrl", "getEncodeUrlAdapter", 412),
        new(typeof(ORBIWebView), "OpenOvkCenter", "openOvkCenterAdapter", 417),
        new(typeof(ORBIWebView), "OpenDeleteAccountUrl", "openDeleteAccountUrlAdapter", 417),
        new(typeof(ORBIWebView), "OpenGameDataAuthCenter", "openGameDataAuthCenterAdapter", 417),
        new(typeof(ORBIWebView), "OpenUrl", "openUrlAdapter", 417),
        new(typeof(ORBIWebView), "SetPosition", "setWebViewPositionAdapter"),
        new(typeof(ORBIWebView), "SetVisibility", "setWebViewVisibilityAdapter"),
    ];

    public MethodInfo Method => Module.GetMethod(Name)!;
}
