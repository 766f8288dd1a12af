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

        if (style.TextDecoration != TextDecoration.None)
            style.TextDecorationColour ??= style.Colour;
        if (!style.IsOutOfFlow && style.Display is not (Display.InlineBlock or Display.InlineFlex))
            PassDecoration(parent, style);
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

    private static void PassDecoration(ComputedStyle parent, ComputedStyle style)
    {
        if (parent.TextDecoration == TextDecoration.None)
            return;

        if (style.TextDecoration == TextDecoration.None)
            style.TextDecorationColour = parent.TextDecorationColour;
        style.TextDecoration |= parent.TextDecoration;
    }
}
