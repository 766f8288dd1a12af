/*
 * Arranges the items of one flex container and reports their places, the container's height and
 * its baselines. Arrange collects the lines, flexes the items along the main axis, measures them
 * across it and only then places them, because each step reads sizes that the one before has set.
 * _main and _cross hold the size of the content box and must be set before PlaceLines runs.
 * Reversed directions are handled by measuring offsets from the far edge. Children out of flow get
 * only a static position at the end.
 */
using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Lays out a flex container: lines, flexible lengths, cross sizes, then alignment along both axes.</summary>
internal sealed class FlexFormatting(Box box, ContentArea area)
{
    private readonly ComputedStyle _style = box.Style;
    private readonly Arrangement _result = area.Begin();
    private float _main, _cross;

    private bool LinesReversed => _style.FlexWrap == FlexWrap.WrapReverse;

    public Arrangement Arrange()
    {
        bool isRow = _style.IsRow;
        List<FlexLine> lines = FlexLine.Collect(box, area.Width, area.DefiniteHeight, isRow ? area.Width : area.LargestHeight);
        float longest = 0;
        foreach (FlexLine line in lines)
            longest = Math.Max(longest, line.HypotheticalLength);
        // A column needs the length of its longest line to find its height before its items can
        // flex; a row already knows its width.
        _main = isRow ? area.Width : area.HeightFor(longest);

        float gap = isRow ? _style.RowGap.Of(area.DefiniteHeight ?? 0) : _style.ColumnGap.Of(area.Width);
        float used = gap * Math.Max(0, lines.Count - 1);
        foreach (FlexLine line in lines)
        {
            // Flexing comes first, as the height of a row's item depends on the width it ends up
            // with.
            line.ResolveFlexibleLengths(_main);
            line.MeasureCross();
            used += line.Cross;
        }

        _cross = isRow ? area.HeightFor(used) : area.Width;
        _result.Height = (isRow ? _cross : _main) + area.Frame.Vertical;
        PlaceLines(lines, _cross - used, gap);
        _result.InlineBaseline = _result.FirstBaseline;
        // Collect left these children out of the lines. Their positions need _result.Height, which
        // is set above.
        foreach (Box child in box.Children)
        {
            if (child.Style.IsOutOfFlow)
                _result.Add(StaticPositionOf(child));
        }

        return _result;
    }

    private void PlaceLines(List<FlexLine> lines, float free, float gap)
    {
        bool single = _style.FlexWrap == FlexWrap.Nowrap;
        // A nowrap line takes all of the free space, even when it is negative, to become as thick
        // as the container. Wrapped lines share it evenly only if it is positive: 30 over two
        // lines adds 15 to each.
        bool stretches = single || (free > 0 && _style.AlignContent.Keyword is Alignment.Normal or Alignment.Stretch);
        Spread spread = stretches ? default : Spread.Of(_style.AlignContent, free, lines.Count, LinesReversed);
        float offset = spread.Before;
        foreach (FlexLine line in lines)
        {
            if (stretches)
                line.Cross += Subpixel.Truncate(free / lines.Count);
            PlaceItems(line, LinesReversed ? _cross - offset - line.Cross : offset);
            offset += line.Cross + gap + spread.Between;
        }

        // Placing comes first because BaselineOf reads the Top that Place sets. With reversed
        // lines the last one collected lies nearest the top or left edge, so it gives the first
        // baseline.
        if (box.NeedsBaseline && lines.Count > 0)
        {
            _result.FirstBaseline = BaselineOf(lines[LinesReversed ? ^1 : 0], last: false);
            _result.LastBaseline = BaselineOf(lines[LinesReversed ? 0 : ^1], last: true);
        }
    }

    /// <param name="lineStart">The line's top or left edge in the content box.</param>
    private void PlaceItems(FlexLine line, float lineStart)
    {
        float free = line.FreeSpace(_main);
        int autoMargins = 0;
        foreach (FlexItem item in line.Items)
            autoMargins += (item.MainMarginStyle.Before.IsAuto ? 1 : 0) + (item.MainMarginStyle.After.IsAuto ? 1 : 0);
        // Auto margins take the free space before justification does: 90 over three of them is 30
        // each. Without free space they count as 0 and Justification decides.
        float autoMargin = free > 0 && autoMargins > 0 ? free / autoMargins : 0;
        Spread spread = autoMargin > 0 ? default : Spread.Of(Justification, free, line.Items.Count, _style.IsReversed);

        float offset = spread.Before;
        foreach (FlexItem item in line.Items)
        {
            // CrossOffset and Place read the cross size that this settles.
            item.FitInto(line.Cross);
            float before = item.MainMarginStyle.Before.IsAuto ? autoMargin : 0;
            float outer = before + item.Main + item.MainMargins + (item.MainMarginStyle.After.IsAuto ? autoMargin : 0);
            // A reversed line runs from the far end: in a length of 300, a first item of 100
            // starts at 200.
            float main = (_style.IsReversed ? _main - offset - outer : offset) + before;
            Place(item, main, lineStart + CrossOffset(item, line));
            offset += outer + line.Gap + spread.Between;
        }
    }

    /// <summary>A column has no left or right to justify towards.</summary>
    private Align Justification =>
        _style is { IsRow: false, JustifyContent.Keyword: Alignment.Right } ? new(Alignment.Start) : _style.JustifyContent;

    /// <summary>That of the items which share one, else that of the item at one end of the line.</summary>
    private float BaselineOf(FlexLine line, bool last)
    {
        FlexItem? sharing = null;
        foreach (FlexItem item in line.Items)
        {
            // The first sharing item counts until one with the wanted kind of baseline replaces
            // it. In a column none is taken.
            if (_style.IsRow && item.SharesBaseline && (sharing is null || item.UsesLastBaseline == (last != LinesReversed)))
                sharing = item;
        }

        FlexItem source = sharing ?? line.Items[_style.IsReversed == last ? 0 : ^1];
        return source.Top + source.Baseline(sharing?.UsesLastBaseline ?? last);
    }

    /// <summary>From the line's top or left edge to the item's margin.</summary>
    private float CrossOffset(FlexItem item, FlexLine line)
    {
        float free = line.Cross - item.Cross - item.CrossMargins;
        if (Spread.ByAutoMargins(item.CrossMarginStyle.Before, item.CrossMarginStyle.After, free) is { } margin)
            return margin;
        if (item.SharesBaseline)
            return line.BaselineFor(item, LinesReversed) - item.Ascent;

        float offset = Spread.Of(item.Align, free, 1, LinesReversed).Before;
        return LinesReversed ? free - offset : offset;
    }

    private void Place(FlexItem item, float main, float cross)
    {
        Edges margin = item.Margin;
        float x = area.Frame.Left + (_style.IsRow ? main : cross), y = area.Frame.Top + (_style.IsRow ? cross : main);
        item.Top = y + margin.Top;
        _result.Add(item.Box, item.Constraints, x + margin.Left, item.Top);
        float length = item.Main + item.MainMargins, thickness = item.Cross + item.CrossMargins;
        _result.Cover(_style.IsRow ? new(x, y, length, thickness) : new(x, y, thickness, length));
    }

    /// <summary>A positioned child is aligned as if it were the only item.</summary>
    private StaticPosition StaticPositionOf(Box child)
    {
        // One unit of free space makes the offset a share of the container: 0.5 in a width of 200
        // lies 100 from the left content edge.
        float main = Share(Justification, _style.IsReversed);
        float cross = Share(FlexItem.AlignOf(child.Style, _style), LinesReversed);
        PointF anchor = _style.IsRow ? new(main, cross) : new(cross, main);
        float height = _result.Height - area.Frame.Vertical;
        return new(child, new(area.Frame.Left + area.Width * anchor.X, area.Frame.Top + height * anchor.Y), anchor);

        static float Share(Align align, bool reversed)
        {
            float share = Spread.Of(align, 1, 1, reversed).Before;
            return reversed ? 1 - share : share;
        }
    }
}
