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

    /// <summary>Makes what is written for this window count toward the total of the window that opened it.</summary>
    public void LogsWithin(WindowHost opener) => _logLimit.Total = opener._logLimit.Total;

    /// <summary>
    /// Writes a line that the page has caused, within what it may log. It may name an address with a password in it: the
    /// page's own, a script's, or one it was handed, so that is masked.
    /// </summary>
    public void Log(ELogGroup group, ELogLevel level, string line)
    {
        if (_logLimit.Admit(line) is { } admitted)
            Write(group, level, admitted);
    }

    /// <summary>As <see cref="Log(ELogGroup, ELogLevel, string)"/>, for the start of a line of <paramref name="wholeLength"/> characters that a script cut.</summary>
    public void Log(ELogGroup group, ELogLevel level, string start, int wholeLength)
    {
        if (_logLimit.Admit(start, wholeLength) is { } admitted)
            Write(group, level, admitted);
    }

    public void Warn(string line) => Log(ELogGroup.em_lg_html, ELogLevel.em_ll_warning, line);

    /// <summary>A warning about the page that comes at most once in a while, so it is not dropped within the second.</summary>
    public void Note(string line) => Write(ELogGroup.em_lg_html, ELogLevel.em_ll_warning, line);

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
        if (!IsDialogueLogged(message))
            return;
        using var text = new NativeText(message);
        callbacks.OnWindowAlert(id, text);
    }

    /// <summary>A question beyond what the page may log is not asked, and answers no.</summary>
    public bool Confirm(string message)
    {
        if (!IsDialogueLogged(message))
            return false;
        using var text = new NativeText(message);
        return callbacks.OnWindowConfirm(id, text);
    }

    /// <summary>
    /// Opens a window for the page, and says so within what the page may log: a page that has logged a lot still has its
    /// windows. One at a longer address than a page may open is not opened, since each window keeps copies of it.
    /// </summary>
    /// <returns>The new window's id; 0 when none was opened.</returns>
    public int OpenChild(string url)
    {
        if (url.Length > LongestChildAddress)
        {
            Log(ELogGroup.em_lg_html, ELogLevel.em_ll_warning, $"A window at an address of {url.Length} characters was not opened.");
            return 0;
        }

        Log(ELogGroup.em_lg_html, ELogLevel.em_ll_log, $"The page opens a window at {url}");
        using var address = new NativeText(url);
        return callbacks.OpenChildWindow(id, address);
    }

    public void Close() => callbacks.OnWindowClose(id);

    public void LetPointerPass(bool pass) => callbacks.SetWindowPass(id, pass);

    public void MoveBy(int x, int y) => callbacks.OnWindowMoveBy(id, x, y);

    public void MoveTo(int x, int y) => callbacks.OnWindowMoveTo(id, x, y);

    // The engine leaves a size that the page asks for to the page's own log, where it counts.
    public void ResizeBy(int width, int height)
    {
        Log(ELogGroup.em_lg_html, ELogLevel.em_ll_log, $"The page resizes its window by {width} by {height}.");
        callbacks.OnWindowResizeBy(id, width, height);
    }

    public void ResizeTo(int width, int height)
    {
        Log(ELogGroup.em_lg_html, ELogLevel.em_ll_log, $"The page resizes its window to {width} by {height}.");
        callbacks.OnWindowResizeTo(id, width, height);
    }

    /// <summary>
    /// The engine writes a line of its own, with the source, as a slot waits for its content and another as it comes, so a
    /// slot is to be made only when both fit within what the page may log: one that does not fit this second waits, and
    /// once the window's total is spent the page gets no more.
    /// </summary>
    public bool TakeSlotLines(int handle, string source)
    {
        const int LinesASlot = 2;
        string line = VxSlotMgr.Attachment.ConfirmedLine(id, handle, source, success: false);
        if (!_logLimit.Reserve(LinesASlot))
            return false;
        for (int spent = 0; spent < LinesASlot; spent++)
        {
            if (!IsSpent(line))
                return false;
        }

        return true;
    }

    /// <summary>The host may answer before this returns.</summary>
    public void CreateSlot(int handle, string source) => callbacks.CreateSlot(id, handle, source);

    public void DeleteSlot(int handle) => callbacks.DeleteSlot(id, handle);

    // The engine writes a dialogue's line itself, masked and cut as the page's own lines are, so it is counted toward the
    // total here.
    private bool IsDialogueLogged(string message) => _logLimit.Admit(message) is { } admitted && IsSpent(admitted);

    // Counts a line that the engine writes itself toward the window's total; false once that is spent.
    private bool IsSpent(string line)
    {
        if (_logLimit.Spends(line, out string? notice))
            return true;
        if (notice is not null)
            Emit(ELogGroup.em_lg_html, ELogLevel.em_ll_warning, notice);
        return false;
    }

    private void WriteDropped(string? line)
    {
        if (line is not null)
            Note(line);
    }

    // Every line written for the page passes here, so that its total is bounded whatever wrote it.
    private void Write(ELogGroup group, ELogLevel level, string line)
    {
        if (!_logLimit.Spends(line, out string? notice))
        {
            if (notice is null)
                return;
            (group, level, line) = (ELogGroup.em_lg_html, ELogLevel.em_ll_warning, notice);
        }

        Emit(group, level, line);
    }

    private void Emit(ELogGroup group, ELogLevel level, string line)
    {
        using var text = new NativeText(line);
        callbacks.LogInfo(group, level, text);
    }
}
