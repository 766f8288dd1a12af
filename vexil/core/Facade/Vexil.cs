using Brix;

namespace com.vexil;

/// <summary>The UI engine, as its host uses it: HTML pages in windows of the engine's UI. Main thread only.</summary>
public static partial class Vexil
{
    internal const string NotReady = "vexil not ready";

    private static int _mainThreadId;
    private static VxRoot? _root;

    public static string version => VxConfig.managedVersion;

    public static string h5uiVersion => VxConfig.h5uiVersion;

    /// <summary>Starts the engine, unless it is running. After a failure it is not ready, and can be started again.</summary>
    public static void Init(Options options)
    {
        if (IsReady())
            return;
        ArgumentNullException.ThrowIfNull(options);

        // A shutdown of this frame would otherwise finish at the frame's end, and take the new start with it.
        VxContext.GetRoot()?.SceneObject.DestroyNow();

        VxMisc.SetOptions(typeof(VxConfig), options);
        VxMisc.SetOptions(typeof(VxProxy), options);
        VxConfig.Init();
        _mainThreadId = Environment.CurrentManagedThreadId;

        _root = VxMisc.CreateComponent<VxRoot>("Vexil");
        _root.SceneObject.SurviveSceneLoads();
        try
        {
            VxContext.Init(_root);
            InitVG();
            VGRender.Init();
            InitSlots(options);
        }
        catch
        {
            _root.SceneObject.DestroyNow();
            throw;
        }
    }

    /// <summary>Closes every window now. The page library and the caches go at the end of the frame.</summary>
    public static void Shutdown()
    {
        if (!IsReady())
            return;

        ClearWindows(isImmediately: false);
        _root?.SceneObject.Destroy();
        _root = null;
    }

    public static bool IsReady() => _root is { IsAlive: true };

    public static bool IsMainThread() => Environment.CurrentManagedThreadId == _mainThreadId;

    public static string GetManagedVersion() => VxConfig.managedVersion;

    public static string GetNativeVersion() => VxMisc.Ptr2Str(VxDlls.GetVersion());

    public static string GetUserAgent() => VxMisc.Ptr2Str(VxDlls.GetUserAgent());

    /// <summary>Reads a file through the library, which owns the bytes until <see cref="UnloadFile"/>.</summary>
    /// <returns>False, with the outputs untouched, when it cannot.</returns>
    public static bool LoadFile(string? filePath, ref nint ptr, ref int size)
    {
        NativeBuffer buffer = default;
        if (string.IsNullOrEmpty(filePath) || !Attempt(() => VxDlls.LoadFile(filePath, ref buffer)))
            return false;

        (ptr, size) = buffer;
        return true;
    }

    public static bool UnloadFile(nint ptr) => ptr != 0 && Attempt(() => VxDlls.UnloadFile(ptr));

    /// <summary>Ends an image load that the host took over. The window takes the drawable; null reports a failure.</summary>
    public static void ConfirmExternalImage(
        int windowId, string url, int textureId, VxDrawableAsset? drawableAsset, string? error)
    {
        if (VxContext.GetExistingWindow(windowId) is not { } window)
            return;

        if (drawableAsset is not null)
            window.assetMgr.AddAsset(textureId, drawableAsset);
        VxDlls.ConfirmExternalImage(windowId, VxMisc.Str2Ptr(url), textureId, valid: drawableAsset is not null);
        if (drawableAsset is null)
            EngineConsole.Error($"load external image error,url:{url},error:{error}");
    }

    public static void SetHttpCacheEnable(bool enable) => VxDlls.SetHttpCacheEnable(enable);

    // Hosts may call the following, but they have no effect: no request is redirected or refused, and there is no console.
    public static void SetHttpProxy(string url, int port) { }

    public static void SetWebSocketProxy(string url, int port) { }

    public static void SetXHRProxy(string url, int port) { }

    public static void SetHttpWhitelist(string[] whitelist) { }

    public static void SetWebSocketWhitelist(string[] whitelist) { }

    public static void SetXHRWhitelist(string[] whitelist) { }

    public static bool IsVxConsoleEnable() => false;

    public static void ShowVxConsole() { }

    public static void HideVxConsole() { }

    /// <summary>Hands the library the canvas callbacks, in the order in which it takes them.</summary>
    private static unsafe void InitVG() =>
        VxDlls.InitVG(
            VGHelper.GetPointer<VGRender.FlushCallbackDelegate>(VGRender.RenderFlush),
            VGHelper.GetPointer<VGRender.TextureCreateCallbackDelegate>(VGRender.TextureCreateCallback),
            VGHelper.GetPointer<VGRender.TextureUpdateCallbackDelegate>(VGRender.TextureUpdateCallback),
            VGHelper.GetPointer<VGRender.TextureDeleteCallbackDelegate>(VGRender.TextureDeleteCallback),
            VGHelper.GetPointer<VGRender.TextureGetSizeCallbackDelegate>(VGRender.TextureGetSizeCallback),
            VGHelper.GetPointer<VGRender.FontGetTextGlyCallbackDelegate>(VGRender.FontGetTextGlyCallback));

    private static bool CheckReady()
    {
        if (!IsReady())
            VxLogger.Error(NotReady, isConsole: true);
        return IsReady();
    }

    private static bool Attempt(Func<bool> call)
    {
        bool succeeded = false;
        VxMisc.PCall(() => succeeded = call());
        return succeeded;
    }
}
