using System.Drawing;

namespace Tava.Platform.Pages;

// What only layout needs to know about a box, and what it remembers while it runs.
internal sealed partial class Box
{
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
    public bool NeedsBaseline { get; } = parent is not null && (parent.NeedsBaseline || style.IsInlineLevel
        || style.Display == Display.ListItem
        || FlexItem.AlignOf(style, parent.Style).Keyword is Alignment.Baseline or Alignment.LastBaseline);

    public List<FlowPart>? Flow { get; set; }

    /// <summary>The latest of its layouts, which leads to the earlier ones.</summary>
    public Arrangement? Arranged { get; set; }

    public List<(float? Height, WidthRange Widths)>? ContentWidths { get; set; }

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
        if (_children?.Exists(child => child.Style.Order != 0) == true)
            _children = [.. _children.OrderBy(child => child.Style.IsOutOfFlow ? 0 : child.Style.Order)];
    }
}
