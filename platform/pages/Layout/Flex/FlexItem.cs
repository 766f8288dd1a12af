namespace Tava.Platform.Pages;

/// <summary>One item of a flex container. Main and cross sizes are of its border box.</summary>
internal sealed class FlexItem
{
    private readonly Sizing _sizing;
    private readonly bool _isRow;

    /// <summary>The cross size that stretching will give it, where that is known before the lines are.</summary>
    private readonly float? _earlyStretch;

    /// <param name="width">The container's content width; null while that is being found.</param>
    /// <param name="height">The container's content height, if it is definite.</param>
    public FlexItem(Box box, ComputedStyle container, float? width, float? height)
    {
        (Box, _isRow, _sizing) = (box, container.IsRow, new Sizing(box, width, height));
        Align = AlignOf(box.Style, container);
        Stretches = Align.Keyword == Alignment.Stretch && (_isRow ? Style.Height : Style.Width).IsAuto && !HasAutoCrossMargin;
        if (Stretches && container.FlexWrap == FlexWrap.Nowrap && (_isRow ? height : width) is { } line)
            _earlyStretch = StretchedTo(line);

        if (_isRow)
            FindBaseWidth();
        else
            FindBaseHeight();
        Main = Hypothetical = Limits.Clamp(Base);
    }

    public Box Box { get; }

    public ComputedStyle Style => Box.Style;

    public Edges Margin => _sizing.Margin;

    public Align Align { get; }

    public bool Stretches { get; }

    public float Base { get; private set; }

    /// <summary>The base size comes from the style, not from the content.</summary>
    public bool HasDefiniteBase { get; private set; }

    public Limits Limits { get; private set; }

    /// <summary>The base size within the limits.</summary>
    public float Hypothetical { get; }

    public float Main { get; set; }

    public float Cross { get; private set; }

    public float Top { get; set; }

    public bool IsFrozen { get; set; }

    /// <summary>How far the limits moved it in the last round of flexing.</summary>
    public float Violation { get; set; }

    public float MainFrame => _isRow ? _sizing.Frame.Horizontal : _sizing.Frame.Vertical;

    public float MainMargins => _isRow ? Margin.Horizontal : Margin.Vertical;

    public float CrossMargins => _isRow ? Margin.Vertical : Margin.Horizontal;

    public (Length Before, Length After) MainMarginStyle => MarginStyle(_isRow);

    public (Length Before, Length After) CrossMarginStyle => MarginStyle(!_isRow);

    public bool SharesBaseline => Align.Keyword is Alignment.Baseline or Alignment.LastBaseline && !HasAutoCrossMargin;

    public bool UsesLastBaseline => Align.Keyword == Alignment.LastBaseline;

    /// <summary>From its top margin edge to the baseline it shares. In a column there is only its left edge to go by.</summary>
    public float Ascent => _isRow ? Margin.Top + Baseline(UsesLastBaseline) : Margin.Left;

    /// <summary>The sizes that it has come to.</summary>
    public Constraints Constraints =>
        !_isRow ? _sizing.At(Cross, DefiniteMain is null ? HeightRule.Indefinite : HeightRule.Definite, Main)
        : Stretches ? _sizing.At(Main, HeightRule.Definite, Cross)
        : _sizing.At(Main);

    public WidthRange Contribution => _sizing.Contribution(_isRow ? _earlyStretch : null);

    public static Align AlignOf(ComputedStyle item, ComputedStyle container)
    {
        Align align = item.AlignSelf.Keyword == Alignment.Auto ? container.AlignItems : item.AlignSelf;
        return align.Keyword == Alignment.Normal ? new(Alignment.Stretch) : align;
    }

    /// <summary>From its top edge. An item without a baseline uses its bottom edge.</summary>
    public float Baseline(bool last)
    {
        Arrangement arranged = Formatting.Arrange(Box, Constraints);
        return arranged.Shown(last ? arranged.LastBaseline : arranged.FirstBaseline, Box) ?? arranged.Height;
    }

    /// <summary>Finds the cross size that goes with the flexed main size.</summary>
    public void MeasureCross() =>
        Cross = _earlyStretch ?? (_isRow ? _sizing.Arrange(Main).Height : _sizing.UsedWidth(_sizing.Room, false, DefiniteMain));

    /// <summary>Settles the cross size in a line of this thickness.</summary>
    public void FitInto(float line)
    {
        if (Stretches)
            Cross = StretchedTo(line);
        else if (!_isRow)
            Cross = _sizing.UsedWidth(line - CrossMargins, stretches: false, DefiniteMain);
    }

    private bool HasAutoCrossMargin => CrossMarginStyle.Before.IsAuto || CrossMarginStyle.After.IsAuto;

    /// <summary>The flexed height in a column, if percentages and proportions may build on it.</summary>
    private float? DefiniteMain =>
        HasDefiniteBase || _sizing.ContainerHeight is not null || Box.Kind == BoxKind.Replaced ? Main : null;

    private (Length, Length) MarginStyle(bool horizontal) =>
        horizontal ? (Style.Margin.Left, Style.Margin.Right) : (Style.Margin.Top, Style.Margin.Bottom);

    private float StretchedTo(float line) =>
        (_isRow ? _sizing.HeightLimits() : _sizing.WidthLimits(_sizing.Room)).Clamp(line - CrossMargins);

    private void FindBaseWidth()
    {
        float room = _sizing.Room;
        Length basis = Style.FlexBasis.IsAuto ? Style.Width : Style.FlexBasis;
        HasDefiniteBase = basis.TryOf(_sizing.ContainerWidth) is not null;
        Base = _sizing.Width(basis, room, _earlyStretch) ?? _sizing.ContentWidths(_earlyStretch).Max;
        Limits = _sizing.WidthLimits(room, _earlyStretch);
        if (Style.MinWidth.IsAuto && !Style.IsScrollContainer)
            KeepRoomFor(_sizing.ContentWidths(_earlyStretch).Min, _sizing.Width(Style.Width, room, _earlyStretch));
    }

    private void FindBaseHeight()
    {
        // A picture's content height is its natural one, whatever height the style asks for.
        float? natural = Box.AspectRatio is null ? null : Box.NaturalSize.Height + _sizing.Frame.Vertical;
        float width = _earlyStretch ?? _sizing.UsedWidth(_sizing.Room, stretches: false, natural);
        float content = _sizing.Arrange(width, HeightRule.Content).Height;
        float? basis = _sizing.Height(Style.FlexBasis.IsAuto ? Style.Height : Style.FlexBasis);
        (Base, HasDefiniteBase) = (basis ?? content, basis is not null);
        Limits = _sizing.HeightLimits(content);
        if (Style.MinHeight.IsAuto && !Style.IsScrollContainer)
            KeepRoomFor(content, _sizing.Height(Style.Height));
    }

    /// <summary>The automatic minimum: an item does not shrink below its content, unless its style asks for less.</summary>
    private void KeepRoomFor(float content, float? specified) =>
        Limits = Limits with { Min = Math.Min(Math.Min(content, specified ?? content), Limits.Max) };
}
