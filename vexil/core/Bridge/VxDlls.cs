using System.Runtime.InteropServices;
using Brix.Native;

namespace com.vexil;

/// <summary>The page library's entry points, by their short names.</summary>
public static class VxDlls
{
    public const string libName = "VxEngine";
    public const CallingConvention callingConvention = CallingConvention.Cdecl;

    private static IVxEngineLibrary Library => Seam<IVxEngineLibrary>.Current;

    public static nint GetVersion() => Library.VxGetVersion();

    public static nint GetUserAgent() => Library.VxGetUserAgent();

    public static bool InitPlugin(VxInterface callbacks, int size) => Library.VxInitPlugin(callbacks, size);

    public static void InitVG(
        nint flush, nint createTexture, nint updateTexture, nint deleteTexture, nint getTextureSize, nint getTextGlyph) =>
        Library.VxInitVG(flush, createTexture, updateTexture, deleteTexture, getTextureSize, getTextGlyph);

    public static void ShutdownPlugin() => Library.VxShutdownPlugin();

    public static void FrameStart() => Library.VxFrameStart();

    public static void EnterBackground() => Library.VxEnterBackground();

    public static void EnterForeground() => Library.VxEnterForeground();

    public static void BeginProfile(nint name) => Library.VxBeginProfile(name);

    public static void EndProfile() => Library.VxEndProfile();

    public static void SetHttpCacheEnable(bool enable) => Library.VxSetHttpCacheEnable(enable);

    public static void UseSourceMap(bool use) => Library.VxUseSourceMap(use);

    public static nint CreateWindow(int windowId) => Library.VxCreateWindow(windowId);

    public static void DestroyWindow(nint window) => Library.VxDestroyWindow(window);

    public static nint GetWindowInfo(nint window) => Library.VxGetWindowInfo(window);

    public static void SetResolution(nint window, int width, int height) => Library.VxSetResolution(window, width, height);

    public static void UpdateResolution(nint window, int width, int height) => Library.VxUpdateResolution(window, width, height);

    public static void SetScreenSize(nint window, int width, int height) => Library.VxSetScreenSize(window, width, height);

    public static void UpdateMemory(nint window) => Library.VxUpdateMemory(window);

    public static void LoadString(nint window, nint text, nint rootPath) => Library.VxLoadString(window, text, rootPath);

    public static void LoadUrl(nint window, nint url) => Library.VxLoadUrl(window, url);

    public static bool GetWindowVM(nint window, ref VMPtr vm) => Library.VxGetWindowVM(window, ref vm);

    public static void UpdateWindow(nint window, float dt) => Library.VxUpdateWindow(window, dt);

    public static void PaintWindow(nint window) => Library.VxPaintWindow(window);

    public static void Repaint(nint window) => Library.VxRepaint(window);

    public static bool InvalidateFontCharCache(nint window) => Library.VxInvalidateFontCharCache(window);

    public static void SendMessage(nint window, nint message) => Library.VxSendMessage(window, message);

    public static void OnRpcMessage(nint window, nint message) => Library.VxOnRpcMessage(window, message);

    public static void OnOrvelleMessage(nint window, nint message) => Library.VxOnOrvelleMessage(window, message);

    public static void OnOrvelleData(nint window, nint data, int length) => Library.VxOnOrvelleData(window, data, length);

    public static EErrCode OnKeyBoardInput(nint window, nint text, bool isEnd, bool bLostFocus, bool bReplace) =>
        Library.VxOnKeyBoardInput(window, text, isEnd, bLostFocus, bReplace);

    public static bool OnKeyEvent(nint window, int key, byte modifiers, bool bDown) =>
        Library.VxOnKeyEvent(window, key, modifiers, bDown);

    public static void CreateScriptGlobal(nint window, nint name) => Library.VxCreateScriptGlobal(window, name);

    public static void SetScriptGlobalNumber(nint window, nint name, nint key, float value) =>
        Library.VxSetScriptGlobalNumber(window, name, key, value);

    public static void SetScriptGlobalString(nint window, nint name, nint key, nint value) =>
        Library.VxSetScriptGlobalString(window, name, key, value);

    public static void SetScriptGlobalBoolean(nint window, nint name, nint key, bool value) =>
        Library.VxSetScriptGlobalBoolean(window, name, key, value);

    public static float GetScriptGlobalNumber(nint window, nint name, nint key) =>
        Library.VxGetScriptGlobalNumber(window, name, key);

    public static nint GetScriptGlobalString(nint window, nint name, nint key) =>
        Library.VxGetScriptGlobalString(window, name, key);

    public static bool GetScriptGlobalBoolean(nint window, nint name, nint key) =>
        Library.VxGetScriptGlobalBoolean(window, name, key);

    public static void ConfirmExternalImage(int windowId, nint url, int textureId, bool valid) =>
        Library.VxConfirmExternalImage(windowId, url, textureId, valid);

    public static bool OnSlotAttachmentMounted(nint window, int handle, bool success) =>
        Library.VxOnSlotAttachmentMounted(window, handle, success);

    public static bool LoadFile(string path, ref NativeBuffer buffer) => Library.VxLoadFile(path, ref buffer);

    public static bool UnloadFile(nint bytes) => Library.VxUnloadFile(bytes);

    public static void DispatchCallback(int loaderId, int callbackId, int errorCode, ref NativeBuffer buffer) =>
        Library.VxDispatchCallback(loaderId, callbackId, errorCode, ref buffer);
}
