/*
 * Answers the library's calls for data, settings, log lines, messages, fonts, textures and slots.
 * The handlers turn raw arguments into managed ones and pass them to VxContext, VxConfig, the
 * window or a VxProxy hook; where a window or hook is missing, the answer is 0, false or nothing
 * rather than an exception. VxSafetyImpl stands in front and catches what a handler throws. Output
 * pointers lead straight into the caller's memory, so they must be valid for the whole call.
 */
using Brix;
using static com.vexil.VxContext;
using static com.vexil.VxMisc;

namespace com.vexil;

/// <summary>The handlers behind the callback table. These serve data, settings, messages, fonts and images.</summary>
internal static unsafe partial class VxFunctional
{
    /// <summary>
    /// The out argument is the caller's own struct, so it is set whenever VxContext.LoadData
    /// returns normally.
    /// </summary>
    public static int LoadData(int windowId, nint url, NativeBuffer* buffer) =>
        VxContext.LoadData(windowId, Ptr2Str(url), out *buffer);

    public static void ReleaseData(int windowId, nint url, int seqId, NativeBuffer* buffer) =>
        VxContext.ReleaseData(windowId, Ptr2Str(url), seqId, *buffer);

    public static bool LoadDataAsync(int windowId, int loaderId, int callbackId, nint url) =>
        VxContext.LoadDataAsync(windowId, loaderId, callbackId, Ptr2Str(url));

    /// <summary>The text is read and tagged only when the logger lets the line through.</summary>
    public static void LogInfo(ELogGroup group, ELogLevel level, nint text)
    {
        // The level is checked first because it picks the logger method; an unknown one throws
        // before the text is read.
        if (!Helper._logDict.TryGetValue(level, out Action<Func<string>, bool>? write))
            throw new ArgumentOutOfRangeException(nameof(level), level, "There is no such log level.");
        write(Line, true);

        // An unknown group throws only when the logger asks for the line, so it goes unnoticed for
        // a line held back. The text is an argument and not part of the format, so braces in it
        // survive: "a{1}" in the html group becomes "[HTML] a{1}".
        string Line() => Helper._tagDict.TryGetValue(group, out string? tag)
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, tag, Ptr2Str(text))
            : throw new ArgumentOutOfRangeException(nameof(group), group, "There is no such log group.");
    }

    public static nint GetWriteablePath() => VxMisc.Str2Ptr(VxConfig.writeablePath);

    public static int GetDefaultFontSize() => VxConfig.defaultFontSize;

    public static nint GetDefaultFontName() => VxMisc.Str2Ptr(VxConfig.defaultFontName);

    /// <summary>
    /// MathF.Round takes halves to the even neighbour: with a factor of 1.5, 3 points give 4.5 and
    /// so 4, while 5 points give 7.5 and so 8.
    /// </summary>
    public static int Pt2Px(int points) => (int)MathF.Round(points * VxConfig.pt2PxFactor);

    public static void RecvMessage(int windowId, nint message) => VxProxy.sendMessage?.Invoke(windowId, Ptr2Str(message));

    public static void LuaRPCPost(nint message) => VxProxy.luaRPCPost?.Invoke(Ptr2Str(message));

    /// <summary>
    /// GetStyle folds style and weight into one value. Without a window the answer is 0 and metrics
    /// stays untouched.
    /// </summary>
    public static int CreateFont(
        int windowId, nint name, int size, int weight, uint decoration, FontStyle style, FontMetrics* metrics) =>
        GetExistingWindow(windowId)?.CreateFont(Ptr2Str(name), size, VxFontMgr.GetStyle(style, weight), ref *metrics) ?? 0;

    public static void DeleteFont(int windowId, int fontId) => GetExistingWindow(windowId)?.DeleteFont(fontId);

    public static float GetTextWidth(int windowId, nint text, int length, int textId, int fontId) =>
        GetExistingWindow(windowId)?.GetTextWidth(text, length, textId, fontId) ?? 0;

    public static float GetCharWidth(int windowId, uint codePoint, int fontId) =>
        GetExistingWindow(windowId)?.GetCharWidth(windowId, codePoint, fontId) ?? 0;

    public static void CreateTexture(
        int windowId, nint url, int textureId, int width, int height, int flags, EPixelFormat format, nint data, int dataSize) =>
        GetExistingWindow(windowId)?.CreateTexture(Ptr2Str(url), textureId, width, height, flags, format, data, dataSize);

    public static void GetTextureSize(int windowId, int textureId, NativeSize* size)
    {
        // Without a window or an asset nothing is written, so the caller's size keeps the value it
        // had.
        if (GetExistingWindow(windowId)?.GetAsset(textureId) is { } drawable)
            *size = new(drawable.width, drawable.height);
    }

    public static void UpdateTexture(int windowId, int textureId, EPixelFormat format, nint data, int dataSize) =>
        GetExistingWindow(windowId)?.UpdateTexture(textureId, format, data, dataSize);

    public static void DeleteTexture(int windowId, int textureId) => GetExistingWindow(windowId)?.DeleteTexture(textureId);

    /// <summary>
    /// The library's format is first mapped to the engine's, since Gpu is asked in engine terms.
    /// </summary>
    public static bool QueryPixelFormatSupport(EPixelFormat format) =>
        Gpu.Supports(VxAssetMgr.GetEnginePixelFormatFromPixelFormat(format));

    public static bool ShouldOverrideImageLoading(int windowId, string url, int textureId)
    {
        if (GetExistingWindow(windowId) is not { } window)
            return false;

        // The window's own loader is asked first, and the host's hook only if that declines; a
        // missing hook counts as a refusal.
        return window.assetMgr.InternalImageLoader(windowId, url, textureId)
            || (VxProxy.shouldOverrideImageLoading?.Invoke(url, textureId, Done) ?? false);

        // The host can call this after the method has returned; the captured window id, url and
        // texture id tie its result to the request.
        void Done(VxDrawableAsset? drawable, string? error) =>
            Vexil.ConfirmExternalImage(windowId, url, textureId, drawable, error);
    }

    public static void CreateSlot(int windowId, int handle, string source)
    {
        // A closed window reports no new slots, while DeleteSlot still reports the end of those it
        // has.
        if (GetExistingWindow(windowId) is not null)
            VxProxy.onSlotCreated?.Invoke(windowId, handle, source);
    }

    /// <summary>Also for a closed window, whose slots the library deletes as it destroys the page.</summary>
    public static void DeleteSlot(int windowId, int handle)
    {
        if (GetWindow(windowId) is not null)
            VxProxy.onSlotDelete?.Invoke(windowId, handle);
    }
}
