/*
 * Forms the boundary between native callers and the handlers in VxFunctional. Each method packs
 * its arguments into one value and hands it, with a static lambda or the handler itself, to
 * VxGuard: Run for calls without an answer, Ask for those with one. An exception from a handler is
 * written to the console and the caller gets the default of the result type, 0 or false, because
 * managed exceptions must not unwind through native frames. VxInterface.Get puts these methods
 * into the table, so their signatures have to match VxDelegates.
 */
using static com.vexil.VxGuard;

namespace com.vexil;

/// <summary>The entries of the callback table: each runs its handler so that no failure crosses into the library.</summary>
internal static unsafe class VxSafetyImpl
{
    /// <summary>
    /// A pointer type can't be a type argument, so the pointer travels in the tuple as nint and is
    /// cast back inside the lambda. The lambda is static and can't capture, so using the buffer
    /// parameter there directly would not compile.
    /// </summary>
    public static int LoadData(int windowId, nint url, NativeBuffer* buffer) =>
        Ask((windowId, url, buffer: (nint)buffer), static a => VxFunctional.LoadData(a.windowId, a.url, (NativeBuffer*)a.buffer));

    /// <summary>
    /// The caller gets no sign of a failure here; it shows only on the console.
    /// </summary>
    public static void ReleaseData(int windowId, nint url, int seqId, NativeBuffer* buffer) =>
        Run((windowId, url, seqId, buffer: (nint)buffer), static a =>
            VxFunctional.ReleaseData(a.windowId, a.url, a.seqId, (NativeBuffer*)a.buffer));

    /// <summary>
    /// False after a failure looks the same to the caller as a false from VxContext.LoadDataAsync.
    /// </summary>
    public static bool LoadDataAsync(int windowId, int loaderId, int callbackId, nint url) =>
        Ask((windowId, loaderId, callbackId, url), static a =>
            VxFunctional.LoadDataAsync(a.windowId, a.loaderId, a.callbackId, a.url));

    /// <summary>
    /// The handler throws for an unknown level or group; that exception ends here as a console
    /// error and the line is lost.
    /// </summary>
    public static void LogInfo(ELogGroup group, ELogLevel level, nint text) =>
        Run((group, level, text), static a => VxFunctional.LogInfo(a.group, a.level, a.text));

    /// <summary>
    /// Ask needs an argument, so a 0 is passed that the lambda ignores. After a failure the address
    /// is 0, which stands for no text.
    /// </summary>
    public static nint GetWriteablePath() => Ask(0, static _ => VxFunctional.GetWriteablePath());

    /// <summary>
    /// A failure answers with size 0, not with some fallback size.
    /// </summary>
    public static int GetDefaultFontSize() => Ask(0, static _ => VxFunctional.GetDefaultFontSize());

    public static nint GetDefaultFontName() => Ask(0, static _ => VxFunctional.GetDefaultFontName());

    /// <summary>
    /// A lone argument needs no tuple, and the handler already has the shape that Ask expects, so
    /// it is passed in place of a lambda.
    /// </summary>
    public static int Pt2Px(int points) => Ask(points, VxFunctional.Pt2Px);

    public static void RecvMessage(int windowId, nint message) =>
        Run((windowId, message), static a => VxFunctional.RecvMessage(a.windowId, a.message));

    public static void LuaRPCPost(nint message) => Run(message, VxFunctional.LuaRPCPost);

    /// <summary>
    /// The 0 after a failure equals the answer for a missing window, so the library can't tell the
    /// two apart.
    /// </summary>
    public static int CreateFont(
        int windowId, nint name, int size, int weight, uint decoration, FontStyle style, FontMetrics* metrics) =>
        Ask((windowId, name, size, weight, decoration, style, metrics: (nint)metrics), static a =>
            VxFunctional.CreateFont(a.windowId, a.name, a.size, a.weight, a.decoration, a.style, (FontMetrics*)a.metrics));

    public static void DeleteFont(int windowId, int fontId) =>
        Run((windowId, fontId), static a => VxFunctional.DeleteFont(a.windowId, a.fontId));

    /// <summary>
    /// A failed measurement answers 0, so the text then counts as having no width.
    /// </summary>
    public static float GetTextWidth(int windowId, nint text, int length, int textId, int fontId) =>
        Ask((windowId, text, length, textId, fontId), static a =>
            VxFunctional.GetTextWidth(a.windowId, a.text, a.length, a.textId, a.fontId));

    /// <summary>
    /// The tuple takes its element names from the parameters, so a renamed parameter must be
    /// renamed in the lambda too. Width and height have the same type, and the compiler wouldn't
    /// notice if they were exchanged in the call.
    /// </summary>
    public static void CreateTexture(
        int windowId, nint url, int textureId, int width, int height, int flags, EPixelFormat format, nint data, int dataSize) =>
        Run((windowId, url, textureId, width, height, flags, format, data, dataSize), static a =>
            VxFunctional.CreateTexture(a.windowId, a.url, a.textureId, a.width, a.height, a.flags, a.format, a.data, a.dataSize));

    /// <summary>
    /// The handler writes the size as its last step, so a failure before that leaves the caller's
    /// value as it was.
    /// </summary>
    public static void GetTextureSize(int windowId, int textureId, NativeSize* size) =>
        Run((windowId, textureId, size: (nint)size), static a =>
            VxFunctional.GetTextureSize(a.windowId, a.textureId, (NativeSize*)a.size));

    public static void UpdateTexture(int windowId, int textureId, EPixelFormat format, nint data, int dataSize) =>
        Run((windowId, textureId, format, data, dataSize), static a =>
            VxFunctional.UpdateTexture(a.windowId, a.textureId, a.format, a.data, a.dataSize));

    public static void DeleteTexture(int windowId, int textureId) =>
        Run((windowId, textureId), static a => VxFunctional.DeleteTexture(a.windowId, a.textureId));

    public static void SendCmds(int windowId) => Run(windowId, VxFunctional.SendCmds);

    public static void ShowModal(int windowId, bool show) =>
        Run((windowId, show), static a => VxFunctional.ShowModal(a.windowId, a.show));

    /// <summary>
    /// False covers a missing window, a refusal and a failure alike.
    /// </summary>
    public static bool ActivateInput(int windowId, EKeyboardType type, nint defaultText, nint hintText) =>
        Ask((windowId, type, defaultText, hintText), static a =>
            VxFunctional.ActivateInput(a.windowId, a.type, a.defaultText, a.hintText));

    public static bool DeativateInput(int windowId) => Ask(windowId, VxFunctional.DeativateInput);

    public static void SetCursor(int windowId, nint cursor) =>
        Run((windowId, cursor), static a => VxFunctional.SetCursor(a.windowId, a.cursor));

    /// <summary>
    /// For an unknown window the handler throws, as it does in OnLoadComplete; the report goes to
    /// the console and the library carries on.
    /// </summary>
    public static void OnScriptInit(int windowId) => Run(windowId, VxFunctional.OnScriptInit);

    public static void OnLoadComplete(int windowId, nint url, int errorCode) =>
        Run((windowId, url, errorCode), static a => VxFunctional.OnLoadComplete(a.windowId, a.url, a.errorCode));

    /// <summary>
    /// After a failure the answer is 0 in place of what the hook or Vexil.OpenForPage would return.
    /// </summary>
    public static int OpenChildWindow(int openerId, nint url) =>
        Ask((openerId, url), static a => VxFunctional.OpenChildWindow(a.openerId, a.url));

    public static int GetOpener(int windowId) => Ask(windowId, VxFunctional.GetOpener);

    public static void SetWindowPass(int windowId, bool pass) =>
        Run((windowId, pass), static a => VxFunctional.SetWindowPass(a.windowId, a.pass));

    public static void SetWindowPriority(int windowId, int priority) =>
        Run((windowId, priority), static a => VxFunctional.SetWindowPriority(a.windowId, a.priority));

    /// <summary>
    /// Returns once the handler has scheduled the removal, so the page's script can finish with its
    /// window still registered.
    /// </summary>
    public static void OnWindowClose(int windowId) => Run(windowId, VxFunctional.OnWindowClose);

    public static void OnWindowAlert(int windowId, nint message) =>
        Run((windowId, message), static a => VxFunctional.OnWindowAlert(a.windowId, a.message));

    /// <summary>
    /// If the host's hook throws, the page gets false, the same answer as without a hook.
    /// </summary>
    public static bool OnWindowConfirm(int windowId, nint message) =>
        Ask((windowId, message), static a => VxFunctional.OnWindowConfirm(a.windowId, a.message));

    /// <summary>
    /// Ask takes only struct results, which nint is; the handler's answer and the one after a
    /// failure are both 0.
    /// </summary>
    public static nint OnWindowPrompt(int windowId, nint text, nint defaultText) =>
        Ask((windowId, text, defaultText), static a => VxFunctional.OnWindowPrompt(a.windowId, a.text, a.defaultText));

    public static void OnWindowMoveBy(int windowId, int x, int y) =>
        Run((windowId, x, y), static a => VxFunctional.OnWindowMoveBy(a.windowId, a.x, a.y));

    public static void OnWindowMoveTo(int windowId, int x, int y) =>
        Run((windowId, x, y), static a => VxFunctional.OnWindowMoveTo(a.windowId, a.x, a.y));

    public static void OnWindowResizeBy(int windowId, int width, int height) =>
        Run((windowId, width, height), static a => VxFunctional.OnWindowResizeBy(a.windowId, a.width, a.height));

    public static void OnWindowResizeTo(int windowId, int width, int height) =>
        Run((windowId, width, height), static a => VxFunctional.OnWindowResizeTo(a.windowId, a.width, a.height));

    public static void OnWindowScrollBy(int windowId, int x, int y) =>
        Run((windowId, x, y), static a => VxFunctional.OnWindowScrollBy(a.windowId, a.x, a.y));

    public static void OnWindowScrollTo(int windowId, int x, int y) =>
        Run((windowId, x, y), static a => VxFunctional.OnWindowScrollTo(a.windowId, a.x, a.y));

    /// <summary>
    /// A failure, even one in the host's hook, answers false, so the image counts as not taken
    /// over.
    /// </summary>
    public static bool ShouldOverrideImageLoading(int windowId, string url, int textureId) =>
        Ask((windowId, url, textureId), static a => VxFunctional.ShouldOverrideImageLoading(a.windowId, a.url, a.textureId));

    /// <summary>
    /// The marshaller has decoded source before this method is entered, so the handler needs no
    /// Ptr2Str.
    /// </summary>
    public static void CreateSlot(int windowId, int handle, string source) =>
        Run((windowId, handle, source), static a => VxFunctional.CreateSlot(a.windowId, a.handle, a.source));

    public static void DeleteSlot(int windowId, int handle) =>
        Run((windowId, handle), static a => VxFunctional.DeleteSlot(a.windowId, a.handle));

    /// <summary>
    /// Falls back to 0 after a failure, as the handler does for a missing window.
    /// </summary>
    public static float GetCharWidth(int windowId, uint codePoint, int fontId) =>
        Ask((windowId, codePoint, fontId), static a => VxFunctional.GetCharWidth(a.windowId, a.codePoint, a.fontId));

    /// <summary>
    /// An error that the library reports goes to the host's hook; one that the hook itself throws
    /// goes to the console.
    /// </summary>
    public static void OnInternalError(int windowId, int error, nint message) =>
        Run((windowId, error, message), static a => VxFunctional.OnInternalError(a.windowId, a.error, a.message));

    /// <summary>
    /// If mapping the format throws, the answer is false, so the format counts as unsupported.
    /// </summary>
    public static bool QueryPixelFormatSupport(EPixelFormat format) => Ask(format, VxFunctional.QueryPixelFormatSupport);
}
