namespace Tava.Platform.Pages;

/// <summary>Sizes a run of inline items and sets it in lines.</summary>
internal static class InlineFormatting
{
    public static WidthRange ContentWidths(InlineItem[] run, float? height)
    {
        SizeBoxes(run, null, height, static sizing => sizing.Contribution().Min);
        float narrowest = LineBreaker.WidestLine(run, 0);
        SizeBoxes(run, null, height, static sizing => sizing.Contribution().Max);
        return new(narrowest, Math.Max(narrowest, LineBreaker.WidestLine(run, float.PositiveInfinity)));
    }

    /// <summary>Adds the lines from <paramref name="top"/> down and answers where they end; null if they hold nothing.</summary>
    public static float? Arrange(Box container, InlineItem[] run, in ContentArea area, float top, Arrangement result)
    {
        SizeBoxes(run, area.Width, area.DefiniteHeight, static each => each.UsedWidth(each.Room, false) + each.Margin.Horizontal);
        var builder = LineBuilder.Lend(container, run, area, result);
        float? bottom = null;
        for (LineRange line = default; line.End < run.Length;)
        {
            line = LineBreaker.Next(run, line.End, area.Width);
            bottom = builder.Add(line, bottom ?? top) ?? bottom;
        }

        builder.GiveBack();
        return bottom;
    }

    /// <summary>The baseline of a box in a line, from its top; null if it has none.</summary>
    public static float? BaselineOf(Box box, Arrangement arranged, Edges margin) =>
        box is { Kind: BoxKind.Block, IsButton: false, Style.IsScrollContainer: true }
            ? arranged.Height + margin.Bottom
            : arranged.Shown(arranged.InlineBaseline, box);

    private static void SizeBoxes(InlineItem[] run, float? width, float? height, Func<Sizing, float> widthOfAtomic)
    {
        foreach (ref InlineItem item in run.AsSpan())
        {
            if (item.Kind is not (InlineItemKind.Atomic or InlineItemKind.Open or InlineItemKind.Close) || item.IsInterruption)
                continue;

            var sizing = new Sizing(item.Box, width, height);
            item.Width = item.Kind switch
            {
                InlineItemKind.Open => sizing.Margin.Left + sizing.Frame.Left,
                InlineItemKind.Close => sizing.Margin.Right + sizing.Frame.Right,
                _ => widthOfAtomic(sizing),
            };
        }
    }
}
