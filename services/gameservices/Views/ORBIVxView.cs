using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Embedded views that the library creates and addresses by id. Only failures are logged.</summary>
public static class ORBIVxView
{
    public static event OnORBIRetEventHandler<ORBIVxViewRet>? VxViewRetEvent;

    /// <summary>The new view's id, or -1.</summary>
    public static int CreateVxView() => Ask(null, native => native.createViewAdapter(), -1);

    public static void SetPosition(int viewId, int left, int top) =>
        Call(null, native => native.setPositionAdapter(viewId, left, top));

    public static void SetSize(int viewId, int width, int height) =>
        Call(null, native => native.setSizeAdapter(viewId, width, height));

    public static void AddView(int viewId) => Call(null, native => native.addViewAdapter(viewId));

    public static void LoadUrl(int viewId, string? url) => Call(null, native => native.loadUrlAdapter(viewId, url));

    public static void SetVisibility(int viewId, bool visible) =>
        Call(null, native => native.setVisibilityAdapter(viewId, visible));

    public static bool IsVisible(int viewId) => Ask(null, native => native.isVisibleAdapter(viewId), false);

    public static void RemoveView(int viewId) => Call(null, native => native.removeViewAdapter(viewId));

    internal static void OnVxViewRet(string? json) =>
        Deliver(json, VxViewRetEvent, "OnVxViewRet  json= ", "No callback for VxViewRetEvent !");
}
