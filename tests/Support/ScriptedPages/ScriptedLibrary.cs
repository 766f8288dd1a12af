/*
 * Plays the native library's part towards the UI engine, so that a test can drive the engine and
 * see what it asks for. VxInitPlugin keeps the engine's callback table. CreateFont, CreateTexture,
 * OfferImage, CreateSlot and VxPaintWindow call through the addresses in it, so initialisation has
 * to come first. Paint leaves a script for a window, and the engine's next VxPaintWindow sends it.
 * Other entry points write a line through Record or RecordOn, and TakeCalls hands those lines out.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using com.vexil;
using Xunit;

namespace Tava.Tests.Support;

/// <summary>
/// A page library without pages: it writes down the calls that it gets, and paints the command buffers that a test hands it.
/// A window's handle is its id, and any use of a destroyed window fails.
/// </summary>
public sealed unsafe class ScriptedLibrary : IVxEngineLibrary
{
    /// <summary>
    /// Allocated once and kept, so the pointer that the version, user agent and script string
    /// getters return stays valid.
    /// </summary>
    private static readonly nint Version = Marshal.StringToCoTaskMemUTF8("scripted 1");

    /// <summary>
    /// Arrays of one pinned element: InfoOf can return a reference into them, and the address from
    /// VxGetWindowInfo stays put while the entry holds the array.
    /// </summary>
    private readonly Dictionary<nint, WindowInfo[]> records = [];
    private readonly Dictionary<nint, (PaintScript Script, bool Repeats)> paints = [];
    /// <summary>
    /// Accepts calls from several threads at once, unlike the plain dictionaries around it.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> calls = new();
    /// <summary>
    /// Keyed by the address that was lent out. The entry keeps the bytes alive, since a bare
    /// pointer would not hold them against garbage collection.
    /// </summary>
    private readonly Dictionary<nint, byte[]> lentFiles = [];

    public VxInterface Table { get; private set; }

    public bool RefusesInit { get; set; }

    /// <summary>The context of every page's script engine, whose runtime is its window's handle; null: a page has none.</summary>
    public nint? PageContext { get; set; }

    /// <summary>The files that <see cref="VxLoadFile"/> reads, in ASCII; null for one that it refuses. Any other path fails.</summary>
    public Dictionary<string, string?> Files { get; } = [];

    /// <summary>The canvas callbacks that the UI engine handed over, to be called as native code would.</summary>
    public CanvasCallbacks Canvas { get; private set; }

    /// <summary>Runs inside a window's update, where a page's script would.</summary>
    public Action<int>? OnUpdate { get; set; }

    /// <summary>The calls since the last time of asking, but for those of every frame, as "Name argument argument".</summary>
    public string[] TakeCalls(string prefix = "")
    {
        // The prefix filters what is returned, not what is cleared: after TakeCalls("Load"), a
        // waiting "Repaint 1" is gone as well.
        string[] taken = [.. calls.Where(call => call.StartsWith(prefix, StringComparison.Ordinal))];
        calls.Clear();
        return taken;
    }

    public ref WindowInfo InfoOf(nint window) => ref records[window][0];

    /// <summary>Sends the commands in the window's next paint, or in all from now on.</summary>
    public void Paint(int window, PaintScript script, bool everyFrame = false)
    {
        // Replaces any script that the window has not yet been sent, so two calls before one frame
        // send the second alone.
        paints[window] = (script, everyFrame);
        InfoOf(window).buffer = script.Commands;
    }

    /// <summary>Calls back as native code would, through the bare address.</summary>
    public int CreateFont(int window, int size, out FontMetrics metrics, string name = "Arial.ttf", int weight = 400)
    {
        var create = (delegate* unmanaged<int, nint, int, int, uint, int, FontMetrics*, int>)Table.CreateFont.Address;
        // A local can have its address taken directly, which the out parameter cannot without
        // pinning. The callback fills it before the copy below.
        FontMetrics filled = default;
        int id = create(window, PaintScript.Pin(name).ptr, size, weight, 0, 0, &filled);
        metrics = filled;
        return id;
    }

    /// <inheritdoc cref="CreateFont"/>
    public void CreateTexture(int window, int id, int width, int height, ReadOnlySpan<byte> pixels, EPixelFormat format = 0)
    {
        var create = (delegate* unmanaged<int, nint, int, int, int, int, int, byte*, int, void>)Table.CreateTexture.Address;
        // The pixels are pinned for the length of the call, so the pointer must not be used after
        // it returns. An empty span arrives as a null pointer with length 0.
        fixed (byte* data = pixels)
            create(window, 0, id, width, height, 0, (int)format, data, pixels.Length);
    }

    /// <inheritdoc cref="CreateFont"/>
    public bool OfferImage(int window, string url, int id)
    {
        var offer = (delegate* unmanaged<int, nint, int, int>)Table.ShouldOverrideImageLoading.Address;
        // The native signature returns an int, where any value but 0 means that the offer was
        // accepted.
        return offer(window, PaintScript.Pin(url).ptr, id) != 0;
    }

    /// <summary>Asks for a slot as the library does, with the source as its own zero-terminated UTF-8.</summary>
    public void CreateSlot(int window, int handle, string source)
    {
        var create = (delegate* unmanaged<int, int, nint, void>)Table.CreateSlot.Address;
        create(window, handle, PaintScript.Pin(source).ptr);
    }

    public bool VxInitPlugin(VxInterface callbacks, int size)
    {
        // Kept even when RefusesInit is set. Record stands first in the condition below, so a
        // refused start is written down too.
        Table = callbacks;
        return Record(size) && !RefusesInit;
    }

    public nint VxCreateWindow(int windowId)
    {
        // Add throws for an id that is still open, so two live windows cannot share a record.
        records.Add(windowId, GC.AllocateArray<WindowInfo>(1, pinned: true));
        Record(windowId);
        return windowId;
    }

    public void VxDestroyWindow(nint window)
    {
        // Has to precede the removal, since it fails for a window without a record. For the same
        // reason, destroying a window twice fails.
        RecordOn(window);
        records.Remove(window);
        paints.Remove(window);
    }

    public void VxUpdateWindow(nint window, float dt)
    {
        AssertOpen(window);
        OnUpdate?.Invoke((int)window);
    }

    public void VxPaintWindow(nint window)
    {
        AssertOpen(window);
        // A window without a script, or whose script has been sent, gets no commands in this
        // frame.
        if (!paints.TryGetValue(window, out var paint) || paint.Script.IsSent)
            return;

        // Set before the call, so that a paint reached from inside SendCmds does not send a
        // one-time script twice. A repeating script keeps the flag false and goes out again at the
        // next paint.
        paint.Script.IsSent = !paint.Repeats;
        ((delegate* unmanaged<int, void>)Table.SendCmds.Address)((int)window);
    }

    public void VxFrameStart() { }

    public nint VxGetVersion() => Version;

    public nint VxGetUserAgent() => Version;

    public nint VxGetWindowInfo(nint window) => (nint)Unsafe.AsPointer(ref InfoOf(window));

    public void VxDispatchCallback(int loaderId, int callbackId, int errorCode, ref NativeBuffer buffer) =>
        Record($"{loaderId} {callbackId} {errorCode} {new NativeString(buffer.ptr, buffer.size, 0).Decode()}");

    public EErrCode VxOnKeyBoardInput(nint window, nint text, bool isEnd, bool bLostFocus, bool bReplace)
    {
        RecordOn(window, $"{Text(text)} {isEnd} {bLostFocus} {bReplace}");
        return EErrCode.em_ec_ok;
    }

    public bool VxOnKeyEvent(nint window, int key, byte modifiers, bool bDown) => RecordOn(window, $"{key} {modifiers} {bDown}");

    public void VxInitVG(nint flush, nint create, nint update, nint delete, nint getSize, nint getGlyph)
    {
        // Keeps four of the six addresses, namely those that CanvasCallbacks can call.
        Canvas = new CanvasCallbacks(flush, create, update, delete);
        Record();
    }
    public void VxShutdownPlugin() => Record();
    public void VxEnterBackground() => Record();
    public void VxEnterForeground() => Record();
    public void VxBeginProfile(nint name) => Record(Text(name));
    public void VxEndProfile() => Record();
    public void VxSetHttpCacheEnable(bool enable) => Record(enable);
    public void VxUseSourceMap(bool use) => Record(use);

    public bool VxLoadFile(string path, ref NativeBuffer buffer)
    {
        // Recorded before the lookup, so that refused and unknown paths show up among the calls
        // too.
        Record(path);
        if (!Files.TryGetValue(path, out string? text))
            throw new FileNotFoundException($"There is no {path}.");
        if (text is null)
            return false;

        // One byte per character is enough because the text is ASCII. The array is pinned because
        // its bare address goes out in the buffer.
        byte[] bytes = GC.AllocateArray<byte>(text.Length, pinned: true);
        System.Text.Encoding.ASCII.GetBytes(text, bytes);
        buffer = new NativeBuffer((nint)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(bytes)), bytes.Length);
        lentFiles.Add(buffer.ptr, bytes);
        return true;
    }

    public bool VxUnloadFile(nint bytes)
    {
        Record();
        // Removing the entry ends the loan, so returning the same address twice throws, as does an
        // address that was not lent. The record above leaves the address out, which can differ
        // from run to run.
        return lentFiles.Remove(bytes) ? true : throw new InvalidOperationException($"The library never lent {bytes}.");
    }

    public void VxSetResolution(nint window, int width, int height) => RecordOn(window, $"{width} {height}");
    public void VxUpdateResolution(nint window, int width, int height) => RecordOn(window, $"{width} {height}");
    public void VxSetScreenSize(nint window, int width, int height) => RecordOn(window, $"{width} {height}");
    public void VxUpdateMemory(nint window) => RecordOn(window);
    public void VxLoadString(nint window, nint text, nint rootPath) => RecordOn(window, Text(text, rootPath));
    public void VxLoadUrl(nint window, nint url) => RecordOn(window, Text(url));
    public bool VxGetWindowVM(nint window, ref VMPtr vm)
    {
        RecordOn(window);
        // Without a context, vm keeps what the caller put in it and the answer is false. The call
        // is recorded in both cases.
        if (PageContext is { } context)
            vm = new(window, context);
        return PageContext is not null;
    }

    public void VxRepaint(nint window) => RecordOn(window);
    public bool VxInvalidateFontCharCache(nint window) => RecordOn(window);
    public void VxSendMessage(nint window, nint message) => RecordOn(window, Text(message));
    public void VxOnRpcMessage(nint window, nint message) => RecordOn(window, Text(message));
    public void VxOnOrvelleMessage(nint window, nint message) => RecordOn(window, Text(message));
    public void VxOnOrvelleData(nint window, nint data, int length) => RecordOn(window, $"{data} {length}");
    public void VxCreateScriptGlobal(nint window, nint name) => RecordOn(window, Text(name));
    public void VxSetScriptGlobalNumber(nint window, nint name, nint key, float v) => RecordOn(window, $"{Text(name, key)} {v}");
    public void VxSetScriptGlobalString(nint window, nint name, nint key, nint v) => RecordOn(window, Text(name, key, v));
    public void VxSetScriptGlobalBoolean(nint window, nint name, nint key, bool v) => RecordOn(window, $"{Text(name, key)} {v}");
    /// <summary>
    /// Record answers true, so a recorded read gives 1 here, the version text from the string
    /// getter and true from the boolean one.
    /// </summary>
    public float VxGetScriptGlobalNumber(nint window, nint name, nint key) => RecordOn(window, Text(name, key)) ? 1 : 0;
    public nint VxGetScriptGlobalString(nint window, nint name, nint key) => RecordOn(window, Text(name, key)) ? Version : 0;
    public bool VxGetScriptGlobalBoolean(nint window, nint name, nint key) => RecordOn(window, Text(name, key));
    public void VxConfirmExternalImage(int window, nint url, int id, bool valid) => RecordOn(window, $"{Text(url)} {id} {valid}");
    public bool VxOnSlotAttachmentMounted(nint window, int handle, bool success) => RecordOn(window, $"{handle} {success}");

    /// <summary>
    /// Joins the texts with spaces and writes a null pointer as 0: a name "a" with a null key
    /// becomes "a 0".
    /// </summary>
    private static string Text(params nint[] texts) =>
        string.Join(' ', texts.Select(text => Marshal.PtrToStringUTF8(text) ?? "0"));

    private void AssertOpen(nint window) => Assert.True(records.ContainsKey(window), "A destroyed window was used.");

    private bool RecordOn(nint window, string arguments = "", [CallerMemberName] string entry = "")
    {
        AssertOpen(window);
        // Passes the entry on by name, as Record would otherwise take RecordOn for its caller.
        return Record($"{window} {arguments}", entry);
    }

    private bool Record(object? arguments = null, [CallerMemberName] string entry = "")
    {
        // Drops the first two letters of the caller's name, so callers must begin with Vx.
        // VxSetResolution on window 3 with 48 and 40 gives "SetResolution 3 48 40". TrimEnd
        // removes the space left by empty arguments.
        calls.Enqueue($"{entry["Vx".Length..]} {arguments}".TrimEnd());
        return true;
    }

    public readonly record struct CanvasCallbacks(nint FlushAddress, nint CreateAddress, nint UpdateAddress, nint DeleteAddress)
    {
        public void Flush(EngineNVGcontext* context) => ((delegate* unmanaged[Cdecl]<EngineNVGcontext*, void>)FlushAddress)(context);

        /// <summary>
        /// The image goes fifth in the native call, after the sizes, whereas Update and Delete pass
        /// it second. The context and the pixels are null, so this suits callbacks that need
        /// neither.
        /// </summary>
        public int Create(int image, int width, int height) =>
            ((delegate* unmanaged[Cdecl]<EngineNVGcontext*, int, int, int, int, byte*, int>)CreateAddress)(null, 0, width, height, image, null);

        public int Update(int image) =>
            ((delegate* unmanaged[Cdecl]<EngineNVGcontext*, int, int, int, int, int, byte*, int>)UpdateAddress)(null, image, 0, 0, 0, 0, null);

        public int Delete(int image) => ((delegate* unmanaged[Cdecl]<EngineNVGcontext*, int, int>)DeleteAddress)(null, image);
    }
}
