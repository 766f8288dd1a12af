using Brix.Native;

namespace com.vexil;

/// <summary>The entry points of the page library, which parses pages, lays them out and runs their scripts.</summary>
/// <remarks>
/// A text is the address of zero-terminated UTF-8, or 0 for none. The library copies a text that it wants to keep, and
/// owns the texts that it answers. All calls but <see cref="VxDispatchCallback"/> are made on the main thread.
/// </remarks>
[SharedLibrary(VxDlls.libName)]
public interface IVxEngineLibrary
{
    /// <summary>Callable before the library is initialised.</summary>
    nint VxGetVersion();

    /// <summary>Callable before the library is initialised.</summary>
    nint VxGetUserAgent();

    /// <summary>Hands over the callback table. False means refused.</summary>
    bool VxInitPlugin(VxInterface callbacks, int size);

    /// <summary>Hands over the addresses of the canvas callbacks.</summary>
    void VxInitVG(nint flush, nint createTexture, nint updateTexture, nint deleteTexture, nint getTextureSize, nint getTextGlyph);

    void VxShutdownPlugin();

    void VxFrameStart();

    void VxEnterBackground();

    void VxEnterForeground();

    void VxBeginProfile(nint name);

    void VxEndProfile();

    void VxSetHttpCacheEnable(bool enable);

    void VxUseSourceMap(bool use);

    /// <summary>Answers the handle that every per-window entry point takes first.</summary>
    nint VxCreateWindow(int windowId);

    void VxDestroyWindow(nint window);

    /// <summary>The address of the window's <see cref="WindowInfo"/>, valid until the window is destroyed.</summary>
    nint VxGetWindowInfo(nint window);

    void VxSetResolution(nint window, int width, int height);

    void VxUpdateResolution(nint window, int width, int height);

    void VxSetScreenSize(nint window, int width, int height);

    void VxUpdateMemory(nint window);

    void VxLoadString(nint window, nint text, nint rootPath);

    void VxLoadUrl(nint window, nint url);

    bool VxGetWindowVM(nint window, ref VMPtr vm);

    void VxUpdateWindow(nint window, float dt);

    /// <summary>
    /// Delivers the frame's commands through <see cref="VxInterface.SendCmds"/>; without any, the last frame stays.
    /// </summary>
    void VxPaintWindow(nint window);

    void VxRepaint(nint window);

    /// <summary>Makes the library forget the glyph widths that it has asked for.</summary>
    bool VxInvalidateFontCharCache(nint window);

    void VxSendMessage(nint window, nint message);

    void VxOnRpcMessage(nint window, nint message);

    void VxOnOrvelleMessage(nint window, nint message);

    void VxOnOrvelleData(nint window, nint data, int length);

    EErrCode VxOnKeyBoardInput(nint window, nint text, bool isEnd, bool bLostFocus, bool bReplace);

    /// <summary>The key is an <see cref="EKeyCode"/>; the modifiers are <see cref="Modifier"/> bits.</summary>
    bool VxOnKeyEvent(nint window, int key, byte modifiers, bool bDown);

    void VxCreateScriptGlobal(nint window, nint name);

    void VxSetScriptGlobalNumber(nint window, nint name, nint key, float value);

    void VxSetScriptGlobalString(nint window, nint name, nint key, nint value);

    void VxSetScriptGlobalBoolean(nint window, nint name, nint key, bool value);

    float VxGetScriptGlobalNumber(nint window, nint name, nint key);

    nint VxGetScriptGlobalString(nint window, nint name, nint key);

    bool VxGetScriptGlobalBoolean(nint window, nint name, nint key);

    /// <summary>Answers a load that <see cref="VxInterface.ShouldOverrideImageLoading"/> accepted.</summary>
    void VxConfirmExternalImage(int windowId, nint url, int textureId, bool valid);

    bool VxOnSlotAttachmentMounted(nint window, int handle, bool success);

    /// <summary>The library owns the bytes until <see cref="VxUnloadFile"/>.</summary>
    bool VxLoadFile(string path, ref NativeBuffer buffer);

    bool VxUnloadFile(nint bytes);

    /// <summary>
    /// Ends a load that <see cref="VxInterface.LoadDataAsync"/> accepted, on any thread. The bytes last for this call only.
    /// </summary>
    void VxDispatchCallback(int loaderId, int callbackId, int errorCode, ref NativeBuffer buffer);
}
