namespace com.vexil;

public static partial class VxContext
{
    private const int NoWindow = -1;

    private static readonly Dictionary<int, VxWindow> _windowDict = [];
    private static readonly List<VxWindow> _windowList = [];
    private static int _currentWndId = NoWindow;

    /// <summary>The window that is in the middle of its frame, if any.</summary>
    internal static VxWindow? UpdatingWindow { get; set; }

    /// <summary>Skips the ids that a host has chosen for windows of its own.</summary>
    public static int NewWindowId()
    {
        int id = NewId();
        while (_windowDict.ContainsKey(id))
            id = NewId();
        return id;
    }

    public static VxWindow CreateWindow(MountUI mount) => CreateWindow(NewWindowId(), mount);

    /// <summary>Registers a new window, which becomes the current one.</summary>
    /// <exception cref="ArgumentException">The id is taken.</exception>
    public static VxWindow CreateWindow(int id, MountUI mount)
    {
        ThrowIfTaken(id);
        mount.windowId = id;
        var window = new VxWindow(id, mount);
        _currentWndId = id;
        _windowDict.Add(id, window);
        _windowList.Add(window);
        return window;
    }

    /// <summary>Opens a window on page text, whose links are relative to the path.</summary>
    public static VxWindow LoadString(MountUI mount, string text, string path)
    {
        VxWindow window = CreateWindow(mount);
        window.LoadString(text, path);
        return window;
    }

    /// <summary>The registered window, which may be closed already.</summary>
    public static VxWindow? GetWindow(int id) => _windowDict.Get(id);

    /// <summary>The registry's own list, in the order of creation.</summary>
    public static List<VxWindow> GetAllWindows() => _windowList;

    public static void RemoveWindow(int id)
    {
        if (GetWindow(id) is { } window)
            RemoveWindow(window);
    }

    /// <summary>Closes and destroys the window; the youngest of the others becomes the current one.</summary>
    public static void RemoveWindow(VxWindow window)
    {
        if (Unregister(window))
            _currentWndId = _windowList.Count > 0 ? _windowList[^1].Id : NoWindow;
    }

    public static void ClearWindows()
    {
        foreach (VxWindow window in _windowList.ToArray())
            Unregister(window);
    }

    public static void SetCurrentWindowId(int id) => _currentWndId = id;

    public static int GetCurrentWindowId() => _currentWndId;

    /// <summary>The window that takes the input: the last one created or pointed at.</summary>
    public static VxWindow? GetCurrentWindow() => GetWindow(_currentWndId);

    /// <summary>Asks for a page's script runtime and context. An unknown id leaves both as they are.</summary>
    public static bool GetWindowVM(int id, ref nint runtime, ref nint context)
    {
        if (GetWindow(id) is not { IsDestroy: false } window)
            return false;

        VMPtr vm = default;
        bool found = VxDlls.GetWindowVM(window.GetPtr(), ref vm);
        (runtime, context) = found ? vm : default;
        return found;
    }

    /// <summary>The registered window, unless it is closed or destroyed.</summary>
    internal static VxWindow? GetExistingWindow(int id) => GetWindow(id) is { IsExists: true } window ? window : null;

    /// <summary>
    /// Whom the canvas callbacks, which name no window, act on: the one that is updating, or else the current one.
    /// </summary>
    internal static VxWindow? GetWorkingWindow() =>
        (UpdatingWindow ?? GetCurrentWindow()) is { IsExists: true } window ? window : null;

    internal static void ThrowIfTaken(int windowId)
    {
        if (_windowDict.ContainsKey(windowId))
            throw new ArgumentException($"Window {windowId} is already open.", nameof(windowId));
    }

    /// <summary>Answers false for a window that has left already; its id may be another's by now.</summary>
    private static bool Unregister(VxWindow window)
    {
        window.Clear();
        return _windowList.Remove(window) && _windowDict.Remove(window.Id);
    }
}
