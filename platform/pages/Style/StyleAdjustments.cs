namespace Tava.Platform.Pages;

/// <summary>The last step of computing a style: the values that depend on other properties.</summary>
internal static class StyleAdjustments
{
    public static void Apply(ComputedStyle style, ComputedStyle parent, bool isRoot)
    {
        if (style.IsInlineLevel && (isRoot || style.IsOutOfFlow || parent.IsFlexContainer))
        {
            style.WasInline = true;
            style.Display = style.Display == Display.InlineFlex ? Display.Flex : Display.Block;
        }

        for (int side = 0; side < 4; side++)
        {
            if (!style.HasBorderStyle[side])
                style.BorderWidth[side] = 0;
        }

        if (style.OverflowX >= Overflow.Hidden || style.OverflowY >= Overflow.Hidden)
            (style.OverflowX, style.OverflowY) = (Scrolling(style.OverflowX), Scrolling(style.OverflowY));

        // An inline block, or a box out of flow, draws only its own lines.
        TextDecoration own = style.TextDecoration;
        if (!style.IsOutOfFlow && style.Display is not (Display.InlineBlock or Display.InlineFlex))
            (style.TextDecoration, style.DecorationColours) = (own | parent.TextDecoration, parent.DecorationColours);
        if (own != TextDecoration.None)
            style.DecorationColours = style.DecorationColours.With(own, style.TextDecorationColour ?? style.Colour);
    }

    /// <summary>The style of the block that a flex container puts around its bare text.</summary>
    public static ComputedStyle AnonymousBlock(ComputedStyle parent)
    {
        ComputedStyle style = parent.Inherit();
        style.Display = Display.Block;
        Apply(style, parent, isRoot: false);
        return style;
    }

    /// <summary>A box cannot scroll along one axis and spill over along the other.</summary>
    public static Overflow Scrolling(Overflow overflow) =>
        overflow switch { Overflow.Visible => Overflow.Auto, Overflow.Clip => Overflow.Hidden, _ => overflow };
}
