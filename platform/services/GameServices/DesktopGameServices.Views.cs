using Quorix.ORBI;
using static Quorix.ORBI.ORBIError;
using static Quorix.ORBI.ORBIMethodNameID;

namespace Tava.Platform.Services;

// There is no web view and no embedded view; a plain link goes to the system browser instead.
internal sealed partial class DesktopGameServices
{
    public void openOvkCenterAdapter(
        string? gameName, string? actChannelId, string? zoneId, string? platformId, string? partitionId, string? roleId,
        int screenType, string? extraJson) => Refuse(ORBI_WEBVIEW_OPEN_URL);

    public void openGameDataAuthCenterAdapter(string? url, int screenType, bool isFullScreen, string? extraJson) =>
        Refuse(ORBI_WEBVIEW_OPEN_URL);

    public void openDeleteAccountUrlAdapter(string? url, int screenType, bool isFullScreen, string? extraJson) =>
        Refuse(ORBI_WEBVIEW_OPEN_URL);

    public void closeAdapter() => Refuse(ORBI_WEBVIEW_CLOSE);

    public string getEncodeUrlAdapter(string? url)
    {
        Refuse(ORBI_WEBVIEW_GET_ENCODE_URL);
        return "";
    }

    // These have no result of their own: a script-call result is what a page sends.
    public void callJSAdapter(string? jsonJsPara) { }
    public void setWebViewPositionAdapter(int x, int y, int width, int height) { }
    public void setWebViewVisibilityAdapter(bool visibility) { }

    public int createViewAdapter() => -1;

    public bool isVisibleAdapter(int viewId) => false;

    public void addViewAdapter(int viewId) => RefuseView(ORBI_VXVIEW_ADDED, viewId);

    public void removeViewAdapter(int viewId) => RefuseView(ORBI_VXVIEW_REMOVED, viewId);

    public void loadUrlAdapter(int viewId, string? url) => RefuseView(ORBI_VXVIEW_LOADURL, viewId);

    public void setPositionAdapter(int viewId, int left, int top) => RefuseView(ORBI_VXVIEW_SETPOSITION, viewId);

    public void setSizeAdapter(int viewId, int width, int height) => RefuseView(ORBI_VXVIEW_SETSIZE, viewId);

    public void setVisibilityAdapter(int viewId, bool visible) => RefuseView(ORBI_VXVIEW_SETVISIBILITY, viewId);

    private void RefuseView(ORBIMethodNameID method, int viewId) =>
        Answer(method, NOT_SUPPORT, new ORBIVxViewRet { ViewId = viewId });
}
