using Brix;

namespace com.vexil;

/// <summary>One page: a window of the page library, bound to the engine objects that show it.</summary>
public sealed unsafe partial class VxWindow
{
    private readonly int _id;
    private readonly nint _ptr;
    private readonly WindowInfo* _winInfo;
    private readonly MountUI _mount;
    private readonly WindowUI _ui;
    private readonly WidgetFactory _factory;
    private readonly VxFontMgr _fontMgr;
    private readonly VxAssetMgr _assetMgr = new();
    private int _parentId = -1;
    private Vector2 _position;
    private Vector2 _size;
    private bool _isShuttingDown;

    internal VxWindow(int id, MountUI mount)
    {
        (_id, _mount) = (id, mount);
        _ui = WidgetUI.Create<WindowUI>(DrawHelper.Type.Window)!;
        _ui.window = this;
        _ui.Transform.SetParent(mount.Transform);
        _ui.SetIdentity();
        _ui.Transform.FillParent();

        _ptr = VxDlls.CreateWindow(id);
        _winInfo = (WindowInfo*)VxDlls.GetWindowInfo(_ptr);
        _size = mount.Transform.Size;
        _position = VxSpaceMapping.ToVxSpace(mount.GetPosition());
        Log($"create window id={id}, ptr={_ptr}, win size={_size}");
        VxDlls.SetResolution(_ptr, (int)_size.X, (int)_size.Y);

        _fontMgr = mount.SceneObject.AddComponent<VxFontMgr>();
        _fontMgr.Attach(this);
        _factory = new WidgetFactory(this);
        _containerStack.Push(_windowCmd);
    }

    public delegate void OnWindowScriptInitDelegate(VxWindow window);

    public delegate void OnWindowTickDelegate(VxWindow window);

    public delegate void OnWindowShutdownDelegate(VxWindow window);

    public event OnWindowScriptInitDelegate? onWindowScriptInit;

    public event OnWindowTickDelegate? onWindowTick;

    public event OnWindowShutdownDelegate? onWindowShutdown;

    public int Id => _id;

    /// <summary>The window that opened this one, or -1.</summary>
    public int ParentId
    {
        get => _parentId;
        set => _parentId = value;
    }

    /// <summary>Only an active window is given input, updated and painted.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Its engine objects have been given up.</summary>
    public bool IsClose { get; private set; }

    /// <summary>The library's window has been destroyed.</summary>
    public bool IsDestroy { get; private set; }

    public bool IsExists => !IsClose && !IsDestroy;

    public VxAssetMgr assetMgr => _assetMgr;

    /// <summary>In page space: y grows downward.</summary>
    public Vector2 GetPosition() => _position;

    public Vector2 GetSize() => _size;

    public nint GetPtr() => _ptr;

    public MountUI GetMount() => _mount;

    public override string ToString() => $"Ptr: {_ptr}, Id: {Id}";

    public void LoadUrl(string url)
    {
        if (!IsExists)
            return;

        url = VxPath.NormalizeUrl(url ?? "");
        VxDlls.LoadUrl(_ptr, VxMisc.Str2Ptr(url));
        SetName(url);
    }

    /// <param name="root">The path that the page's links are relative to.</param>
    public void LoadString(string text, string root)
    {
        if (!IsExists)
            return;

        VxDlls.LoadString(_ptr, VxMisc.Str2Ptr(text), VxMisc.Str2Ptr(root));
        SetName(root);
    }

    public void SetName(string path)
    {
        _ui.SetName(path);
        SetActive(true);
    }

    public void SetActive(bool v) => IsActive = v && IsExists;

    public void MoveTo(Vector2 v)
    {
        _position = v;
        _mount.SetPosition(v);
    }

    public void MoveBy(Vector2 v) => MoveTo(_position + v);

    /// <summary>
    /// Gives the mount this size. It writes no line: a page asks for it as often as its scripts run, and the page library
    /// writes it into that page's own log, where it counts toward what the page may log.
    /// </summary>
    public void ResizeTo(Vector2 v)
    {
        _mount.SetSize(v);
        Resize(v);
    }

    public void ResizeBy(Vector2 v) => ResizeTo(_size + v);

    /// <summary>Tells the library that the mount has this size now; a line says so when it is new.</summary>
    public void UpdateSize(Vector2 size)
    {
        if (!VxMisc.IsNear(size, _size))
            Log($"update size: {size}");
        Resize(size);
    }

    private void Resize(Vector2 size)
    {
        _size = size;
        if (IsExists)
            VxDlls.SetResolution(_ptr, (int)size.X, (int)size.Y);
        if (IsExists)
            VxDlls.UpdateResolution(_ptr, (int)size.X, (int)size.Y);
    }

    /// <summary>Nothing comes of a page's request for a modal overlay; a host can show one through the mount.</summary>
    public void ShowModal(bool v)
    {
    }

    /// <summary>Gives up the window's widgets, drawables and mount. The library's window stays until it is shut down.</summary>
    public void Close()
    {
        if (IsClose)
            return;

        (IsActive, IsClose) = (false, true);
        _assetMgr.Clear();
        _mount.SceneObject.Destroy();

        // A hook may close the window in the middle of its paint, which then cleans up as it ends.
        if (!_isPainting)
            EndPaint();
    }

    /// <summary>Destroys the library's window.</summary>
    public void Shutdown()
    {
        if (_isShuttingDown)
            return;

        _isShuttingDown = true;
        VxGuard.Run(this, static window => window.onWindowShutdown?.Invoke(window));
        Log($"destroy window id={Id}");
        VxDlls.DestroyWindow(_ptr);
        IsDestroy = true;
    }

    public void Clear()
    {
        Close();
        Shutdown();
    }

    /// <summary>The record shared with the library, which frees it with its window.</summary>
    internal WindowInfo* GetInfo() =>
        IsDestroy ? throw new InvalidOperationException($"Window {Id} has been destroyed.") : _winInfo;

    internal WindowUI GetUI() => _ui;

    internal VxFontMgr GetFontMgr() => _fontMgr;

    /// <summary>The page takes no pointer input from the start of its script until it has loaded.</summary>
    internal void OnScriptInit()
    {
        Vector2 screen = _mount.GetCanvasSize();
        VxDlls.SetScreenSize(_ptr, (int)screen.X, (int)screen.Y);
        Log($"window script init id={Id}, screen size={screen}");
        EnableEventHandler(false);
        onWindowScriptInit?.Invoke(this);
    }

    internal void OnLoadComplete(bool ok) => EnableEventHandler(ok);

    private static void Log(string line) => VxLogger.Info(line, isConsole: true);
}
