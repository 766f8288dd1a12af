using System.Drawing;

namespace Tava.Platform.Pages;

// What only layout needs to know about a box, and what it remembers while it runs.
internal sealed partial class Box
{
    private List<Arrangement>? _arrangements;
    private List<(float? Height, WidthRange Widths)>? _contentWidths;
    private List<FlowPart>? _spareFlow;
    private int _arrangementsMade;

    /// <summary>The characters of a text box.</summary>
    public string Text { get; set; } = "";

    /// <summary>The room that a text box takes if it is the bullet of a list item.</summary>
    public float? BulletWidth { get; set; }

    /// <summary>The size of a replaced box's content.</summary>
    public SizeF NaturalSize { get; set; }

    /// <summary>Width over height, if the content keeps its proportions.</summary>
    public float? AspectRatio { get; set; }

    public bool IsButton { get; set; }

    public bool IsField { get; set; }

    /// <summary>The marker that hangs outside a list item.</summary>
    public Box? Marker { get; set; }

    /// <summary>Something in it is sized or placed by its height.</summary>
    public bool DependsOnHeight { get; set; }

    /// <summary>It or an ancestor may be aligned by a baseline. Finding one costs a flex container further layouts.</summary>
    public bool NeedsBaseline { get; private set; }

    /// <summary>Null until it is collected, into the list of an earlier layout if there was one.</summary>
    public List<FlowPart>? Flow { get; private set; }

    /// <summary>The latest of its layouts, which leads to the earlier ones.</summary>
    public Arrangement? Arranged { get; set; }

    /// <summary>The intrinsic widths found so far, each for the height that they were found at.</summary>
    public List<(float? Height, WidthRange Widths)> ContentWidths => _contentWidths ??= new(1);

    /// <summary>Margins do not collapse through its edges.</summary>
    public bool IsFormattingRoot =>
        Kind != BoxKind.Block || IsButton || Parent is not { Parent: not null, Kind: not BoxKind.Flex }
        || Style.Display is not (Display.Block or Display.ListItem) || Style.IsOutOfFlow || Style.IsScrollContainer
        || Style.AlignContent.Keyword != Alignment.Normal;

    public float LineHeight =>
        Style.LineHeight.Pixels is { } pixels ? Subpixel.Round(pixels)
        : Style.LineHeight.Factor is { } factor ? Subpixel.Truncate(factor * Subpixel.Round(Style.FontSize))
        : Font.Height;

    /// <summary>The part of a line's height that is above the baseline: the ascent and half the leading.</summary>
    public float LineAscent => MathF.Floor(Font.Ascent + (LineHeight - Font.Ascent - Font.Descent) / 2);

    public void SortChildrenByOrder()
    {
        if (_children?.Exists(child => child.Style.Order != 0) != true)
            return;
        Box[] sorted = [.. _children.OrderBy(child => child.Style.IsOutOfFlow ? 0 : child.Style.Order)];
        _children.Clear();
        _children.AddRange(sorted);
    }

    /// <summary>The list that becomes its <see cref="Flow"/>: the last layout's, with its parts left to write over.</summary>
    public List<FlowPart> StartFlow() => Flow = _spareFlow ??= new(1);

    /// <summary>An arrangement to fill, one of the last layout's if there are any left.</summary>
    public Arrangement NewArrangement()
    {
        _arrangements ??= new(1);
        if (_arrangementsMade == _arrangements.Count)
            _arrangements.Add(new());
        return _arrangements[_arrangementsMade++];
    }

    /// <summary>Drops what it kept of an earlier layout and did not use in this one: that may lead to removed elements.</summary>
    public void DropLeftovers()
    {
        _arrangements?.RemoveRange(_arrangementsMade, _arrangements.Count - _arrangementsMade);
        if (Flow is null)
            _spareFlow = null;
    }

    private void ResetLayout()
    {
        _arrangementsMade = 0;
        (Text, BulletWidth, NaturalSize, AspectRatio, IsButton, IsField, Marker) = ("", null, default, null, false, false, null);
        (DependsOnHeight, Flow, Arranged) = (false, null, null);
        _contentWidths?.Clear();
        NeedsBaseline = Parent is not null && (Parent.NeedsBaseline || Style.IsInlineLevel
            || Style.Display == Display.ListItem
            || FlexItem.AlignOf(Style, Parent.Style).Keyword is Alignment.Baseline or Alignment.LastBaseline);
    }
}
