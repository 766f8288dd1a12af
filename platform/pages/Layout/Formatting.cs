namespace Tava.Platform.Pages;

/// <summary>Hands a box to its formatting context, and remembers the answers so that nested flex boxes stay cheap.</summary>
internal static class Formatting
{
    /// <summary>
    /// Percentages in deeply nested flex boxes can ask for ever new sizes. Past this many, a box makes do with its latest
    /// layout, so the work stays in proportion to the page. Sound pages need a handful.
    /// </summary>
    private const int MostLayouts = 64;

    public static Arrangement Arrange(Box box, Constraints constraints)
    {
        // The height of most blocks makes no difference to their content, so the layout that measured them serves for all.
        if (constraints.Rule != HeightRule.Content
            && box is { Kind: BoxKind.Block, DependsOnHeight: false, IsFormattingRoot: true })
        {
            var area = new ContentArea(box, constraints);
            Arrangement natural = Arrange(box, new(constraints.Width, HeightRule.Content, 0, constraints.ContainerWidth, null));
            float height = area.HeightFor(natural.Height - area.Frame.Vertical) + area.Frame.Vertical;
            if (height == natural.Height)
                return natural;
            Arrangement stretched = box.NewArrangement().CopyOf(natural);
            stretched.Height = height;
            return stretched;
        }

        constraints = WithoutIrrelevant(box.Style, constraints);
        int layouts = 0;
        for (Arrangement? known = box.Arranged; known is not null; known = known.Earlier)
        {
            if (known.Constraints == constraints)
                return known;
            if (++layouts == MostLayouts)
            {
                Arrangement latest = box.NewArrangement().CopyOf(box.Arranged!);
                latest.Width = constraints.Width;
                return latest;
            }
        }

        Arrangement arrangement = box.Kind switch
        {
            BoxKind.Flex => new FlexFormatting(box, new ContentArea(box, constraints)).Arrange(),
            BoxKind.Replaced => ArrangeReplaced(box, new ContentArea(box, constraints)),
            _ => new BlockFormatting(box, new ContentArea(box, constraints)).Arrange(),
        };
        (arrangement.Constraints, arrangement.Earlier) = (constraints, box.Arranged);
        return box.Arranged = arrangement;
    }

    /// <summary>The intrinsic widths of the content box. Pictures and wrapping columns make them depend on a height.</summary>
    public static WidthRange ContentWidths(Box box, float? height)
    {
        height = box.DependsOnHeight ? height : null;
        foreach (var known in box.ContentWidths)
        {
            if (known.Height == height || box.ContentWidths.Count == MostLayouts)
                return known.Widths;
        }

        WidthRange widths = box.Kind == BoxKind.Flex ? FlexWidths.Of(box, height) : BlockFormatting.ContentWidths(box, height);
        box.ContentWidths.Add((height, widths));
        return widths;
    }

    /// <summary>Drops what the box does not look at, so that more layouts are found again.</summary>
    private static Constraints WithoutIrrelevant(ComputedStyle style, Constraints constraints) => constraints with
    {
        ContainerWidth = style.HasPercentPadding ? constraints.ContainerWidth : 0,
        ContainerHeight = style.HasPercentHeight ? constraints.ContainerHeight : null,
    };

    private static Arrangement ArrangeReplaced(Box box, in ContentArea area)
    {
        float height = area.HeightFor(Subpixel.Round(area.Width / box.AspectRatio ?? box.NaturalSize.Height));
        Arrangement result = area.Begin();
        result.Height = height + area.Frame.Vertical;
        if (box.IsField)
            result.AddBaseline(area.Frame.Top + (height - box.LineHeight) / 2 + box.LineAscent);
        return result;
    }
}
