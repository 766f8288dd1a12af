using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>
/// One layout of a box, with places counted from the corner of its border box. It changes no box, so a flex container can try
/// an item at several sizes and keep whichever it needs. Each box keeps those of its last layout to fill again in the next,
/// so only the box makes them.
/// </summary>
internal sealed class Arrangement
{
    // The lists that this one filled, kept for its next use. A copy shares the lists of the arrangement it copies, not these.
    private List<(Box Box, Constraints Constraints, PointF Corner)>? _children;
    private List<(Box Box, LineFragment Fragment)>? _fragments;
    private List<StaticPosition>? _outOfFlow;

    public Constraints Constraints { get; set; }

    public Arrangement? Earlier { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    public float ContentWidth { get; private set; }

    public float? DefiniteHeight { get; private set; }

    public float? FirstBaseline { get; set; }

    public float? LastBaseline { get; set; }

    /// <summary>The baseline that it has in a line, or gives to an inline block around it.</summary>
    public float? InlineBaseline { get; set; }

    /// <summary>The margins of descendants that collapse with its own top margin.</summary>
    public CollapsedMargin MarginAbove { get; set; }

    public CollapsedMargin MarginBelow { get; set; }

    /// <summary>It is empty, so its top and bottom margins collapse with each other.</summary>
    public bool CollapsesThrough { get; set; }

    /// <summary>Moves all the content down, for a block that aligns it.</summary>
    public float ContentShift { get; set; }

    /// <summary>Around the content in flow, with its margins. Scrolling shows the padding beyond it.</summary>
    public RectangleF? FlowBounds { get; private set; }

    /// <summary>A child need not be laid out at its final size until this arrangement is the chosen one.</summary>
    public List<(Box Box, Constraints Constraints, PointF Corner)>? Children { get; private set; }

    public List<(Box Box, LineFragment Fragment)>? Fragments { get; private set; }

    public List<StaticPosition>? OutOfFlow { get; private set; }

    /// <summary>Makes it a new arrangement of a box this wide, with a content box of this size.</summary>
    public Arrangement Begin(float width, float contentWidth, float? definiteHeight)
    {
        (Constraints, Earlier, Width, Height) = (default, null, width, 0);
        (ContentWidth, DefiniteHeight) = (contentWidth, definiteHeight);
        (FirstBaseline, LastBaseline, InlineBaseline, MarginAbove, MarginBelow) = (null, null, null, default, default);
        (CollapsesThrough, ContentShift, FlowBounds, Children, Fragments, OutOfFlow) = (false, 0, null, null, null, null);
        _children?.Clear();
        _fragments?.Clear();
        _outOfFlow?.Clear();
        return this;
    }

    /// <summary>Makes it the same as another, whose lists it shares.</summary>
    public Arrangement CopyOf(Arrangement other)
    {
        Begin(other.Width, other.ContentWidth, other.DefiniteHeight);
        (Constraints, Earlier, Height, FirstBaseline, LastBaseline) =
            (other.Constraints, other.Earlier, other.Height, other.FirstBaseline, other.LastBaseline);
        (InlineBaseline, MarginAbove, MarginBelow, CollapsesThrough, ContentShift) =
            (other.InlineBaseline, other.MarginAbove, other.MarginBelow, other.CollapsesThrough, other.ContentShift);
        (FlowBounds, Children, Fragments, OutOfFlow) = (other.FlowBounds, other.Children, other.Fragments, other.OutOfFlow);
        return this;
    }

    public void Add(Box box, Constraints constraints, float x, float y) =>
        (Children ??= _children ??= []).Add((box, constraints, new(x, y)));

    public void Add(Box box, LineFragment fragment) => (Fragments ??= _fragments ??= new(1)).Add((box, fragment));

    public void Add(StaticPosition position) => (OutOfFlow ??= _outOfFlow ??= []).Add(position);

    /// <summary>Notes the baseline of a further line.</summary>
    public void AddBaseline(float y) => (FirstBaseline, LastBaseline, InlineBaseline) = (FirstBaseline ?? y, y, y);

    /// <summary>A baseline as the parent sees it: that of a scroll container stays within its edges.</summary>
    public float? Shown(float? baseline, Box box) =>
        baseline is { } y && box.Style.IsScrollContainer ? Math.Clamp(y, 0, Height) : baseline;

    public void Cover(RectangleF area) => FlowBounds = RectangleF.Union(FlowBounds ?? area, area);
}
