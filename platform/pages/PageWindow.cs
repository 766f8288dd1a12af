using System.Drawing;
using System.Text;
using Brix;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>One window of the library: the record that it shares with the host, and the page that it loads or shows.</summary>
internal sealed class PageWindow : IDisposable
{
    // What waits for a page that does not take its messages, at most.
    private const int MostMessagesWaiting = 10_000;
    private const long MostCharactersWaiting = 32 << 20;

    private readonly WindowInfo[] _info = Pinned.Array<WindowInfo>(1);
    private readonly Dictionary<(string Name, string Key), byte[]> _lentTexts = [];
    private readonly CommandList _commands = new();
    private readonly DrawWriter _writer;
    private PendingLoads _arrival = new();
    private ScriptSandbox? _sandbox;
    private bool _takesMessages = true;
    private bool _hasSaidLeftOut;
    private long _waitingCharacters;
    private int _queued;

    public PageWindow(Session session, int id)
    {
        Session = session;
        Host = new WindowHost(session.Callbacks, id);
        Fonts = new HostFonts(Host);
        Textures = new HostTextures(Host);
        _writer = new DrawWriter(_commands);
    }

    public Session Session { get; }

    public WindowHost Host { get; }

    public HostFonts Fonts { get; }

    public HostTextures Textures { get; }

    public int Id => Host.Id;

    public ref WindowInfo Info => ref _info[0];

    public nint InfoAddress => Pinned.AddressOf(_info);

    public Size Size { get; set; }

    public Size ScreenSize { get; set; }

    /// <summary>What the host asked for, before any redirection.</summary>
    public string Address { get; private set; } = "";

    /// <summary>Null until the document has arrived.</summary>
    public Page? Page { get; private set; }

    /// <summary>The page's script engine. The host may set globals in it before the document has arrived.</summary>
    public ScriptSandbox Sandbox => _sandbox ??= new ScriptSandbox(Host, Session.ScriptTimeLimit, Session.Clock);

    public ScriptSandbox? RunningSandbox => _sandbox;

    /// <summary>They wait until the page has loaded, and has had its chance to listen.</summary>
    public Queue<PageMessage> Messages { get; } = [];

    public bool IsClosing { get; private set; }

    public void LoadUrl(string url) => Load(url, closed => Session.Loader.Load(Host, url, closed));

    public void LoadText(string html, string root) =>
        Load(root, _ => Task.FromResult(new Resource(PageAddress.BaseOfRoot(root), Encoding.UTF8.GetBytes(html))));

    /// <summary>
    /// Queues a message for the page. Nothing hears one once its scripts are off, and a page that does not take its
    /// messages, being slowed or still loading, is kept only so many of them: what goes beyond is dropped, with a line.
    /// </summary>
    public void Post(PageMessage message)
    {
        if (!_takesMessages || _sandbox is { IsOff: true })
        {
            Messages.Clear();
            return;
        }

        // The page takes them from the front, so what waits is counted again only once it has taken some.
        if (Messages.Count < _queued)
            _waitingCharacters = Messages.Sum(waiting => (long)waiting.Data.Length);
        if (Messages.Count >= MostMessagesWaiting || _waitingCharacters + message.Data.Length > MostCharactersWaiting)
        {
            Host.Warn($"The page has not taken its messages: a {message.Type} event of {message.Data.Length} characters was dropped.");
            return;
        }

        Messages.Enqueue(message);
        (_waitingCharacters, _queued) = (_waitingCharacters + message.Data.Length, Messages.Count);
    }

    /// <summary>The address of a global's text. It stays valid until that global is read with another value.</summary>
    public nint LendGlobalText(string name, string key)
    {
        string text = new ScriptGlobals(Sandbox).Text(name, key);
        if (!_lentTexts.TryGetValue((name, key), out byte[]? lent) || NativeText.Read(Pinned.AddressOf(lent)) != text)
            _lentTexts[(name, key)] = lent = Pinned.Text(text);
        return Pinned.AddressOf(lent);
    }

    public void AskToClose()
    {
        if (IsClosing)
            return;
        IsClosing = true;
        Host.Close();
    }

    public void Update(float seconds)
    {
        try
        {
            // The host hands over the game's scaled time, which stands still in a paused game and races in a fast one. What
            // a page may log and its share of the time are of real time, capped as the game caps a long frame.
            float real = Math.Min(Time.UnscaledFrameDelta, Time.LongestFrameDelta);
            Host.AdvanceLog(real);
            _sandbox?.BeginFrame(real);
            _arrival.FinishArrived();
            if (_sandbox is { IsWaiting: true })
                return;
            if (Page is { } page)
                Update(page, seconds);
        }
        catch (Exception failure)
        {
            GiveUp(failure);
        }
    }

    // Dispatching the page's timers, events and loads is work done for it, as its scripts are.
    private void Update(Page page, float seconds)
    {
        ScriptSandbox sandbox = page.Sandbox;
        sandbox.BeginHostWork();
        try
        {
            page.Update(seconds, Info.mouseEvent);
            page.Memory.Check();
        }
        finally
        {
            sandbox.EndHostWork();
        }
    }

    public void Paint()
    {
        try
        {
            // A page that waits out frames has changed nothing since, and is not laid out again until it runs.
            if (_sandbox is { IsWaiting: true })
                return;
            if (Page is { HasStarted: true } page)
                Paint(page);
            else if (_commands.HasBeenSent)
                Send();
        }
        catch (Exception failure)
        {
            GiveUp(failure);
        }
    }

    /// <summary>The next paint sends its commands, even if they are those of the last.</summary>
    public void Repaint()
    {
        _commands.ForgetSent();
        Page?.View.InvalidatePaint();
    }

    public void Dispose()
    {
        IsClosing = true;
        Unload();
        Host.FinishLog();
    }

    private void Load(string url, Func<CancellationToken, Task<Resource>> start)
    {
        // What the host has prepared in a new window is meant for its first page.
        if (Address.Length > 0 || Page is not null || _arrival.Count > 0)
            Unload();
        (Address, _takesMessages) = (url, true);
        PendingLoads arrival = _arrival;
        arrival.When(PageArrival.Of(start(arrival.Closed)), Arrived);
    }

    private void Arrived(PageArrival arrival)
    {
        if (arrival.Document is null)
        {
            Unload();
            Host.Log(ELogGroup.em_lg_html, ELogLevel.em_ll_error, $"Cannot load {PageAddress.ForLog(Address)}: {arrival.File.Error}");
            Host.LoadEnded(Address, Address.Length == 0 ? EErrCode.em_ec_url : EErrCode.em_ec_loadpageurl);
            return;
        }

        Page = new Page(this, arrival.File.Url, arrival.Document);
        Host.ScriptsStart();
    }

    private void Unload()
    {
        _arrival.Dispose();
        _sandbox?.Dispose();
        Page?.Dispose();
        Fonts.DeleteAll();
        Messages.Clear();
        (_arrival, _sandbox, Page, _takesMessages) = (new PendingLoads(), null, null, false);
    }

    // The host's drawing of the canvases and its turning of the commands into widgets are the page's doing too, so they
    // are charged with the painting.
    private void Paint(Page page)
    {
        ScriptSandbox sandbox = page.Sandbox;
        sandbox.BeginHostWork();
        try
        {
            page.Canvases.Flush();
            _writer.WindowSize = Size;
            if (page.View.Paint(_writer))
            {
                Send();
                if (_writer.HasLeftOut && !_hasSaidLeftOut)
                {
                    _hasSaidLeftOut = true;
                    Host.Warn($"The page covers the window more than {DrawWriter.MostCoverings} times over: what lies underneath is left out.");
                }

                page.Images.DeleteUnused();
            }
        }
        finally
        {
            sandbox.EndHostWork();
        }
    }

    private void Send()
    {
        _writer.Finish();
        if (_commands.TryShare(out Info.buffer))
            Session.Callbacks.SendCmds(Id);
    }

    // A fault of the library, or a page that keeps taking too long to style, would come again in every frame, so it costs
    // the page, and the game goes on.
    private void GiveUp(Exception failure)
    {
        if (Page?.View.WillRestyle(failure) == true)
            return;
        bool wasLoading = Page is not { IsLoaded: true };
        Unload();
        _writer.Discard();
        string reason = failure is TimeoutException ? failure.Message : failure.ToString();
        Host.Fail(ELogGroup.em_lg_html, EErrCode.em_ec_data_err, $"Cannot show {PageAddress.ForLog(Address)}: {reason}");
        if (wasLoading && !IsClosing)
            Host.LoadEnded(Address, EErrCode.em_ec_data_err);
    }
}
