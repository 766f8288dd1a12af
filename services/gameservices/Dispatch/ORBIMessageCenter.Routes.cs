using static Quorix.ORBI.ORBIMethodNameID;

namespace Quorix.ORBI;

public sealed partial class ORBIMessageCenter
{
    private static string SynchronousDelegate(RetArgsWrapper arg)
    {
        LogHandover(arg);
        return (ORBIMethodNameID)arg.MethodId switch
        {
            ORBI_CRASH_CALLBACK_EXTRA_DATA => ORBICrash.OnCrashCallbackData(arg.RetJson),
            ORBI_CRASH_CALLBACK_EXTRA_MESSAGE => ORBICrash.OnCrashCallbackMessage(arg.RetJson),
            _ => "",
        };
    }

    private static void ParaseDelegate(RetArgsWrapper arg)
    {
        LogHandover(arg);
        HandlerOf((ORBIMethodNameID)arg.MethodId)?.Invoke(arg.RetJson);
    }

    private static void LogHandover(RetArgsWrapper arg) =>
        ORBILog.Log($"the methodId is ( {arg.MethodId} ) and json=\n {arg.RetJson}");

    // No module listens for unconnecting, QR codes, opening a URL or a login with a code: those are logged and dropped.
    private static Action<string?>? HandlerOf(ORBIMethodNameID id) => id switch
    {
        ORBI_INIT => ORBI.OnInitRet,

        ORBI_LOGIN_AUTOLOGIN or ORBI_LOGIN_LOGIN or ORBI_LOGIN_BIND or ORBI_LOGIN_SWITCHUSER or ORBI_LOGIN_QUERYUSERINFO
            or ORBI_LOGIN_LOGINWITHCONFIRMCODE or ORBI_LOGIN_LOGINUI or ORBI_LOGIN_BINDUI or ORBI_LOGIN_CHECK_AND_LOGIN
            or ORBI_LOGIN_CHECK or ORBI_LOGIN_BIND_WITH_CONFIRMCODE or ORBI_PERMISSION_AUTH or ORBI_REAL_NAME
            => ORBILogin.OnLoginRet,
        ORBI_LOGIN_LOGOUT or ORBI_LOGIN_WAKEUP or ORBI_LOGIN_SCHEME or ORBI_LOGIN_RESETGUEST or ORBI_LOGIN_CANBIND
            or ORBI_LOGIN_CHECK_UL or ORBI_CHANNEL_PERMISSION_AUTH
            => ORBILogin.OnLoginBaseRet,
        ORBI_LOGIN_CONNECT or ORBI_LOGIN_GETCONNECTRESULT => ORBILogin.OnConnectRet,
        >= ORBI_ACCOUNT_VERIFY_CODE and <= ORBI_ACCOUNT_VERIFY_PASSWORD and not ORBI_ACCOUNT_LOGIN_WITH_CODE
            => ORBIAccount.OnAccountRet,

        ORBI_FRIEND_SHARE or ORBI_FRIEND_SEND_MESSAGE or ORBI_FRIEND_ADD_FRIEND => ORBIFriend.OnFriendMessage,
        ORBI_FRIEND_QUERY_FRIEND => ORBIFriend.OnFriendQueryFriend,
        >= ORBI_GROUP_CREATE and <= ORBI_GROUP_GET_GROUP_RELATION => ORBIGroup.OnGroupRet,
        >= ORBI_GAME_SETUP and <= ORBI_GAME_UNLOCK_ACHIEVE => ORBIGame.OnGameRet,

        >= ORBI_WEBVIEW_CLOSE and <= ORBI_EMBEDDED_WEBVIEW_PROGRESS => ORBIWebView.OnWebViewRet,
        >= ORBI_VXVIEW_ADDED and <= ORBI_VXVIEW_SETVISIBILITY => ORBIVxView.OnVxViewRet,

        >= ORBI_PUSH_REGISTER_PUSH and <= ORBI_PUSH_DELETE_TAG or ORBI_PUSH_SET_ACCOUNT or ORBI_PUSH_DELETE_ACCOUNT
            => ORBIPush.OnPushBaseRet,
        >= ORBI_PUSH_ADD_LOCAL_NOTIFICATION and <= ORBI_PUSH_NOTIFICATION_CLICK => ORBIPush.OnPushRet,
        ORBI_NOTICE_LOAD_DATA => ORBINotice.OnNoticeRet,

        ORBI_TOOLS_OPEN_DEEPLINK or ORBI_TOOLS_CONVERT_SHORT_URL or ORBI_TOOLS_RECOVER_GUEST => ORBITools.OnToolsRet,
        ORBI_TOOLS_FREE_FLOW => ORBITools.OnToolsFreeFlowRet,
        ORBI_EXTEND => ORBIExtend.OnExtendRet,

        ORBI_LBS_GETLOCATION => ORBILBS.OnLBSLocationRet,
        ORBI_LBS_CLEARLOCATION => ORBILBS.OnLBSBaseRet,
        ORBI_LBS_GETNEARBY => ORBILBS.OnLBSRelationRet,
        ORBI_LBS_GETIPINFO => ORBILBS.OnLBSIPInfoRet,

        _ => null,
    };
}
