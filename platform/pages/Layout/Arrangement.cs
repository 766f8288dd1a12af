using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>
/// One layout of a box, with places counted from the corner of its border box. It changes no box, so a flex container can try
/// an item at several sizes and keep whichever it needs.
/// </summary>
internal sealed record Arrangement
{
    public Constraints Constraints { get; set; }

    public Arrangement? Earlier { get; set; }

    public float Width { get; init; }

    public float Height { get; set; }

    public float ContentWidth { get; init; }

    public float? DefiniteHeight { get; init; }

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

    public void Add(Box box, Constraints constraints, float x, float y) => (Children ??= []).Add((box, constraints, new(x, y)));

    public void Add(Box box, LineFragment fragment) => (Fragments ??= new(1)).Add((box, fragment));

    public void Add(StaticPosition position) => (OutOfFlow ??= []).Add(position);

    /// <summary>Notes the baseline of a further line.</summary>
    public void AddBaseline(float y) => (FirstBaseline, LastBaseline, InlineBaseline) = (FirstBaseline ?? y, y, y);

    /// <summary>A baseline as the parent sees it: that of a scroll container stays within its edges.</summary>
    public float? Shown(float? baseline, Box box) =>
        baseline is { } y && box.Style.IsScrollContainer ? Math.Clamp(y, 0, Height) : baseline;

    public void Cover(RectangleF area) => FlowBounds = RectangleF.Union(FlowBounds ?? area, area);
}
