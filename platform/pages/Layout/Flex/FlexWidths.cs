/*
 * Works out how narrow and how wide the content of a flex container can get, from the
 * contributions of its items. A row adds its items up on one endless line; a column takes its
 * widest child, and one that wraps also sets its lines side by side. Formatting.ContentWidths
 * remembers the answers, so nothing is kept here.
 */
namespace Tava.Platform.Pages;

/// <summary>The intrinsic widths of a flex container's content box.</summary>
internal static class FlexWidths
{
    public static WidthRange Of(Box box, float? height) => box.Style.IsRow ? OfRow(box, height) : OfColumn(box, height);

    private static WidthRange OfRow(Box box, float? height)
    {
        // Without any line there is nothing to add up, and both widths are zero.
        if (FlexLine.Collect(box, null, height, float.PositiveInfinity) is not [var line])
            return default;

        float narrowest = line.Gap * (line.Items.Count - 1), widest = narrowest, widestItem = 0;
        foreach (FlexItem item in line.Items)
        {
            WidthRange contribution = item.Contribution;
            widestItem = Math.Max(widestItem, contribution.Min);
            narrowest += Reachable(item, contribution.Min);
            widest += Reachable(item, contribution.Max);
        }

        // A row that wraps can give each item its own line, so its widest item decides and the
        // gaps drop out.
        narrowest = box.Style.FlexWrap == FlexWrap.Nowrap ? Math.Max(0, narrowest) : widestItem;
        return new(narrowest, Math.Max(narrowest, widest));
    }

    /// <summary>An item that cannot flex from its base size towards the width that it would like stays where it is.</summary>
    private static float Reachable(FlexItem item, float wanted)
    {
        // With base 100, margins 10, no shrinking and 60 wanted, the change is -50, so a definite
        // base yields the hypothetical size plus 10.
        float change = wanted - item.MainMargins - item.Base;
        bool stuck = change > 0 ? item.Style.FlexGrow == 0 : change < 0 && item.Style.FlexShrink == 0;
        return stuck && item.HasDefiniteBase ? item.Hypothetical + item.MainMargins : wanted;
    }

    private static WidthRange OfColumn(Box box, float? height)
    {
        WidthRange widths = default;
        foreach (Box child in box.Children)
        {
            if (!child.Style.IsOutOfFlow)
                widths = widths.Widest(new Sizing(child, null, height).Contribution());
        }

        if (box.Style.FlexWrap == FlexWrap.Nowrap)
            return widths;

        List<FlexLine> lines = FlexLine.Collect(box, null, height, height ?? float.PositiveInfinity);
        lines.ForEach(line => line.MeasureCross());
        // Without lines this is minus one gap, which the Max below lifts to the minimum.
        float sideBySide = lines.Sum(line => line.Cross) + box.Style.ColumnGap.Of(0) * (lines.Count - 1);
        return widths with { Max = Math.Max(widths.Min, sideBySide) };
    }
}
