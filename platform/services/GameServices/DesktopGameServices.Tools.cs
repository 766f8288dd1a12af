/*
 * Deals with push, notices, extensions and assorted tools in one of three ways. Calls with a
 * method id answer NOT_SUPPORT, and those that also return a value give false, the empty text or a
 * request id. Plain queries return their value without an answer, and the remaining calls do
 * nothing. No login is read on any of these paths.
 */
using Quorix.ORBI;
using static Quorix.ORBI.ORBIError;
using static Quorix.ORBI.ORBIMethodNameID;

namespace Tava.Platform.Services;

// Push, notices, extensions and the tools that need a server or a phone.
internal sealed partial class DesktopGameServices
{
    /// <summary>
    /// The push calls keep the channel out of Refuse, so the code is NOT_SUPPORT for
    /// ORBIChannel.Lumio and ORBIChannel.Zy too.
    /// </summary>
    public void registerPushAdapter(string? channel, string? account) => Refuse(ORBI_PUSH_REGISTER_PUSH);

    public void unregisterPushAdapter(string? channel) => Refuse(ORBI_PUSH_UNREGISTER_PUSH);

    public void setTagAdapter(string? channel, string? tag) => Refuse(ORBI_PUSH_SET_TAG);

    public void deleteTagAdapter(string? channel, string? tag) => Refuse(ORBI_PUSH_DELETE_TAG);

    public void setAccountAdapter(string? channel, string? account) => Refuse(ORBI_PUSH_SET_ACCOUNT);

    public void deleteAccountAdapter(string? channel, string? account) => Refuse(ORBI_PUSH_DELETE_ACCOUNT);

    public void addLocalNotificationAdapter(string? channel, string? localNotificationJson) =>
        Refuse(ORBI_PUSH_ADD_LOCAL_NOTIFICATION);

    public void clearLocalNotificationsAdapter(string? channel) => Refuse(ORBI_PUSH_CLEAR_LOCAL_NOTIFICATION);

    /// <summary>
    /// The id is new for each call, 32 hex digits without hyphens. The answer and the return value
    /// must carry the same one, so that the caller can match the refusal to its request.
    /// </summary>
    public string loadNoticeDataAdapter(string? noticeGroup, string? language, int region, string? partition, string? extra)
    {
        string requestId = Guid.NewGuid().ToString("N");
        Answer(ORBI_NOTICE_LOAD_DATA, NOT_SUPPORT, new ORBINoticeRet { ReqID = requestId });
        return requestId;
    }

    /// <summary>
    /// All extensions share the one method id, so the result repeats the channel and the
    /// extension's name to show which call was refused.
    /// </summary>
    public string extendInvokeAdapter(string? channel, string? extendMethodName, string? paramsJson)
    {
        Answer(ORBI_EXTEND, NOT_SUPPORT, new ORBIExtendRet { Channel = channel, ExtendMethodName = extendMethodName });
        return "";
    }

    /// <summary>
    /// The false goes to the direct caller, and the answer to whoever waits for a result under this
    /// method id.
    /// </summary>
    public bool convertShortUrlAdapter(string? url, string? typeMark)
    {
        Refuse(ORBI_TOOLS_CONVERT_SHORT_URL);
        return false;
    }

    public bool getFreeFlowInfoAdapter(string? key, string? extra)
    {
        Refuse(ORBI_TOOLS_FREE_FLOW);
        return false;
    }

    /// <summary>
    /// Fits with RefusalOn, which tells callers on two of the channels that an app must be
    /// installed. No answer is sent, as the return value is the whole result.
    /// </summary>
    public bool isAppInstalledAdapter(string? channels, string? extra) => false;

    public string getInstanceIDAdapter(string? channel) => "";

    // These have no result, and nothing here for them to act on: no store, no server, no collection of device information.
    public void openMendraWebViewAdapter(string? jsonStr) { }
    public void reportMendraAdapter(string? serialNumber) { }
    public void showRatingAlertAdapter() { }
    public void setLanguageAdapter(string? lang) { }
    public void setRegionAdapter(string? country, string? province, string? city) { }
    public void reportSetPushTokenAdapter(string? pushToken) { }
    public void enablePluginReportAdapter(string? channels, bool enable) { }
    /// <summary>
    /// The choice is not stored, so a later call cannot depend on it.
    /// </summary>
    public void setCouldCollectSensitiveInfoAdapter(bool couldCollect) { }
    public void setCollectSensitiveInfoAdapter(string? jsonInfo) { }
    public void setSensitiveInfoAdapter(string? jsonInfo) { }

    /// <summary>Nothing here catches a native crash, so the crash-time questions are never asked.</summary>
    public void engineCrashCallback() { }
}
