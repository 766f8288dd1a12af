using System.Diagnostics.CodeAnalysis;
using System.Drawing;
using System.Runtime.InteropServices;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// A node of the laid-out page. Rectangles are in page coordinates, y down, as if nothing were scrolled or transformed.
/// A positioned box stays a child of its element's parent. The next layout of the page takes its boxes up again, each
/// with the lists that it has grown, so a page laid out anew makes little garbage.
/// </summary>
internal sealed partial class Box
{
    // Made when first needed, since most boxes are text without children or blocks without fragments.
    private List<Box>? _children;
    private List<LineFragment>? _fragments;

    public Box(BoxKind kind, ComputedStyle style, IPageFont font, IElement? element, Box? parent) =>
        Reset(kind, style, font, element, parent);

    public BoxKind Kind { get; private set; }

    /// <summary>A text box has its parent's style, of which only the font, colour, shadows and decoration apply to it.</summary>
    public ComputedStyle Style { get; set; }

    /// <summary>Null for text, for the viewport and for the wrapper of text in a flex container.</summary>
    public IElement? Element { get; private set; }

    public Box? Parent { get; private set; }

    public ReadOnlySpan<Box> Children => CollectionsMarshal.AsSpan(_children);

    public ReadOnlySpan<LineFragment> Fragments => CollectionsMarshal.AsSpan(_fragments);

    /// <summary>The font of its style.</summary>
    public IPageFont Font { get; private set; }

    /// <summary>The border box; for text and inline boxes, the rectangle around all fragments.</summary>
    public RectangleF Bounds { get; set; }

    public Edges Border => new(Style.BorderWidth.Top, Style.BorderWidth.Right, Style.BorderWidth.Bottom, Style.BorderWidth.Left);

    public Edges Padding { get; set; }

    public RectangleF PaddingBox => Border.Shrink(Bounds);

    public RectangleF ContentBox => Padding.Shrink(PaddingBox);

    /// <summary>
    /// The parent, except for an absolute or fixed box: then the ancestor that it is placed against. The boxes in between
    /// neither clip nor scroll it. A fixed box that is placed against the viewport does not scroll with the page either.
    /// </summary>
    public Box? ContainingBlock { get; set; }

    /// <summary>
    /// What scrolling can bring into the padding box, which it includes. Meant for scroll containers. It reaches above or left
    /// of the padding box only in a reversed flex container, whose scroll offsets are negative.
    /// </summary>
    public RectangleF ScrollableArea { get; set; }

    public void Add(Box child) => (_children ??= []).Add(child);

    public void Add(LineFragment fragment) => (_fragments ??= new(1)).Add(fragment);

    /// <summary>Makes it a new box, as it was made, keeping only the room that its lists have.</summary>
    [MemberNotNull(nameof(Style), nameof(Font))]
    public void Reset(BoxKind kind, ComputedStyle style, IPageFont font, IElement? element, Box? parent)
    {
        (Kind, Style, Font, Element, Parent, ContainingBlock) = (kind, style, font, element, parent, parent);
        (Bounds, Padding, ScrollableArea) = (default, default, default);
        _children?.Clear();
        _fragments?.Clear();
        ResetLayout();
    }
}
