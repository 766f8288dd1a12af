/*
 * Turns a document and its cascade into a tree of boxes for layout. Build makes the viewport box,
 * then AddElement and AddContent call each other down the document, styling each element from its
 * parent box and adding texts, list markers and button labels on the way. Make hands out the boxes
 * of the previous build again in order of creation, so a new Build overwrites the tree before it.
 * DropLeftovers belongs after the layout of the tree that Build returned.
 */
using System.Drawing;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// Styles a document and makes the boxes of what is displayed. Each tree that it builds takes up the boxes of the one
/// before, which is then no longer valid.
/// </summary>
internal sealed class BoxTreeBuilder(IFontSource fonts, INaturalSizes naturalSizes)
{
    /// <summary>Elements nested deeper are not shown, which bounds every recursion over the boxes.</summary>
    public const int DeepestNesting = 200;

    /// <summary>
    /// The returned BoxTree holds this same dictionary, so the next Build empties it under the old
    /// tree.
    /// </summary>
    private readonly Dictionary<IElement, Box> _boxes = [];

    // Every box of the last tree, in the order they were made, and how many of them this tree has taken up so far.
    private readonly List<Box> _made = [];
    private readonly PlaceStore _places = new();
    private int _taken;
    private Cascade _cascade = null!;
    private ListMarkers _markers = new();

    public BoxTree Build(IDocument document, Cascade cascade)
    {
        (_cascade, _markers, _taken) = (cascade, new(), 0);
        _places.Begin();
        _places.Deadline = cascade.Deadline;
        _boxes.Clear();
        var style = new ComputedStyle { Display = Display.Block, BorderWidth = default, FontSize = cascade.DefaultFontSize };
        Box viewport = Make(BoxKind.Block, style, fonts.Get(style.Font), null, null);
        Box? root = document.DocumentElement is { } html ? AddElement(viewport, _places.Next(html, null, _places.Run(document), null), 1) : null;
        Box? body = document.Body is { } element ? _boxes.GetValueOrDefault(element) : null;

        // The viewport takes the overflow of the root if that clips, else that of body, or of the
        // root where body has no box.
        Box? scrolling = root is { Style.ClipsOverflow: false } ? body ?? root : root;
        style.OverflowX = StyleAdjustments.Scrolling(scrolling?.Style.OverflowX ?? Overflow.Visible);
        style.OverflowY = StyleAdjustments.Scrolling(scrolling?.Style.OverflowY ?? Overflow.Visible);
        if (scrolling is not null)
        {
            // Text boxes directly inside hold the same style object, so the change is made on a
            // copy that they do not see.
            scrolling.Style = scrolling.Style.Copy();
            scrolling.Style.OverflowX = scrolling.Style.OverflowY = Overflow.Visible;
        }

        // What a smaller tree leaves over would keep removed elements alive.
        _made.RemoveRange(_taken, _made.Count - _taken);
        _places.DropLeftovers();
        return new BoxTree(viewport, root is { Style.HasBackground: false } ? body ?? root : root, _boxes);
    }

    /// <summary>Once the tree is laid out, lets its boxes drop what they kept for it and did not use.</summary>
    public void DropLeftovers()
    {
        foreach (Box box in _made)
            box.DropLeftovers();
    }

    /// <summary>
    /// Takes the next box of the last tree, or a new one past its end. After a tree of 5 boxes, one
    /// of 3 resets the first three and Build drops the other two.
    /// </summary>
    private Box Make(BoxKind kind, ComputedStyle style, IPageFont font, IElement? element, Box? parent)
    {
        if (_taken == _made.Count)
            _made.Add(new Box(kind, style, font, element, parent));
        else
            _made[_taken].Reset(kind, style, font, element, parent);
        return _made[_taken++];
    }

    private Box? AddElement(Box parent, ElementPlace place, int depth)
    {
        IElement element = place.Element;
        ComputedStyle style = _cascade.StyleOf(place, parent.Style);
        if (style.Display == Display.None)
            return null;

        BoxKind kind = KindOf(element, style);
        // A line break in a flex container goes into the anonymous block with the text around it,
        // and its own style gives way to one inherited from the parent.
        if (kind == BoxKind.LineBreak)
            (parent, style) = (HolderOfText(parent), parent.Style.Inherit());

        IPageFont font = style.Font == parent.Style.Font ? parent.Font : fonts.Get(style.Font);
        Box box = Make(kind, style, font, element, parent);
        box.IsButton = FormControls.IsButton(element);
        parent.Add(_boxes[element] = box);
        if (kind == BoxKind.Replaced)
            SizeContent(box, element);
        else if (kind != BoxKind.LineBreak)
            AddContent(box, place, depth);

        // This comes after the content because children set the flag on their parent while they
        // are added, and |= keeps it.
        box.DependsOnHeight |= kind == BoxKind.Flex || box.IsButton || style.AlignContent.Keyword != Alignment.Normal;
        // An inline box passes the dependence up: a percentage height inside a span marks the span
        // and then the block around it. A block does not pass it on.
        parent.DependsOnHeight |= UsesContainerHeight(style) || (kind == BoxKind.Inline && box.DependsOnHeight);
        return box;
    }

    private static bool UsesContainerHeight(ComputedStyle style) =>
        style.HasPercentHeight || style.Inset.Top.IsPercent || style.Inset.Bottom.IsPercent;

    /// <summary>
    /// Element names are tested before the style, so an img styled as flex is still replaced. An
    /// input that is a button becomes a flex container or a block, even when its display is inline.
    /// </summary>
    private static BoxKind KindOf(IElement element, ComputedStyle style) => element.LocalName switch
    {
        "br" => BoxKind.LineBreak,
        "img" or "slot" or "canvas" => BoxKind.Replaced,
        "input" when !FormControls.IsButton(element) => BoxKind.Replaced,
        _ when style.IsFlexContainer => BoxKind.Flex,
        _ => style.Display == Display.Inline && !FormControls.IsButton(element) ? BoxKind.Inline : BoxKind.Block,
    };

    private void SizeContent(Box box, IElement element)
    {
        box.IsField = element.LocalName == "input";
        SizeF size = box.NaturalSize = box.IsField ? FormControls.FieldSize(box, element) : naturalSizes.Of(element) ?? default;
        if (!box.IsField && size is { Width: > 0, Height: > 0 })
            box.AspectRatio = size.Width / size.Height;
    }

    private void AddContent(Box box, ElementPlace place, int depth)
    {
        // Next runs for each list item, even one whose marker is none, so that item still takes up
        // a number.
        if (box.Style.Display == Display.ListItem && _markers.Next(place.Element, box.Style.ListStyleType) is { } label)
        {
            AddText(box, label);
            box.Children[0].BulletWidth = ListMarkers.BulletWidth(box);
            box.Marker = box.Style.MarkerInside ? null : box.Children[0];
        }

        if (box.IsButton && FormControls.LabelOf(place.Element) is { } value)
            AddText(box, value);

        ElementPlace? previous = null;
        SiblingRun? run = null;
        INodeList nodes = place.Element.ChildNodes;
        for (int i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] is IText text)
                AddText(box, text.Data);
            else if (nodes[i] is IElement child && depth < DeepestNesting)
                AddElement(box, previous = _places.Next(child, place, run ??= _places.Run(place.Element), previous), depth + 1);
        }

        // Sorting waits until all children are in, since ShowsSpace and HolderOfText look at the
        // last child in document order.
        if (box.Kind == BoxKind.Flex)
            box.SortChildrenByOrder();
    }

    private void AddText(Box parent, string text)
    {
        // Blank text is dropped before HolderOfText is asked, so the spaces between two flex items
        // make no empty block.
        if (text.AsSpan().TrimStart(FlowCollector.Spaces).IsEmpty && !ShowsSpace(parent))
            return;

        parent = HolderOfText(parent);
        Box box = Make(BoxKind.Text, parent.Style, parent.Font, null, parent);
        box.Text = text;
        parent.Add(box);
    }

    /// <summary>Most white space is indentation between blocks, which needs no box.</summary>
    private static bool ShowsSpace(Box parent) =>
        parent.Kind == BoxKind.Flex
            ? parent.Children is [.., { Element: null }]
            : parent.Kind == BoxKind.Inline || parent.Style.WhiteSpace is not (WhiteSpace.Normal or WhiteSpace.Nowrap)
                || (parent.Children is [.., var last] && !FlowCollector.IsBlockInFlow(last));

    /// <summary>A flex container holds only items, so each stretch of its text goes into a block of its own.</summary>
    private Box HolderOfText(Box parent)
    {
        if (parent.Kind != BoxKind.Flex)
            return parent;

        // A last child without an element is the block already open for text, so "a", a br and "b"
        // share one, while a displayed element in between starts another.
        if (parent.Children is not [.., { Element: null }])
            parent.Add(Make(BoxKind.Block, StyleAdjustments.AnonymousBlock(parent.Style), parent.Font, null, parent));
        return parent.Children[^1];
    }
}
