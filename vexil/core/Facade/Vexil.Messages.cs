/*
 * Passes messages and script globals from the host to the page library. Each method first asks
 * IsOpen to turn the window id into the library's handle, then makes one VxDlls call with it, with
 * managed text going through Str2Ptr. No state is kept here; the windows are looked up in
 * VxContext on every call.
 */
using static com.vexil.VxMisc;

namespace com.vexil;

// Talking to a page. For a window that is not open these do nothing, and answer zero or false.
public static partial class Vexil
{
    public static void SendMessage(int windowId, string? msg)
    {
        if (IsOpen(windowId, out nint window))
            VxDlls.SendMessage(window, Str2Ptr(msg));
    }

    public static void OnRpcMessage(int windowId, string? msg)
    {
        if (IsOpen(windowId, out nint window))
            VxDlls.OnRpcMessage(window, Str2Ptr(msg));
    }

    public static void OnOrvelleMessage(int windowId, string? msg)
    {
        if (IsOpen(windowId, out nint window))
            VxDlls.OnOrvelleMessage(window, Str2Ptr(msg));
    }

    /// <summary>
    /// The pointer and length go on as they are, so the memory must stay readable for len bytes at
    /// least until the call returns.
    /// </summary>
    public static void OnOrvelleData(int windowId, nint msgPtr, int len)
    {
        if (IsOpen(windowId, out nint window))
            VxDlls.OnOrvelleData(window, msgPtr, len);
    }

    public static void CreateScriptGlobal(int windowId, string name)
    {
        if (IsOpen(windowId, out nint window))
            VxDlls.CreateScriptGlobal(window, Str2Ptr(name));
    }

    public static void SetScriptGlobalNumber(int windowId, string name, string key, float num)
    {
        if (IsOpen(windowId, out nint window))
            VxDlls.SetScriptGlobalNumber(window, Str2Ptr(name), Str2Ptr(key), num);
    }

    /// <summary>
    /// Three converted texts are in use at once, so each pointer must stay valid until the library
    /// call returns.
    /// </summary>
    public static void SetScriptGlobalString(int windowId, string name, string key, string? str)
    {
        if (IsOpen(windowId, out nint window))
            VxDlls.SetScriptGlobalString(window, Str2Ptr(name), Str2Ptr(key), Str2Ptr(str));
    }

    public static void SetScriptGlobalBoolean(int windowId, string name, string key, bool v)
    {
        if (IsOpen(windowId, out nint window))
            VxDlls.SetScriptGlobalBoolean(window, Str2Ptr(name), Str2Ptr(key), v);
    }

    /// <summary>
    /// A result of 0 can mean a closed window as well as a stored 0, so it does not prove that the
    /// global exists.
    /// </summary>
    public static float GetScriptGlobalNumber(int windowId, string name, string key) =>
        IsOpen(windowId, out nint window) ? VxDlls.GetScriptGlobalNumber(window, Str2Ptr(name), Str2Ptr(key)) : 0;

    /// <summary>The address of the library's own zero-terminated UTF-8 text.</summary>
    public static nint GetScriptGlobalString(int windowId, string name, string key) =>
        IsOpen(windowId, out nint window) ? VxDlls.GetScriptGlobalString(window, Str2Ptr(name), Str2Ptr(key)) : 0;

    public static bool GetScriptGlobalBoolean(int windowId, string name, string key) =>
        IsOpen(windowId, out nint window) && VxDlls.GetScriptGlobalBoolean(window, Str2Ptr(name), Str2Ptr(key));

    /// <summary>
    /// The answer depends on whether the window was found, not on the handle's value. On false the
    /// handle is 0, and callers must not pass it on. Unlike GetWindow, this does not go through
    /// CheckReady.
    /// </summary>
    private static bool IsOpen(int windowId, out nint handle)
    {
        VxWindow? window = VxContext.GetExistingWindow(windowId);
        handle = window?.GetPtr() ?? 0;
        return window is not null;
    }
}
