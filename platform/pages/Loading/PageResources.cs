/*
 * Walks the document for sheets, scripts and images, starts their loads, and runs the scripts in
 * turn. A changed document is only flagged; the next read of the sheets or of the settled state,
 * or the next update, walks it again. Weak tables remember what was started for each element, so a
 * repeated walk loads nothing twice. Loads come back through the page's pending loads, and their
 * outcomes wait in a queue until the script queue is empty, when they are raised as load or error
 * events.
 */
using System.Runtime.CompilerServices;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Loads what a document's style, link, script and img elements name, also those that scripts add later.</summary>
internal sealed class PageResources(Page page)
{
    /// <summary>
    /// A shared dummy value: the script table serves as a set, and only its keys matter.
    /// </summary>
    private static readonly object Seen = new();

    /// <summary>
    /// Held weakly, so that an element which scripts have dropped can be collected.
    /// </summary>
    private readonly ConditionalWeakTable<IElement, SheetSource> _sheetSources = [];
    private readonly ConditionalWeakTable<IElement, object> _seenScripts = [];
    private readonly ConditionalWeakTable<IElement, ImageSource> _imageSources = [];
    /// <summary>
    /// File is null for a script whose text is in the page itself.
    /// </summary>
    private readonly Queue<(IElement Element, Task<Resource>? File)> _scripts = [];
    private readonly Queue<(IElement Element, bool HasLoaded)> _outcomes = [];
    private readonly List<SheetSource> _sheets = [];
    /// <summary>
    /// Counts requested sheets whose load has not ended. Scripts are held back until it is zero.
    /// </summary>
    private int _awaitedSheets;
    private bool _isStale = true;

    /// <summary>The sheets that have arrived, in document order.</summary>
    public IReadOnlyList<StyleSheet> Sheets
    {
        get
        {
            Scan();
            // A source without a sheet is still loading, has failed or has no usable address;
            // OfType drops it.
            return [.. _sheets.Select(source => source.Sheet).OfType<StyleSheet>()];
        }
    }

    /// <summary>Every sheet has arrived and every script has run.</summary>
    public bool IsSettled
    {
        get
        {
            Scan();
            return _awaitedSheets == 0 && _scripts.Count == 0;
        }
    }

    public void DocumentChanged() => _isStale = true;

    public string? ImageAddressOf(IElement image) => _imageSources.TryGetValue(image, out ImageSource? source) ? source.Url : null;

    /// <summary>
    /// Marks the scripts as seen without queuing them, so a later scan passes them by. It has no
    /// effect on one that a scan has already queued.
    /// </summary>
    public void DisarmScriptsIn(INode root)
    {
        foreach (IElement script in root.DescendantsAndSelf<IElement>().Where(element => element.LocalName == "script"))
            _seenScripts.TryAdd(script, Seen);
    }

    /// <summary>Runs the scripts whose turn it is: in document order, and after the sheets, since they may measure the page.</summary>
    public void Update()
    {
        Scan();
        // A missing file makes the last test null, which counts as ready; an unfinished one stops
        // the loop, so later scripts wait behind it even if they have arrived. The count is taken
        // beforehand, so scripts queued meanwhile wait for the next update.
        for (int left = _scripts.Count; left > 0 && _awaitedSheets == 0 && !page.Sandbox.MustWaitForFrame && _scripts.Peek().File?.IsCompleted != false; left--)
        {
            (IElement element, Task<Resource>? file) = _scripts.Dequeue();
            if (file is null)
                page.Sandbox.Run(element.TextContent, page.Url, Markup.LineOf(element));
            else
                Arrived(element, file.Result, script => page.Sandbox.Run(script.ReadText(), script.Url, firstLine: 1));
        }

        // After the scripts, which define what these events call.
        while (_scripts.Count == 0 && !page.Sandbox.MustWaitForFrame && _outcomes.TryDequeue(out var outcome))
            page.Events.Raise(outcome.Element, outcome.HasLoaded ? "load" : "error");
    }

    private void Scan()
    {
        if (!_isStale)
            return;
        // Cleared before the walk, so that a change reported during it is not lost.
        _isStale = false;
        _sheets.Clear();
        Scan(page.Document);
    }

    private void Scan(INode parent)
    {
        INodeList children = parent.ChildNodes;
        for (int index = 0; index < children.Length; index++)
        {
            if (children[index] is not IElement element)
                continue;
            switch (element.LocalName)
            {
                case "style": AddSheet(element, element.TextContent); break;
                case "link" when IsStyleSheetLink(element): AddSheet(element, element.GetAttribute("href") ?? ""); break;
                case "script": AddScript(element); break;
                case "img": AddImage(element); break;
                // Descends only here: the children of the elements handled above are not scanned.
                default: Scan(element); break;
            }

            if (element.Attributes.Length > 0 && (element.HasAttribute("onkeydown") || element.HasAttribute("onkeyup")))
                page.Keys.HasListeners = true;
        }
    }

    private static bool IsStyleSheetLink(IElement link) =>
        "stylesheet".Equals(link.GetAttribute("rel")?.Trim(), StringComparison.OrdinalIgnoreCase);

    private void AddSheet(IElement element, string textOrAddress)
    {
        // A known source is reused while its text or address stays the same. If an address changes
        // from a.css to b.css, a late a.css fills the old source, which is no longer listed.
        if (!_sheetSources.TryGetValue(element, out SheetSource? source) || source.TextOrAddress != textOrAddress)
        {
            _sheetSources.AddOrUpdate(element, source = new SheetSource(textOrAddress));
            if (element.LocalName == "style")
                source.Sheet = StyleSheet.Parse(textOrAddress, page.Resolve);
            else if (page.Resolve(textOrAddress) is { } url)
                LoadSheet(element, source, url);
        }

        _sheets.Add(source);
    }

    private void LoadSheet(IElement link, SheetSource source, string url)
    {
        _awaitedSheets++;
        page.Loads.When(page.Load(url), resource =>
        {
            // Counted down before the outcome is looked at, so that a failed sheet does not block
            // the scripts.
            _awaitedSheets--;
            Arrived(link, resource, file =>
            {
                // References in the sheet are relative to where it was finally found, not to the
                // page.
                source.Sheet = StyleSheet.Parse(file.ReadText(), reference => page.Resolve(file.Url, reference));
                page.View.InvalidateLayout();
            });
        });
    }

    private void AddScript(IElement script)
    {
        // Marked before its type and address are checked, so a script that is rejected below is
        // not considered again if its attributes change.
        if (!_seenScripts.TryAdd(script, Seen))
            return;
        if (script.GetAttribute("type")?.Trim().ToLowerInvariant() is not (null or "" or "text/javascript" or "application/javascript"))
            return;
        // The load starts at once, though the script may have to wait for its turn.
        if (script.GetAttribute("src") is not { } reference)
            _scripts.Enqueue((script, null));
        else if (page.Resolve(reference) is { } url)
            _scripts.Enqueue((script, page.Load(url)));
    }

    private void AddImage(IElement image)
    {
        string reference = image.GetAttribute("src") ?? "";
        // Only a changed src gets past this. A missing one counts as empty, which resolves to null
        // and starts no load.
        if (_imageSources.TryGetValue(image, out ImageSource? source) && source.Reference == reference)
            return;
        _imageSources.AddOrUpdate(image, source = new ImageSource(reference, page.Resolve(reference)));
        if (source.Url is { } url)
            page.Loads.When(page.Images.Get(url).Arrival, isShown => _outcomes.Enqueue((image, isShown)));
    }

    private void Arrived(IElement element, Resource resource, Action<Resource> use)
    {
        if (resource.Bytes is null)
            page.Skip(resource.Url, resource.Error);
        else
            use(resource);
        // Queued after use, so a script has run before its own load event is raised.
        _outcomes.Enqueue((element, resource.Bytes is not null));
    }

    private sealed record ImageSource(string Reference, string? Url);

    private sealed record SheetSource(string TextOrAddress)
    {
        public StyleSheet? Sheet { get; set; }
    }
}
