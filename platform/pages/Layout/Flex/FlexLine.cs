namespace Tava.Platform.Pages;

/// <summary>The items that share one line of a flex container.</summary>
internal sealed class FlexLine(float gap)
{
    /// <summary>How far the items that share their first, or their last, baseline reach before it and after it.</summary>
    private (float Ascent, float Descent) _first = (float.MinValue, float.MinValue), _last = (float.MinValue, float.MinValue);

    public List<FlexItem> Items { get; } = [];

    /// <summary>The items' hypothetical sizes with their margins and gaps.</summary>
    public float HypotheticalLength { get; private set; }

    public float Cross { get; set; }

    public float Gap => gap;

    /// <summary>Makes the items of a container and puts them in lines of at most this length.</summary>
    public static List<FlexLine> Collect(Box box, float? width, float? height, float length)
    {
        ComputedStyle style = box.Style;
        float gap = style.IsRow ? style.ColumnGap.Of(width ?? 0) : style.RowGap.Of(height ?? 0);
        List<FlexLine> lines = new(1);
        foreach (Box child in box.Children)
        {
            if (child.Style.IsOutOfFlow)
                continue;

            var item = new FlexItem(child, style, width, height);
            float outer = item.Hypothetical + item.MainMargins;
            if (lines.Count == 0 || (style.FlexWrap != FlexWrap.Nowrap && lines[^1].HypotheticalLength + gap + outer > length))
                lines.Add(new FlexLine(gap) { HypotheticalLength = -gap });
            lines[^1].Items.Add(item);
            lines[^1].HypotheticalLength += gap + outer;
        }

        return lines;
    }

    public float FreeSpace(float length)
    {
        float free = length - gap * (Items.Count - 1);
        foreach (FlexItem item in Items)
            free -= item.Main + item.MainMargins;
        return free;
    }

    /// <summary>Grows or shrinks the items to fill a length, in rounds that freeze those which meet a limit.</summary>
    public void ResolveFlexibleLengths(float length)
    {
        bool growing = HypotheticalLength < length;
        foreach (FlexItem item in Items)
            item.IsFrozen = Factor(item, growing) == 0 || (growing ? item.Base > item.Main : item.Base < item.Main);

        float? initialFree = null;
        while (true)
        {
            double factors = 0, weights = 0;
            foreach (FlexItem item in Items)
            {
                if (!item.IsFrozen)
                    (item.Main, factors, weights) = (item.Base, factors + Factor(item, growing), weights + Weight(item, growing));
            }

            if (factors == 0)
                return;

            // Factors that add up to less than 1 take only that share of the space.
            float free = FreeSpace(length);
            initialFree ??= free;
            if (factors < 1 && Math.Abs(initialFree.Value * factors) < Math.Abs(free))
                free = (float)(initialFree.Value * factors);
            Distribute(growing == free > 0 && weights > 0 ? free / weights : 0, growing);
        }
    }

    /// <summary>Finds the cross size of each item, and the least that the line needs for them.</summary>
    public void MeasureCross()
    {
        foreach (FlexItem item in Items)
        {
            item.MeasureCross();
            float outer = item.Cross + item.CrossMargins;
            if (item.SharesBaseline)
            {
                ref var group = ref item.UsesLastBaseline ? ref _last : ref _first;
                group = (Math.Max(group.Ascent, item.Ascent), Math.Max(group.Descent, outer - item.Ascent));
                outer = group.Ascent + group.Descent;
            }

            Cross = Math.Max(Cross, outer);
        }
    }

    /// <summary>Where the baseline that an item shares lies, from the top or left edge of the line.</summary>
    public float BaselineFor(FlexItem item, bool linesReversed)
    {
        (float ascent, float descent) = item.UsesLastBaseline ? _last : _first;
        return item.UsesLastBaseline == linesReversed ? ascent : Cross - descent;
    }

    private static float Factor(FlexItem item, bool growing) => growing ? item.Style.FlexGrow : item.Style.FlexShrink;

    private static double Weight(FlexItem item, bool growing) =>
        growing ? item.Style.FlexGrow : (double)item.Style.FlexShrink * (item.Base - item.MainFrame);

    private void Distribute(double spacePerWeight, bool growing)
    {
        float violation = 0;
        foreach (FlexItem item in Items)
        {
            if (item.IsFrozen)
                continue;

            float wanted = Subpixel.Round((float)(item.Base + spacePerWeight * Weight(item, growing)));
            item.Main = item.Limits.Clamp(wanted);
            violation += item.Violation = item.Main - wanted;
        }

        foreach (FlexItem item in Items)
            item.IsFrozen |= violation switch { > 0 => item.Violation > 0, < 0 => item.Violation < 0, _ => true };
    }
}
