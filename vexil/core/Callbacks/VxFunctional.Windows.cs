/*
 * Serves the page's requests to its window: script start, end of loading, child windows, closing,
 * dialogs, keyboard input and geometry. VxSafetyImpl calls in with raw ids and text addresses; the
 * handlers look the window up in VxContext, decode texts with Ptr2Str and tell the host through a
 * VxProxy hook where one is set. GetWindow also finds a closed window and GetExistingWindow leaves
 * it out, so the choice between them decides whether a request still counts after closing.
 */
using Brix;
using static com.vexil.VxContext;
using static com.vexil.VxMisc;

namespace com.vexil;

// What a page asks of its window.
internal static partial class VxFunctional
{
    public static void OnScriptInit(int windowId)
    {
        // Registered throws for an unknown id, so the hook below isn't told of a window that
        // VxContext doesn't hold.
        Registered(windowId).OnScriptInit();
        VxProxy.onScriptInit?.Invoke(windowId);
    }

    public static void OnLoadComplete(int windowId, nint url, int errorCode)
    {
        // The window learns only success or failure, the hook the code itself: for 7, the window
        // gets false and the hook gets 7.
        Registered(windowId).OnLoadComplete(errorCode == 0);
        VxProxy.onLoadComplete?.Invoke(windowId, Ptr2Str(url), errorCode);
    }

    public static void OnInternalError(int windowId, int error, nint message)
    {
        if (GetExistingWindow(windowId) is not null)
            VxProxy.onInternalError?.Invoke(windowId, error, Ptr2Str(message));
    }

    /// <summary>Without the host's hook, the child opens beside its opener.</summary>
    public static int OpenChildWindow(int openerId, nint url)
    {
        if (VxProxy.onOpenChildWindow is { } hook)
            return hook(openerId, Ptr2Str(url));

        // The child goes under the parent of the opener's root, which makes the two siblings. An
        // opener without a root, or a root without a parent, leads to the default mount root.
        var root = Vexil.GetWindowRoot(openerId)?.Transform.Parent?.SceneObject ?? Vexil.getDefaultMountRoot();
        return Vexil.OpenForPage(root, Ptr2Str(url), openerId);
    }

    public static int GetOpener(int windowId) => GetWindow(windowId)?.ParentId ?? -1;

    /// <summary>The page's script is still running, so its window goes a little later.</summary>
    public static void OnWindowClose(int windowId) => SetDelay(() =>
    {
        // The hook is told only after RemoveWindow has returned, and not if that throws.
        RemoveWindow(windowId);
        VxProxy.onWindowClose?.Invoke(windowId);
    });

    public static void OnWindowAlert(int windowId, nint message)
    {
        string text = Ptr2Str(message);
        // Only the log line is shortened; the hook gets the whole text.
        VxLogger.Info($"window={windowId} alert={LoggedUrl.Shortened(text)}", isConsole: true);
        VxProxy.onWindowAlert?.Invoke(windowId, text);
    }

    public static bool OnWindowConfirm(int windowId, nint message)
    {
        string text = Ptr2Str(message);
        VxLogger.Info($"window={windowId} confirm={LoggedUrl.Shortened(text)}", isConsole: true);
        // Without a hook the answer is false, the same as a refusal.
        return VxProxy.onWindowConfirm?.Invoke(windowId, text) ?? false;
    }

    /// <summary>
    /// The keyboard goes to the window that GetCurrentWindowId names; without such a window the
    /// answer is false.
    /// </summary>
    public static bool ActivateInput(int windowId, EKeyboardType type, nint defaultText, nint hintText) =>
        GetExistingWindow(GetCurrentWindowId())?.ActiveKeyboard(type, defaultText, hintText) ?? false;

    public static bool DeativateInput(int windowId) => VxInputMgr.GetInstance().DeativateKeyboard();

    /// <summary>
    /// The negation is needed because pass = true turns the window's own event handler off.
    /// </summary>
    public static void SetWindowPass(int windowId, bool pass) => GetWindow(windowId)?.EnableEventHandler(!pass);

    public static void ShowModal(int windowId, bool show) => GetExistingWindow(windowId)?.ShowModal(show);

    public static void OnWindowMoveBy(int windowId, int x, int y) => GetExistingWindow(windowId)?.MoveBy(new(x, y));

    public static void OnWindowMoveTo(int windowId, int x, int y) => GetExistingWindow(windowId)?.MoveTo(new(x, y));

    public static void OnWindowResizeBy(int windowId, int width, int height) =>
        GetExistingWindow(windowId)?.ResizeBy(new(width, height));

    public static void OnWindowResizeTo(int windowId, int width, int height) =>
        GetExistingWindow(windowId)?.ResizeTo(new(width, height));

    // A page may ask for the rest, but nothing comes of it.
    public static nint OnWindowPrompt(int windowId, nint text, nint defaultText) => 0;

    public static void SetCursor(int windowId, nint cursor) { }

    public static void SetWindowPriority(int windowId, int priority) { }

    public static void OnWindowScrollBy(int windowId, int x, int y) { }

    public static void OnWindowScrollTo(int windowId, int x, int y) { }

    private static VxWindow Registered(int windowId) =>
        GetWindow(windowId) ?? throw new ArgumentException($"There is no window {windowId}.", nameof(windowId));
}
