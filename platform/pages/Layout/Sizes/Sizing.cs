namespace Tava.Platform.Pages;

/// <summary>Resolves the sizes of one box against its containing block. All of them are of the border box.</summary>
internal readonly struct Sizing
{
    private readonly Box _box;
    private readonly ComputedStyle _style;

    /// <param name="containerWidth">Null while the containing block is finding its own width from its content.</param>
    /// <param name="containerHeight">Null when it is not definite, so that percentages of it count as auto.</param>
    public Sizing(Box box, float? containerWidth, float? containerHeight)
    {
        (_box, _style, ContainerWidth, ContainerHeight) = (box, box.Style, containerWidth, containerHeight);
        Margin = Edges.Of(_style.Margin, containerWidth ?? 0);
        Frame = Edges.Of(_style.Padding, containerWidth ?? 0) + box.Border;
    }

    public float? ContainerWidth { get; }

    public float? ContainerHeight { get; }

    public Edges Margin { get; }

    /// <summary>Border and padding together.</summary>
    public Edges Frame { get; }

    /// <summary>The height that the style sets, within its limits; null if that is left to the content.</summary>
    public float? OwnHeight => Height(_style.Height) is { } height ? HeightLimits().Clamp(height) : null;

    public float LargestHeight => OwnHeight ?? HeightLimits().Clamp(float.PositiveInfinity);

    /// <summary>What the containing block leaves between the margins.</summary>
    public float Room => (ContainerWidth ?? float.PositiveInfinity) - Margin.Horizontal;

    /// <summary>Null for auto, and for a percentage of a width that is not known.</summary>
    /// <param name="height">The height that the parent imposes, if it does.</param>
    public float? Width(Length length, float room, float? height = null) => length.Kind switch
    {
        LengthKind.MinContent => ContentWidths(height).Min,
        LengthKind.MaxContent => ContentWidths(height).Max,
        LengthKind.FitContent => ContentWidths(height).Fit(room),
        _ => BorderBox(length.TryOf(ContainerWidth), Frame.Horizontal),
    };

    public float? Height(Length length, float? contentHeight = null) =>
        length.Kind >= LengthKind.MinContent ? contentHeight : BorderBox(length.TryOf(ContainerHeight), Frame.Vertical);

    public Limits WidthLimits(float room, float? height = null) => new(
        Width(_style.MinWidth, room, height) ?? Frame.Horizontal, Width(_style.MaxWidth, room, height) ?? float.PositiveInfinity);

    public Limits HeightLimits(float? contentHeight = null) => new(
        Height(_style.MinHeight, contentHeight) ?? Frame.Vertical,
        Height(_style.MaxHeight, contentHeight) ?? float.PositiveInfinity);

    /// <param name="stretches">An auto width fills the room; otherwise it shrinks to fit the content.</param>
    public float UsedWidth(float room, bool stretches, float? height = null) => WidthLimits(room, height).Clamp(
        Width(_style.Width, room, height) ?? (stretches ? room : ContentWidths(height).Fit(room)));

    /// <summary>What the box, with its margins, asks of a parent that takes its width from its content.</summary>
    public WidthRange Contribution(float? height = null)
    {
        float narrowest = UsedWidth(0, stretches: false, height);
        float widest = UsedWidth(float.PositiveInfinity, stretches: false, height);

        // A picture or field that is a percentage wide can be squeezed to nothing.
        if (_box.Kind == BoxKind.Replaced && (_style.Width.IsPercent || (_style.MaxWidth.IsPercent && !_box.IsField)))
            narrowest = WidthLimits(0, height).Min;
        return new WidthRange(narrowest, widest) + Margin.Horizontal;
    }

    /// <summary>The widths of its content, whatever width its style sets.</summary>
    public WidthRange ContentWidths(float? height = null)
    {
        height ??= OwnHeight;
        bool wrapsColumns = _box.Kind == BoxKind.Flex && _style is { IsRow: false, FlexWrap: not FlexWrap.Nowrap };
        if (wrapsColumns && float.IsFinite(LargestHeight))
            height ??= LargestHeight;
        if (_box.Kind != BoxKind.Replaced)
            return Formatting.ContentWidths(_box, height - Frame.Vertical) + Frame.Horizontal;

        float width = _box.NaturalSize.Width;
        if (_box.AspectRatio is { } ratio)
            width = ((height ?? HeightLimits().Clamp(_box.NaturalSize.Height + Frame.Vertical)) - Frame.Vertical) * ratio;
        return default(WidthRange) + (Subpixel.Round(width) + Frame.Horizontal);
    }

    public Constraints At(float width, HeightRule rule = HeightRule.Own, float height = 0) =>
        new(width, rule, height, ContainerWidth ?? 0, ContainerHeight);

    public Arrangement Arrange(float width, HeightRule rule = HeightRule.Own, float height = 0) =>
        Formatting.Arrange(_box, At(width, rule, height));

    private float? BorderBox(float? size, float frame) =>
        size is { } known ? _style.BoxSizing == BoxSizing.BorderBox ? Math.Max(known, frame) : known + frame : null;
}
