using System.Globalization;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>
/// Holds a page to one limit for its script heap, its document with the trees that its scripts keep apart from it, the
/// pictures that it has loaded and its canvases, together. Walking the document is dear, so between walks every host
/// call counts as adding its texts and an element; the page is measured again only when that count could have taken it
/// past the limit. Past it, the page's scripts are stopped for good, it loads no more pictures, and it stays as it is.
/// </summary>
internal sealed class PageMemory(Page page, NodeTable nodes)
{
    public const long Limit = ScriptSandbox.HeapBytes;

    /// <summary>What markup is charged for each element that the parser makes: the element, and a text beside it.</summary>
    public const int ParsedElementBytes = ElementBytes + NodeBytes;

    // What the library keeps for a node, besides its texts: an element with its style and its boxes, or another node.
    private const int ElementBytes = 2048, NodeBytes = 256, AttributeBytes = 64, KnownNodeBytes = 128;

    // Near the limit, a page is measured again only once this much more may have been added, so that it is not walked
    // at every call.
    private const long LeastStep = 4 << 20;

    private long _measured = -1;
    private long _heap;
    private long _added;
    private long _parsed;
    private long _allowance;
    private int _entries = -1;
    private bool _isOver;

    /// <summary>True once the page has taken more than its limit.</summary>
    public bool IsOver => _isOver;

    /// <summary>Counts what a host call may have added to the page: its texts, and an element.</summary>
    public void Charge(ScriptArguments call) =>
        Add(ElementBytes + 2L * (Length(call.First) + Length(call.Second) + Length(call.Third) + Length(call.Fourth)));

    /// <summary>Counts what has been added to the page, or taken from it, since it was last measured.</summary>
    public void Add(long bytes)
    {
        _added += bytes;
        if (_added > _allowance && !_isOver)
            Measure();
    }

    /// <summary>
    /// Counts an element that a parse has made. A tree being parsed is no part of the page yet, so a measurement cannot see
    /// it: what it has made so far is kept apart until <see cref="EndParse"/>, when the tree can be measured with the rest.
    /// </summary>
    public void AddParsed()
    {
        _parsed += ParsedElementBytes;
        Add(ParsedElementBytes);
    }

    /// <summary>The parsed tree now counts as what it is; its charge stays among what has been added since the last measurement.</summary>
    public void EndParse() => _parsed = 0;

    /// <summary>Once a frame: the script heap may have grown without a host call, if a script has run.</summary>
    public void Check()
    {
        if (_isOver || page.Sandbox.Entries == _entries)
            return;
        _entries = page.Sandbox.Entries;
        if (_measured < 0 || HeapNow() - _heap + _added > _allowance)
            Measure();
    }

    /// <summary>What a tree of nodes takes, roughly, in the library.</summary>
    public static long SizeOf(INode root)
    {
        long bytes = OwnSize(root);
        var pending = new Stack<(INodeList Children, int Next)>();
        PushChildren(pending, root);
        while (pending.TryPop(out var at))
        {
            if (at.Next >= at.Children.Length)
                continue;
            INode node = at.Children[at.Next];
            pending.Push((at.Children, at.Next + 1));
            bytes += OwnSize(node);
            PushChildren(pending, node);
        }

        return bytes;
    }

    private void Measure()
    {
        _heap = HeapNow();
        _measured = _heap + DocumentSize() + page.Canvases.Bytes + page.Images.Bytes + _parsed;
        _added = 0;
        _allowance = Math.Max(Limit - _measured, LeastStep);
        if (_measured <= Limit)
            return;
        _isOver = true;
        page.Sandbox.Stop(EErrCode.em_ec_data_err, string.Create(CultureInfo.InvariantCulture,
            $"The page took more than its {Limit >> 20} MB, for its scripts, document, pictures and canvases together, and was stopped."));
    }

    private long HeapNow() => page.Sandbox.UsedHeapBytes;

    // Its scripts may keep trees of their own, which are as much the page's as its document.
    private long DocumentSize()
    {
        long bytes = SizeOf(page.Document) + (long)nodes.Count * KnownNodeBytes;
        var roots = new HashSet<INode>(ReferenceEqualityComparer.Instance) { page.Document };
        foreach (INode node in nodes.Nodes)
        {
            INode root = node.GetRoot();
            if (roots.Add(root))
                bytes += SizeOf(root);
        }

        return bytes;
    }

    private static long OwnSize(INode node) => node switch
    {
        IElement element => ElementBytes + element.Attributes.Sum(attribute =>
            AttributeBytes + 2L * (attribute.Name.Length + attribute.Value.Length)),
        ICharacterData text => NodeBytes + 2L * text.Length,
        _ => NodeBytes,
    };

    // What a template holds is no child of it, but it is kept all the same.
    private static void PushChildren(Stack<(INodeList Children, int Next)> pending, INode node)
    {
        pending.Push((node.ChildNodes, 0));
        if (node is IHtmlTemplateElement template)
            pending.Push((template.Content.ChildNodes, 0));
    }

    private static int Length(object? value) => (value as string)?.Length ?? 0;
}
