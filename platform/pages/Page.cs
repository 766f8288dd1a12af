/*
 * Joins the parts of one loaded document around a shared script sandbox and node table, and drives
 * them from Update. Until its resources have settled, an update only moves timers, loads and
 * resources along; after that it also passes on input, messages and due timers, and then lays out.
 * Scripts run in the middle of these steps and may get the page closed, so IsClosed, which reads
 * the token of Loads, is checked again after them. HasStarted and IsLoaded each turn true once, in
 * that order.
 */
using AngleSharp.Dom;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>One document in a window, with all that belongs to it, from its arrival until the window closes or loads another.</summary>
internal sealed class Page : IDisposable
{
    private readonly PageWindow _window;
    private readonly PointerInput _pointer;
    private readonly HashSet<string> _leftOut = [];
    /// <summary>
    /// What the host was last told. It starts as false, which means that the page takes the
    /// pointer.
    /// </summary>
    private bool _letsPointerPass;

    /// <summary>
    /// The window's sandbox may already hold globals that the host has set, so it is taken over,
    /// not made anew. Most parts receive this page while it is still being built, so their
    /// constructors can rely only on the properties assigned above them.
    /// </summary>
    public Page(PageWindow window, string url, IDocument document)
    {
        (_window, Url, Document, Sandbox) = (window, url, document, window.Sandbox);
        var nodes = new NodeTable(document);
        Events = new PageEvents(Sandbox, nodes);
        Timers = new PageTimers(Sandbox, window.Host);
        Resources = new PageResources(this);
        Images = new PageImages(this, window.Textures, window.Session.Codec);
        Slots = new PageSlots(this, window.Host);
        Canvases = new PageCanvases(this, window);
        Memory = new PageMemory(this, nodes);
        Sandbox.Functions.Called = Memory.Charge;
        View = new PageView(this, window);
        Fields = new TextFields(this);
        Focus = new Focus(this);
        Keys = new KeyInput(this);
        _pointer = new PointerInput(this, window);

        new TreeFunctions(this, nodes).AddTo(Sandbox.Functions);
        new ViewFunctions(this, nodes).AddTo(Sandbox.Functions);
        new WindowFunctions(this, window).AddTo(Sandbox.Functions);
        new CanvasFunctions(this, nodes).AddTo(Sandbox.Functions);
        Timers.AddTo(Sandbox.Functions);
    }

    public string Url { get; }

    public IDocument Document { get; }

    public ScriptSandbox Sandbox { get; }

    public PageEvents Events { get; }

    public PageTimers Timers { get; }

    public PendingLoads Loads { get; } = new();

    public PageResources Resources { get; }

    public PageImages Images { get; }

    public PageSlots Slots { get; }

    public PageCanvases Canvases { get; }

    public PageMemory Memory { get; }

    public PageView View { get; }

    public TextFields Fields { get; }

    public Focus Focus { get; }

    public KeyInput Keys { get; }

    /// <summary>Its sheets have arrived and its scripts have run, so it is fit to be seen.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Its images have arrived too.</summary>
    public bool IsLoaded { get; private set; }

    private bool IsClosed => Loads.Closed.IsCancellationRequested;

    /// <summary>
    /// A node that scripts hold outside the document has another root, so it does not count as
    /// contained.
    /// </summary>
    public bool Contains(INode node) => node.GetRoot() == Document;

    public void DocumentChanged()
    {
        Resources.DocumentChanged();
        Slots.DocumentChanged();
        View.InvalidateLayout();
    }

    public string? Resolve(string reference) => Resolve(Url, reference);

    /// <summary>Null for an address that cannot be loaded from a file at <paramref name="baseUrl"/>.</summary>
    public string? Resolve(string baseUrl, string reference)
    {
        string? url = PageAddress.Resolve(baseUrl, reference);
        if (url is null && !string.IsNullOrWhiteSpace(reference))
            Skip(reference, $"{PageAddress.ForLog(baseUrl)} may only use http, https and data addresses");
        return url;
    }

    public Task<Resource> Load(string url) => _window.Session.Loader.Load(_window.Host, url, Loads.Closed);

    public void Skip(string url, string reason) => _window.Host.Warn($"Skipped {PageAddress.ForLog(url)}: {reason}");

    /// <summary>Says that the page asked for more of something than it gets: once, however often it asks again.</summary>
    public void SayLeftOut(string line)
    {
        // Add returns false for a line that is already there. Lines are compared as whole texts,
        // so one with a changing number in it would be said again for each number.
        if (_leftOut.Add(line))
            _window.Host.Warn(line);
    }

    public void Update(float seconds, MouseEvent mouse)
    {
        View.BeginFrame();
        Timers.Advance(seconds);
        Loads.FinishArrived();
        Resources.Update();
        // When TryStart succeeds, the rest of the update follows in the same call.
        if (!HasStarted && !TryStart())
            return;

        _pointer.Update(mouse);
        Keys.Update();
        // IsLoaded is set further down, so messages are delivered in the update after the load
        // event at the earliest.
        if (IsLoaded && _window.Messages.Count > 0)
            Events.Deliver(_window.Messages);
        View.RaiseEvents();
        Timers.RunDue();
        // The events and timers above run scripts, which may have closed the page; its slots and
        // view must not be worked on after that.
        if (IsClosed)
            return;

        Slots.Follow();
        View.LayOut();
        Focus.Update(seconds);
        // If any of these does not hold yet, the next update asks again. CompleteLoad sets
        // IsLoaded, which keeps it from running twice.
        if (!IsLoaded && Loads.Count == 0 && Resources.IsSettled && !Sandbox.MustWaitForFrame)
            CompleteLoad();
        // The field means the opposite of TakesPointer, so equal values mean that the host's
        // knowledge is out of date. At first the field is false: if the page does not take the
        // pointer, both are false, and the host is told true, once.
        if (IsLoaded && !IsClosed && _letsPointerPass == View.TakesPointer)
            _window.Host.LetPointerPass(_letsPointerPass = !_letsPointerPass);
    }

    public void Dispose()
    {
        // PageWindow disposes the sandbox before it calls this, so nothing here may count on
        // running a script.
        Loads.Dispose();
        Slots.Dispose();
        Canvases.Dispose();
        Images.DeleteAll();
    }

    private bool TryStart()
    {
        if (IsClosed || !Resources.IsSettled || Sandbox.MustWaitForFrame)
            return false;
        HasStarted = true;
        // An element that already has the focus keeps it; otherwise the first one with autofocus
        // in document order gets it, if there is one.
        Focus.MoveTo(Focus.Element ?? Document.QuerySelector("[autofocus]"));
        Events.Raise(Document, "DOMContentLoaded");
        return true;
    }

    private void CompleteLoad()
    {
        IsLoaded = true;
        Events.Raise(null, "load");
        // A load handler may have closed the page, and then no success is reported. The host gets
        // the address that it asked for, not Url, which may differ after a redirection.
        if (!IsClosed)
            _window.Host.LoadEnded(_window.Address, EErrCode.em_ec_ok);
    }
}
