/*
 * Lays out a positioned box from its static position: the containing block is found among the
 * ancestors, each axis is reduced to the room its insets leave, then height, width and corner
 * follow in turn. The containing block must already be placed, because its page rectangle is read
 * here. ShiftOf stands apart and only computes the offset of relative boxes.
 */
using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Lays out absolute and fixed boxes, and shifts relative ones.</summary>
internal static class PositionedFormatting
{
    /// <summary>Lays a box out once its containing block has its place. The corner is in page coordinates.</summary>
    public static (Arrangement Arrangement, PointF Corner) Arrange(StaticPosition position)
    {
        var (box, point, anchor) = position;
        box.ContainingBlock = ContainingBlockOf(box);
        RectangleF block = AreaOf(box.ContainingBlock);
        ComputedStyle style = box.Style;
        var across = InsetAxis.Of(block.Left, block.Right, style.Inset.Left, style.Inset.Right, point.X, anchor.X);
        var down = InsetAxis.Of(block.Top, block.Bottom, style.Inset.Top, style.Inset.Bottom, point.Y, anchor.Y);

        var sizing = new Sizing(box, block.Width, block.Height);
        Edges margin = sizing.Margin;
        bool mayStretch = box.Kind != BoxKind.Replaced || box.IsField;
        bool aligns = down.IsPinned && style.AlignSelf.Keyword is not (Alignment.Auto or Alignment.Normal or Alignment.Stretch);
        // Between insets of 10 and 20 in a block 200 high, with vertical margins of 5 each, the
        // border box gets 160 before its limits. Null leaves the height to style and content.
        float? height = mayStretch && down.IsPinned && !aligns && style.Height.IsAuto
            ? sizing.HeightLimits().Clamp(down.Size - margin.Vertical)
            : null;
        // A height fixed by the insets goes in, since content widths can depend on it, for
        // instance through an aspect ratio.
        float width = sizing.UsedWidth(across.Size - margin.Horizontal, mayStretch && across.IsPinned, height);
        Arrangement arranged = sizing.Arrange(width, height is null ? HeightRule.Own : HeightRule.Definite, height ?? 0);

        float x = across.Place(width + margin.Horizontal, style.Margin.Left, style.Margin.Right, mayOverhang: false);
        // With two auto margins, a box 40 too high starts 20 above its room, while one too wide
        // stays at the start.
        float y = down.Place(arranged.Height + margin.Vertical, style.Margin.Top, style.Margin.Bottom, mayOverhang: true);
        // An auto margin takes the slack, leaving nothing to align.
        if (aligns && !style.Margin.Top.IsAuto && !style.Margin.Bottom.IsAuto)
            y = down.Align(arranged.Height + margin.Vertical, style.AlignSelf, block.Top, block.Bottom);
        return (arranged, new(x + margin.Left, y + margin.Top));
    }

    /// <summary>How far relative positioning moves a box, by its own insets and those of the inline boxes around it.</summary>
    public static SizeF ShiftOf(Box box, Arrangement container)
    {
        SizeF shift = box.Parent is { Kind: BoxKind.Inline } inline ? ShiftOf(inline, container) : default;
        if (box.Kind == BoxKind.Text || box.Style.Position != Position.Relative)
            return shift;

        Sides<Length> inset = box.Style.Inset;
        // Left beats right and top beats bottom: left 10 with right 30 moves by 10, and auto with
        // right 30 by -30. A percentage of an indefinite height counts as auto.
        return shift + new SizeF(
            inset.Left.TryOf(container.ContentWidth) ?? -inset.Right.TryOf(container.ContentWidth) ?? 0,
            inset.Top.TryOf(container.DefiniteHeight) ?? -inset.Bottom.TryOf(container.DefiniteHeight) ?? 0);
    }

    private static Box ContainingBlockOf(Box box)
    {
        Box ancestor = box.Parent!;
        // The root serves when no ancestor qualifies; a fixed box stops earlier only at a
        // transformed one.
        while (ancestor.Parent is not null && !Contains(ancestor))
            ancestor = ancestor.Parent;
        return ancestor;

        bool Contains(Box outer) =>
            (outer.Style.HasTransform && outer.Kind != BoxKind.Inline)
            || (outer.Style.IsPositioned && box.Style.Position == Position.Absolute);
    }

    /// <summary>The padding box; for an inline box, from the start of its first fragment to the end of its last.</summary>
    private static RectangleF AreaOf(Box block)
    {
        if (block.Kind != BoxKind.Inline)
            return block.PaddingBox;

        RectangleF first = block.Fragments[0].Bounds, last = block.Fragments[^1].Bounds;
        return first.IsEmpty && last.IsEmpty
            ? block.Bounds
            : block.Border.Shrink(RectangleF.FromLTRB(first.Left, first.Top, last.Right, last.Bottom));
    }
}
