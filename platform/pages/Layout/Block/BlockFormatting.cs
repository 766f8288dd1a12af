using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Stacks the blocks and lines of a block container, collapsing the margins between them.</summary>
internal struct BlockFormatting(Box box, ContentArea area)
{
    private readonly Arrangement _result = area.Begin();
    private float _y = area.Frame.Top;

    /// <summary>The margins since the last thing that took room.</summary>
    private CollapsedMargin _pending;

    /// <summary>Nothing has yet come between the pending margins and the box's own top margin.</summary>
    private bool _adjoinsTop = !box.IsFormattingRoot && area.Frame.Top == 0;

    private readonly float NextY => _adjoinsTop ? _y : _y + _pending.Size;

    public static WidthRange ContentWidths(Box box, float? height)
    {
        WidthRange widths = default;
        foreach (FlowPart part in FlowCollector.FlowOf(box))
        {
            widths = widths.Widest(part.Block is { } block
                ? new Sizing(block, null, height).Contribution()
                : InlineFormatting.ContentWidths(part.Run, height));
        }

        return widths;
    }

    public Arrangement Arrange()
    {
        foreach (FlowPart part in FlowCollector.FlowOf(box))
        {
            if (part.Block is { } block)
                AddBlock(block);
            else
                AddLines(part.Run);
        }

        if (box.Marker is { } marker)
            AddMarker(marker);
        AlignContent(Finish());
        return _result;
    }

    private void AddBlock(Box child)
    {
        var sizing = new Sizing(child, area.Width, area.DefiniteHeight);
        float width = sizing.UsedWidth(sizing.Room, stretches: child.Kind != BoxKind.Replaced && !child.IsButton);
        Arrangement arranged = sizing.Arrange(width);
        Edges margin = sizing.Margin;
        float x = area.Frame.Left + margin.Left
            + (Spread.ByAutoMargins(child.Style.Margin.Left, child.Style.Margin.Right, sizing.Room - width) ?? 0);

        _pending = _pending.With(margin.Top).With(arranged.MarginAbove);
        float y = NextY;

        // A list item's first line moves down where the marker beside it is taller.
        if (box.Marker is not null && _result.FirstBaseline is null && arranged.FirstBaseline is { } baseline)
            y += Math.Max(0, box.LineAscent - baseline);
        if (!arranged.CollapsesThrough)
        {
            Advance(y + arranged.Height);
            _result.Cover(new(x, y, Math.Max(0, width + margin.Right), Math.Max(0, arranged.Height + margin.Bottom)));
        }

        _pending = _pending.With(margin.Bottom).With(arranged.MarginBelow);
        _result.Add(child, sizing.At(width), x, y);
        _result.FirstBaseline ??= y + arranged.Shown(arranged.FirstBaseline, child);
        _result.LastBaseline = y + arranged.Shown(arranged.LastBaseline, child) ?? _result.LastBaseline;
        _result.InlineBaseline = y + InlineFormatting.BaselineOf(child, arranged, margin) ?? _result.InlineBaseline;
    }

    private void AddLines(InlineItem[] run)
    {
        if (InlineFormatting.Arrange(box, run, area, NextY, _result) is { } bottom)
            Advance(bottom);
    }

    /// <summary>Something took room down to here, which settles the margins above it.</summary>
    private void Advance(float bottom)
    {
        if (_adjoinsTop)
            _result.MarginAbove = _pending;
        (_y, _pending, _adjoinsTop) = (bottom, default, false);
    }

    /// <summary>The marker sits on the first line. An item without lines still gets the height of one.</summary>
    private void AddMarker(Box marker)
    {
        if (_result.FirstBaseline is not { } baseline)
        {
            _result.AddBaseline(baseline = area.Frame.Top + box.LineAscent);
            if (_adjoinsTop)
                Advance(_y);
            _y = Math.Max(_y, area.Frame.Top + box.LineHeight);
        }

        IPageFont font = marker.Font;
        float width = marker.BulletWidth ?? font.Measure(marker.Text);
        var bounds = new RectangleF(-width, baseline - font.Ascent, width, font.Ascent + font.Descent);
        _result.Add(marker, new LineFragment(bounds, marker.Text.AsMemory(), true, true));
    }

    /// <summary>Settles the height and the margins at the bottom. Answers the room that the content leaves.</summary>
    private float Finish()
    {
        bool adjoinsBottom = !box.IsFormattingRoot && area.Frame.Bottom == 0;
        if (!adjoinsBottom)
            Advance(NextY);

        float content = Math.Max(0, _y - area.Frame.Top);

        // A button that an input makes keeps the room of its one line when its label is empty; a button element does not.
        if (content == 0 && box is { IsButton: true, Element.LocalName: "input" })
        {
            content = box.LineHeight;
            _result.AddBaseline(area.Frame.Top + box.LineAscent);
        }
        float height = area.HeightFor(content);
        _result.Height = height + area.Frame.Vertical;
        _result.Cover(new RectangleF(area.Frame.Left, area.Frame.Top, 0, content));
        if (_adjoinsTop)
            (_result.MarginAbove, _result.CollapsesThrough) = (_pending, height == 0);
        else if (area.Height is null && height == content)
            _result.MarginBelow = _pending;
        return height - content;
    }

    private readonly void AlignContent(float free)
    {
        Align align = box.IsButton ? new(Alignment.Center) : box.Style.AlignContent;
        _result.ContentShift = Spread.Of(align with { Safe = true }, free, 1, reversed: false).Before;
        _result.FirstBaseline += _result.ContentShift;
        _result.LastBaseline += _result.ContentShift;
        _result.InlineBaseline += _result.ContentShift;
        if (box.IsButton)
            _result.InlineBaseline ??= _result.Height - area.Frame.Bottom;
    }
}
