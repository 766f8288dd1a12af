using Brix;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>What one window asks of the host. Any call may come back into the library, even to destroy this window.</summary>
internal sealed unsafe class WindowHost(HostCallbacks callbacks, int id)
{
    private const int LongestChildAddress = 1 << 16;

    private readonly LogLimit _logLimit = new();

    /// <summary>For the parts of the library that have a group of callbacks to themselves: fonts, textures, the keyboard.</summary>
    public HostCallbacks Callbacks => callbacks;

    public int Id => id;

    public int Opener => callbacks.GetOpener(id);

    /// <summary>
    /// Writes a line that the page has caused, within what it may log. It may name an address with a password in it: the
    /// page's own, a script's, or one it was handed, so that is masked.
    /// </summary>
    public void Log(ELogGroup group, ELogLevel level, string line)
    {
        if (_logLimit.Admit(line) is { } admitted)
            Write(group, level, admitted);
    }

    public void Warn(string line) => Log(ELogGroup.em_lg_html, ELogLevel.em_ll_warning, line);

    /// <summary>Moves the log's limit on by a frame, and says how many lines it dropped when a second is over.</summary>
    public void AdvanceLog(float seconds) => WriteDropped(_logLimit.Advance(seconds));

    /// <summary>Says how many lines were dropped and not yet reported, as the window goes.</summary>
    public void FinishLog() => WriteDropped(_logLimit.Reset());

    /// <summary>Reports that the library had to give up on some of the page's work. Such a line is never dropped.</summary>
    public void Fail(ELogGroup group, EErrCode error, string message)
    {
        message = LoggedUrl.Of(message);
        Write(group, ELogLevel.em_ll_error, message);
        using var text = new NativeText(message);
        callbacks.OnInternalError(id, (int)error, text);
    }

    /// <summary>True when the host will answer under the callback id.</summary>
    public bool LoadLater(int callbackId, string url)
    {
        using var address = new NativeText(url);
        return callbacks.LoadDataAsync(id, loaderId: id, callbackId, address);
    }

    /// <summary>Null when the host does not serve the address.</summary>
    public byte[]? LoadNow(string url)
    {
        using var address = new NativeText(url);
        NativeBuffer buffer = default;
        int sequenceId = callbacks.LoadData(id, address, &buffer);
        if (!buffer.IsValid)
            return null;
        byte[] bytes = BytesOf(buffer);
        callbacks.ReleaseData(id, address, sequenceId, &buffer);
        return bytes;
    }

    public static byte[] BytesOf(NativeBuffer buffer) =>
        buffer is { IsValid: true, size: > 0 } ? new ReadOnlySpan<byte>((void*)buffer.ptr, buffer.size).ToArray() : [];

    public void ScriptsStart() => callbacks.OnScriptInit(id);

    public void LoadEnded(string url, EErrCode outcome)
    {
        using var address = new NativeText(url);
        callbacks.OnLoadComplete(id, address, (int)outcome);
    }

    public void Send(string message)
    {
        using var text = new NativeText(message);
        callbacks.RecvMessage(id, text);
    }

    public void PostRpc(string message)
    {
        using var text = new NativeText(message);
        callbacks.LuaRPCPost(text);
    }

    /// <summary>
    /// The host logs each dialogue, so dialogues are held to the lines that the page may log. The player reads the page's own
    /// text: only the host's line is masked and cut.
    /// </summary>
    public void Alert(string message)
    {
        if (!_logLimit.Counts())
            return;
        using var text = new NativeText(message);
        callbacks.OnWindowAlert(id, text);
    }

    /// <summary>A question beyond what the page may log is not asked, and answers no.</summary>
    public bool Confirm(string message)
    {
        if (!_logLimit.Counts())
            return false;
        using var text = new NativeText(message);
        return callbacks.OnWindowConfirm(id, text);
    }

    /// <summary>
    /// The host logs each window that it opens with its address: a window beyond what the page may log is not opened. Nor is
    /// one at a longer address than a page may open, since each window keeps copies of it.
    /// </summary>
    /// <returns>The new window's id; 0 when none was opened.</returns>
    public int OpenChild(string url)
    {
        if (url.Length > LongestChildAddress)
        {
            Log(ELogGroup.em_lg_html, ELogLevel.em_ll_warning, $"A window at an address of {url.Length} characters was not opened.");
            return 0;
        }

        if (!_logLimit.Counts())
            return 0;
        using var address = new NativeText(url);
        return callbacks.OpenChildWindow(id, address);
    }

    public void Close() => callbacks.OnWindowClose(id);

    public void LetPointerPass(bool pass) => callbacks.SetWindowPass(id, pass);

    public void MoveBy(int x, int y) => callbacks.OnWindowMoveBy(id, x, y);

    public void MoveTo(int x, int y) => callbacks.OnWindowMoveTo(id, x, y);

    public void ResizeBy(int width, int height) => callbacks.OnWindowResizeBy(id, width, height);

    public void ResizeTo(int width, int height) => callbacks.OnWindowResizeTo(id, width, height);

    public void CreateSlot(int handle, string source) => callbacks.CreateSlot(id, handle, source);

    public void DeleteSlot(int handle) => callbacks.DeleteSlot(id, handle);

    private void WriteDropped(string? line)
    {
        if (line is not null)
            Write(ELogGroup.em_lg_html, ELogLevel.em_ll_warning, line);
    }

    private void Write(ELogGroup group, ELogLevel level, string line)
    {
        using var text = new NativeText(line);
        callbacks.LogInfo(group, level, text);
    }
}
