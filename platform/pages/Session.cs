using Brix;

namespace Tava.Platform.Pages;

/// <summary>What the windows share, from the library's start to its shutdown.</summary>
internal sealed class Session : IDisposable
{
    // Beyond this, a page's call to open a window fails, so that pages which open each other come to an end.
    private const int MostWindowsForPages = 32;

    private readonly Dictionary<int, PageWindow> _windows = [];

    public Session(HostCallbacks callbacks, IImageCodec codec, TimeSpan scriptTimeLimit, WorkClock clock)
    {
        (Callbacks, Codec, ScriptTimeLimit, Clock) = (callbacks, codec, scriptTimeLimit, clock);
        Http = new HttpSource(PageLibrary.UserAgent, Path.Combine(NativeText.Read(callbacks.GetWriteablePath()), "cache"));
        Loader = new ResourceLoader(Http);
        Keyboard = new SharedKeyboard(callbacks);
    }

    public HostCallbacks Callbacks { get; }

    public IImageCodec Codec { get; }

    public TimeSpan ScriptTimeLimit { get; }

    /// <summary>What the pages' work is timed by, toward that limit and their share of the game's time.</summary>
    public WorkClock Clock { get; }

    public HttpSource Http { get; }

    public ResourceLoader Loader { get; }

    public SharedKeyboard Keyboard { get; }

    /// <summary>What canvases draw through. None until the host hands it over, and then canvases draw nothing.</summary>
    public VectorCallbacks Vectors { get; set; } = VectorCallbacks.None;

    /// <summary>While it is, pages stand still: they run no timers and take no messages.</summary>
    public bool IsInBackground { get; set; }

    public bool IsFull => _windows.Count >= MostWindowsForPages;

    public Dictionary<int, PageWindow>.ValueCollection Windows => _windows.Values;

    public PageWindow? this[int id] => _windows.GetValueOrDefault(id);

    public bool TryOpen(int id) => !_windows.ContainsKey(id) && _windows.TryAdd(id, new PageWindow(this, id));

    public void Close(int id)
    {
        if (_windows.Remove(id, out PageWindow? window))
            window.Dispose();
    }

    /// <summary>Keys go to the window that was pressed last, so no other may go on showing a caret.</summary>
    public void BlurAllBut(PageWindow pressed)
    {
        foreach (PageWindow window in Windows.Where(window => window != pressed).ToArray())
            window.Page?.Focus.MoveTo(null);
    }

    public void Dispose()
    {
        foreach (int id in _windows.Keys.ToArray())
            Close(id);
        Keyboard.Follow(Windows);
        Http.Dispose();
    }
}
