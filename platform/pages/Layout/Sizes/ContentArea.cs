namespace Tava.Platform.Pages;

/// <summary>The inside of a box that is being laid out, as far as it is known before its content is.</summary>
internal readonly struct ContentArea
{
    private readonly Box _box;
    private readonly Sizing _sizing;
    private readonly Constraints _constraints;

    public ContentArea(Box box, in Constraints constraints)
    {
        (_box, _constraints) = (box, constraints);
        _sizing = new Sizing(box, constraints.ContainerWidth, constraints.ContainerHeight);
        Width = Math.Max(0, constraints.Width - Frame.Horizontal);
        Height = constraints.Rule switch
        {
            HeightRule.Own => _sizing.OwnHeight,
            HeightRule.Content => null,
            _ => constraints.Height,
        } - Frame.Vertical;
    }

    public Edges Frame => _sizing.Frame;

    public float Width { get; }

    /// <summary>Null while it waits for the content.</summary>
    public float? Height { get; }

    /// <summary>What the children's percentages are taken of.</summary>
    public float? DefiniteHeight => _constraints.Rule == HeightRule.Indefinite ? null : Height;

    /// <summary>Where the columns of a flex container wrap.</summary>
    public float LargestHeight => Height ?? _sizing.LargestHeight - Frame.Vertical;

    /// <summary>The height of the content box, once the content has turned out this high.</summary>
    public float HeightFor(float content) => _constraints.Rule == HeightRule.Own
        ? _sizing.HeightLimits(content + Frame.Vertical).Clamp((Height ?? content) + Frame.Vertical) - Frame.Vertical
        : Height ?? content;

    public Arrangement Begin() => _box.NewArrangement().Begin(_constraints.Width, Width, DefiniteHeight);
}
