/*
 * Turns the host's calls about a window into calls on its PageWindow, its page or its script
 * globals. Each call looks the window up anew through Find, and without a session or a window it
 * does nothing or returns 0, false or an error code. A window can exist without a page, because a
 * document arrives some time after its load was asked for, so calls that need one check for it
 * separately. Native texts are read into strings before they are passed on.
 */
using System.Drawing;
using System.Text;
using com.vexil;

namespace Tava.Platform.Pages;

// The entry points of a window. Its handle is its id, so a handle that has outlived its window finds nothing and does no harm.
public sealed partial class PageLibrary
{
    /// <summary>
    /// The result is 0 both when there is no session and when the session does not open the window.
    /// </summary>
    public nint VxCreateWindow(int windowId) => _session?.TryOpen(windowId) == true ? windowId : 0;

    public void VxDestroyWindow(nint window) => _session?.Close((int)window);

    public nint VxGetWindowInfo(nint window) => Find(window)?.InfoAddress ?? 0;

    /// <summary>
    /// Only stores the size, which the next paint hands to the writer. VxUpdateResolution also
    /// makes the page follow it.
    /// </summary>
    public void VxSetResolution(nint window, int width, int height) => Find(window)?.Size = SizeOf(width, height);

    public void VxUpdateResolution(nint window, int width, int height)
    {
        // The size must be stored first, since the view is then told to follow the window's size.
        VxSetResolution(window, width, height);
        Find(window)?.Page?.View.FollowWindowSize();
    }

    public void VxSetScreenSize(nint window, int width, int height) => Find(window)?.ScreenSize = SizeOf(width, height);

    public void VxUpdateMemory(nint window)
    {
        // Info is a reference into the pinned record whose address VxGetWindowInfo gives out, so
        // the host sees the counters there without another call.
        if (Find(window) is { } found)
            found.Info.memory = MemoryCounters.Of(found);
    }

    public void VxLoadString(nint window, nint text, nint rootPath) =>
        Find(window)?.LoadText(NativeText.Read(text), NativeText.Read(rootPath));

    /// <summary>
    /// Starts the load and returns. Page can stay null until a later VxUpdateWindow has finished
    /// the arrival.
    /// </summary>
    public void VxLoadUrl(nint window, nint url) => Find(window)?.LoadUrl(NativeText.Read(url));

    /// <summary>A page's engine is its runtime and its one context, so both are the same handle.</summary>
    public bool VxGetWindowVM(nint window, ref VMPtr vm)
    {
        // Asking for the engine does not create one, and vm is left as it was when the result is
        // false.
        if (Find(window)?.RunningSandbox is not { } sandbox)
            return false;
        vm = new VMPtr(sandbox.Handle, sandbox.Handle);
        return true;
    }

    public void VxUpdateWindow(nint window, float dt)
    {
        // The pattern fails for a missing session too. In the background, time, timers and
        // arrivals of the window stand still.
        if (_session is { IsInBackground: false })
            Find(window)?.Update(dt);
    }

    public void VxPaintWindow(nint window) => Find(window)?.Paint();

    public void VxRepaint(nint window) => Find(window)?.Repaint();

    public bool VxInvalidateFontCharCache(nint window)
    {
        // The widths are forgotten before the layout is invalidated, so that the next layout
        // measures the text afresh. The result tells whether the window exists, even if it has no
        // page yet.
        PageWindow? found = Find(window);
        found?.Fonts.ForgetWidths();
        found?.Page?.View.InvalidateLayout();
        return found is not null;
    }

    public void VxSendMessage(nint window, nint message) => Post(window, "message", message);

    public void VxOnRpcMessage(nint window, nint message) => Post(window, "rpcmessage", message);

    public void VxOnOrvelleMessage(nint window, nint message) => Post(window, "orvellemessage", message);

    /// <summary>
    /// Latin-1 turns each byte into the one character of the same value, so byte 200 becomes U+00C8
    /// and nothing is lost. The text has as many characters as there were bytes, and that is what
    /// Post counts against its limit.
    /// </summary>
    public void VxOnOrvelleData(nint window, nint data, int length) => Find(window)?.Post(
        new PageMessage("orvelledata", Encoding.Latin1.GetString(WindowHost.BytesOf(new NativeBuffer(data, length))), IsBytes: true));

    public EErrCode VxOnKeyBoardInput(nint window, nint text, bool isEnd, bool bLostFocus, bool bReplace)
    {
        // The codes tell three cases apart: no session, no such window and, below, a window
        // without a page, for which the text is dropped.
        if (Find(window) is not { } found)
            return _session is null ? EErrCode.em_ec_notinit : EErrCode.em_ec_handle_invalid;

        // An on-screen keyboard that is done hands over its whole text once more.
        found.Page?.Keys.AddText(NativeText.Read(text), replaces: bReplace || isEnd, blurs: bLostFocus);
        return found.Page is null ? EErrCode.em_ec_err_notopenpage : EErrCode.em_ec_ok;
    }

    public bool VxOnKeyEvent(nint window, int key, byte modifiers, bool bDown)
    {
        // True means that there was a page to give the key to, not that the page made use of it.
        Page? page = Find(window)?.Page;
        page?.Keys.AddKey((EKeyCode)key, (Modifier)modifiers, bDown);
        return page is not null;
    }

    public void VxCreateScriptGlobal(nint window, nint name) => Globals(window)?.Create(NativeText.Read(name));

    public void VxSetScriptGlobalNumber(nint window, nint name, nint key, float value) =>
        Globals(window)?.Set(NativeText.Read(name), NativeText.Read(key), value);

    public void VxSetScriptGlobalString(nint window, nint name, nint key, nint value) =>
        Globals(window)?.Set(NativeText.Read(name), NativeText.Read(key), NativeText.Read(value));

    public void VxSetScriptGlobalBoolean(nint window, nint name, nint key, bool value) =>
        Globals(window)?.Set(NativeText.Read(name), NativeText.Read(key), value);

    public float VxGetScriptGlobalNumber(nint window, nint name, nint key) =>
        Globals(window)?.Number(NativeText.Read(name), NativeText.Read(key)) ?? 0;

    /// <summary>
    /// The text is lent from a pinned copy that the window keeps, because the host reads it after
    /// this call has returned.
    /// </summary>
    public nint VxGetScriptGlobalString(nint window, nint name, nint key) =>
        Find(window)?.LendGlobalText(NativeText.Read(name), NativeText.Read(key)) ?? 0;

    public bool VxGetScriptGlobalBoolean(nint window, nint name, nint key) =>
        Globals(window)?.Boolean(NativeText.Read(name), NativeText.Read(key)) ?? false;

    public void VxConfirmExternalImage(int windowId, nint url, int textureId, bool valid) =>
        Find(windowId)?.Textures.Confirm(textureId, valid);

    public bool VxOnSlotAttachmentMounted(nint window, int handle, bool success) =>
        Find(window)?.Page?.Slots.Mounted(handle, success) ?? false;

    private PageWindow? Find(nint window) => _session?[(int)window];

    /// <summary>
    /// Uses Sandbox, which creates the engine if need be, so even reading a global starts one. This
    /// is what lets the host set globals before a page is there.
    /// </summary>
    private ScriptGlobals? Globals(nint window) => Find(window) is { } found ? new ScriptGlobals(found.Sandbox) : null;

    private void Post(nint window, string type, nint text) => Find(window)?.Post(new PageMessage(type, NativeText.Read(text)));

    /// <summary>
    /// Negative sides become 0: (-5, 600) gives 0 by 600.
    /// </summary>
    private static Size SizeOf(int width, int height) => new(Math.Max(0, width), Math.Max(0, height));
}
