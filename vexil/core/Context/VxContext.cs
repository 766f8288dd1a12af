using Brix;

namespace com.vexil;

/// <summary>
/// The UI engine's hub: the windows, the one id counter, and the services that all windows share. It belongs to the main
/// thread, but for <see cref="NewId"/> and the three data calls.
/// </summary>
public static partial class VxContext
{
    private static readonly VxID _sid = new();
    private static readonly VxCacheMgr _cacheMgr = new();
    private static VxLoadMgr? m_LoadMgr;
    private static VxAsyncTaskDispatcher? m_AsyncTaskDispatcher;
    private static VxRoot? _root;
    private static bool _isPluginStarted;

    private static VxLoadMgr Loader => m_LoadMgr ?? throw new InvalidOperationException(Vexil.NotReady);

    /// <summary>Ids are never given out twice in one run of the program, whichever thread asks.</summary>
    public static int NewId() => _sid.NewId();

    public static VxRoot? GetRoot() => _root;

    /// <summary>The queue of main-thread work that the loader hands over; null while the engine is not running.</summary>
    internal static VxAsyncTaskDispatcher? GetAsyncTaskDispatcher() => m_AsyncTaskDispatcher;

    /// <exception cref="InvalidOperationException">The page library refused the callback table.</exception>
    internal static void Init(VxRoot root)
    {
        _root = root;
        VxTimer.Init();
        _isPluginStarted = VxDlls.InitPlugin(VxInterface.Get(), VxMarshal.SizeOf<VxInterface>());
        if (!_isPluginStarted)
            throw new InvalidOperationException("InitPlugin fail.");

        _cacheMgr.Init();
        m_AsyncTaskDispatcher = root.SceneObject.AddComponent<VxAsyncTaskDispatcher>();
        m_LoadMgr = root.SceneObject.AddComponent<VxLoadMgr>();

        VxLogger.Info($"Vexil native version: {Vexil.GetNativeVersion()}", isConsole: true);
        VxLogger.Info($"Vexil managed version: {Vexil.GetManagedVersion()}", isConsole: true);
        VxLogger.Info($"Vexil user agent: {Vexil.GetUserAgent()}", isConsole: true);
        VxLogger.Info($"Vexil writeablePath: {VxConfig.writeablePath}", isConsole: true);
        VxLogger.Info($"Vexil logPath: {VxConfig.logPath}", isConsole: true);
    }

    internal static void Shutdown()
    {
        ClearWindows();
        VxInputMgr.Reset();
        _cacheMgr.Clear();
        VxTimer.Clear();

        // The library's shutdown may wait for loader threads, which must not be left waiting for this thread meanwhile.
        m_AsyncTaskDispatcher?.DropPenddings();
        if (_isPluginStarted)
            VxDlls.ShutdownPlugin();

        // Only now have the library's loader threads stopped reading what they were lent.
        m_LoadMgr?.ReleaseLentBytes();
        (m_LoadMgr, m_AsyncTaskDispatcher, _root, _isPluginStarted) = (null, null, null, false);
    }

    /// <summary>Frees the native strings that the calls of earlier frames were still allowed to read.</summary>
    internal static void Update() => _cacheMgr.Update();

    internal static void AddToRoot(SceneObject child) => child.Transform.SetParent(_root!.Transform);

    /// <summary>Answers the load's sequence id. The buffer is empty when the library is to load the URL itself.</summary>
    internal static int LoadData(int windowId, string url, out NativeBuffer buf)
    {
        // Set first, so that the library finds no leftovers in it after a failure.
        buf = default;
        int seqId = NewId();
        buf = Loader.LoadDataSyncThreaded(windowId, VxPath.NormalizeUrl(url), seqId)?.nativeBuffer ?? default;
        return seqId;
    }

    internal static void ReleaseData(int windowId, string url, int seqId, NativeBuffer buf) =>
        Loader.ReleaseDataSyncThreaded(windowId, url, seqId, buf);

    internal static bool LoadDataAsync(int windowId, int loaderId, int callbackId, string url) =>
        Loader.ShouldAcceptDataLoad(windowId, loaderId, callbackId, VxPath.NormalizeUrl(url));

    internal static WidgetUI GetWidget(DrawHelper.Type type) => _cacheMgr.GetWidget(type);

    internal static T? GetWidget<T>(DrawHelper.Type type) where T : WidgetUI => GetWidget(type) as T;

    internal static void ReleaseWidget(WidgetUI? widget)
    {
        if (widget is { IsAlive: true })
            _cacheMgr.ReleaseWidget(widget);
    }

    internal static void KeepObject(object o) => _cacheMgr.KeepObject(o);

    internal static nint Str2Ptr(string? s) => _cacheMgr.Str2Ptr(s);
}
