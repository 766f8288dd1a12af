/*
 * Declares managed signatures for native callbacks; VxInterface types its table entries with them
 * and binds each entry to a VxSafetyImpl method of the same shape. A signature is one half of a
 * binary contract, so the order, width and type of its parameters have to agree with the native
 * caller. A change here that VxSafetyImpl doesn't follow stops VxInterface.Get from compiling, but
 * nothing checks the native side. Pointer parameters such as NativeBuffer* let a handler write its
 * result into the caller's memory.
 */
using System.Runtime.InteropServices;

namespace com.vexil;

/// <summary>The shapes of the callbacks in <see cref="VxInterface"/>.</summary>
/// <remarks>
/// Texts are addresses of zero-terminated UTF-8, or 0 for none; booleans cross as 32-bit integers. On the 64-bit systems
/// that we run on, the default calling convention is C's.
/// </remarks>
public static unsafe class VxDelegates
{
    /// <summary>
    /// The int is the handler's answer, while the data goes back through buffer, which the handler
    /// fills by reference.
    /// </summary>
    public delegate int LoadDataDelegate(int windowId, nint url, NativeBuffer* buffer);
    /// <summary>
    /// Here the handler only reads what buffer points to and writes nothing back.
    /// </summary>
    public delegate void ReleaseDataDelegate(int windowId, nint url, int seqId, NativeBuffer* buffer);
    /// <summary>
    /// Types the LoadDataAsync entry of the table; the bool is the handler's immediate answer.
    /// </summary>
    public delegate bool LoadDataSyncDelegate(int windowId, int loaderId, int callbackId, nint url);
    public delegate void LogInfoDelegate(ELogGroup group, ELogLevel level, nint text);
    public delegate nint GetWriteablePathDelegate();
    public delegate int GetDefaultFontSizeDelegate();
    public delegate nint GetDefaultFontNameDelegate();
    public delegate int Pt2PxDelegate(int points);
    public delegate void RecvMessageDelegate(int windowId, nint message);
    public delegate void LuaRPCPostDelegate(nint message);
    public delegate int CreateFontDelegate(
        int windowId, nint name, int size, int weight, uint decoration, FontStyle style, FontMetrics* metrics);
    public delegate void DeleteFontDelegate(int windowId, int fontId);
    /// <summary>
    /// The text goes through as a bare address with its length, so the handler doesn't make a
    /// string of it first.
    /// </summary>
    public delegate float GetTextWidthDelegate(int windowId, nint text, int length, int textId, int fontId);
    public delegate void CreateTextureDelegate(
        int windowId, nint url, int textureId, int width, int height, int flags, EPixelFormat format, nint data, int dataSize);
    public delegate void GetTextureSizeDelegate(int windowId, int textureId, NativeSize* size);
    public delegate void UpdateTextureDelegate(int windowId, int textureId, EPixelFormat format, nint data, int dataSize);
    public delegate void DeleteTextureDelegate(int windowId, int textureId);
    public delegate void SendCmdsDelegate(int windowId);
    public delegate void ShowModalDelegate(int windowId, bool show);
    public delegate bool ActivateInputDelegate(int windowId, EKeyboardType type, nint defaultText, nint hintText);
    public delegate bool DeativateInputDelegate(int windowId);
    public delegate void SetCursorDelegate(int windowId, nint cursor);
    public delegate void OnScriptInitDelegate(int windowId);
    public delegate void OnLoadCompleteDelegate(int windowId, nint url, int errorCode);
    public delegate int OpenChildWindowDelegate(int openerId, nint url);
    public delegate int GetOpenerDelegate(int windowId);
    public delegate void SetWindowPassDelegate(int windowId, bool pass);
    public delegate void SetWindowPriorityDelegate(int windowId, int priority);
    public delegate void OnWindowCloseDelegate(int windowId);
    public delegate void OnWindowAlertDelegate(int windowId, nint message);
    public delegate bool OnWindowConfirmDelegate(int windowId, nint message);
    public delegate nint OnWindowPromptDelegate(int windowId, nint text, nint defaultText);
    public delegate void OnWindowMoveByDelegate(int windowId, int x, int y);
    public delegate void OnWindowMoveToDelegate(int windowId, int x, int y);
    public delegate void OnWindowResizeByDelegate(int windowId, int width, int height);
    public delegate void OnWindowResizeToDelegate(int windowId, int width, int height);
    public delegate void OnWindowScrollByDelegate(int windowId, int x, int y);
    public delegate void OnWindowScrollToDelegate(int windowId, int x, int y);
    /// <summary>
    /// The marshaller decodes url into a managed string before the handler runs, so it stays usable
    /// after the native call has returned, which an image that arrives later relies on.
    /// </summary>
    public delegate bool ShouldOverrideImageLoadingDelegate(
        int windowId, [MarshalAs(UnmanagedType.LPUTF8Str)] string url, int textureId);
    public delegate void CreateSlotDelegate(int windowId, int handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string source);
    public delegate void DeleteSlotDelegate(int windowId, int handle);
    /// <summary>
    /// The uint has room for a code point beyond 16 bits, such as 0x1F600, which a single char
    /// could not hold.
    /// </summary>
    public delegate float GetCharWidthDelegate(int windowId, uint codePoint, int fontId);
    public delegate void OnInternalErrorDelegate(int windowId, int error, nint message);
    public delegate bool QueryPixelFormatSupportDelegate(EPixelFormat format);
    public delegate nint MemoryAllocDelegate(int size);
    public delegate void MemoryFreeDelegate(nint address);
}
