using Brix;
using Brix.UI;

namespace com.vexil;

public static partial class Vexil
{
    private static readonly List<VxWindow> emptyWindowList = [];

    /// <inheritdoc cref="LoadUrl(SceneObject, string, int)"/>
    public static int LoadUrl(string url, int parentWndId = -1) => LoadUrl(null, url, parentWndId);

    /// <summary>Opens a page in a new window that fills its root. Answers the window's id; -1 when not ready.</summary>
    public static int LoadUrl(SceneObject? root, string url, int parentWndId = -1) => Open(root, url, parentWndId, logs: true);

    /// <summary>Opens a page under an id of the host's choice.</summary>
    /// <exception cref="ArgumentException">The id is taken.</exception>
    public static void LoadUrl(int windowId, SceneObject? root, string url, int parentWndId = -1) =>
        Open(windowId, root, url, parentWndId, logs: true);

    /// <summary>
    /// Opens a window for a page that asked for it. The page library writes that line into the page's own log, where it
    /// counts toward what the page may log, so none is written here.
    /// </summary>
    internal static int OpenForPage(SceneObject root, string url, int openerId) => Open(root, url, openerId, logs: false);

    private static int Open(SceneObject? root, string url, int parentWndId, bool logs)
    {
        if (!CheckReady())
            return -1;

        int windowId = VxContext.NewWindowId();
        Open(windowId, root, url, parentWndId, logs);
        return windowId;
    }

    private static void Open(int windowId, SceneObject? root, string url, int parentWndId, bool logs)
    {
        if (!CheckReady())
            return;

        VxContext.ThrowIfTaken(windowId);
        if (root is not { IsAlive: true })
        {
            VxLogger.Error("root must be not null", isConsole: true);
            root = getDefaultMountRoot();
        }

        RectangleTransform place = new SceneObject("MountUI").Transform;
        place.SetParent(root.Transform);
        VxMisc.SetIdentity(place);
        place.FillParent();

        VxWindow window = VxContext.CreateWindow(windowId, place.SceneObject.AddComponent<MountUI>());
        window.ParentId = parentWndId;
        if (logs)
            VxLogger.Info($"load window url:{LoggedUrl.Shortened(url)}", isConsole: true);
        window.LoadUrl(url);
    }

    /// <summary>The host's choice, else the root canvas that is drawn last, else a new canvas.</summary>
    public static SceneObject getDefaultMountRoot()
    {
        if (VxProxy.getDefaultMountRoot?.Invoke() is { IsAlive: true } chosen)
            return chosen;

        var roots = SceneObject.FindComponents<Canvas>().Where(canvas => canvas.IsRoot);
        return roots.MaxBy(canvas => canvas.SortingOrder)?.SceneObject ?? MakeCanvas();
    }

    /// <summary>The window, unless it is closed or destroyed.</summary>
    public static VxWindow? GetWindow(int windowId) => CheckReady() ? VxContext.GetExistingWindow(windowId) : null;

    /// <summary>The object that the window's widgets are under.</summary>
    public static SceneObject? GetWindowRoot(int windowId) =>
        GetWindow(windowId)?.GetMount() is { IsAlive: true } mount ? mount.SceneObject : null;

    /// <summary>The engine's own list. A closed window stays in it until it is removed.</summary>
    public static List<VxWindow> GetAllWindow() => CheckReady() ? VxContext.GetAllWindows() : emptyWindowList;

    /// <summary>Closes the window now and removes it a frame later, so a hook may call this while the page is running.</summary>
    public static void RemoveWindow(int windowId)
    {
        if (GetWindow(windowId) is not { } window)
            return;

        window.Close();
        VxContext.SetDelay(() => VxContext.RemoveWindow(window));
    }

    /// <summary>Closes every window that is open now, and removes them at once or a frame later.</summary>
    public static void ClearWindows(bool isImmediately)
    {
        if (!CheckReady())
            return;

        List<VxWindow> windows = [.. VxContext.GetAllWindows()];
        windows.ForEach(window => window.Close());
        if (isImmediately)
            VxContext.ClearWindows();
        else
            VxContext.SetDelay(() => windows.ForEach(VxContext.RemoveWindow));
    }

    public static void Repaint(int windowId)
    {
        if (GetWindow(windowId) is { } window)
            VxDlls.Repaint(window.GetPtr());
    }

    private static SceneObject MakeCanvas()
    {
        var root = new SceneObject("Canvas") { Layer = Layers.FromName(VxConfig.layerMaskName) };
        root.AddComponent<Canvas>().Mode = CanvasMode.Overlay;
        root.AddComponent<GraphicRaycaster>();
        if (SceneObject.FindComponent<EventSystem>() is null)
            _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandardInputModule));
        return root;
    }
}
