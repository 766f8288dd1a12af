namespace Tava.Platform.Pages;

/// <summary>
/// The value of every property for one element. Elements that are styled alike share an instance, so only the cascade
/// writes to one. This part holds what decides sizes and places.
/// </summary>
internal sealed partial class ComputedStyle
{
    public Display Display;

    /// <summary>It would be in a line if it were not positioned, which decides where auto insets leave it.</summary>
    public bool WasInline;
    public Position Position;
    public Sides<Length> Inset;
    public BoxSizing BoxSizing;
    public Length Width, Height, MinWidth, MinHeight, MaxWidth, MaxHeight;
    public Sides<Length> Margin = new(Length.Zero);
    public Sides<Length> Padding = new(Length.Zero);

    /// <summary>Whole pixels; 0 on a side without a border style.</summary>
    public Sides<float> BorderWidth = new(3);
    public Sides<bool> HasBorderStyle;
    public Overflow OverflowX, OverflowY;

    public FlexDirection FlexDirection;
    public FlexWrap FlexWrap;
    public float FlexGrow;
    public float FlexShrink = 1;
    public Length FlexBasis;
    public int Order;
    public Align JustifyContent = new(Alignment.Normal);
    public Align AlignContent = new(Alignment.Normal);
    public Align AlignItems = new(Alignment.Normal);
    public Align AlignSelf;
    public Length RowGap, ColumnGap;

    public (VerticalAlign Keyword, Length Shift) VerticalAlign;
    public bool Ellipsis;

    // Inherited.
    public string FontFamily = "";
    public float FontSize = 16;
    public int FontWeight = 400;
    public bool Italic;
    public LineHeight LineHeight;
    public TextAlign TextAlign;
    public WhiteSpace WhiteSpace;
    public ListStyleType ListStyleType;
    public bool MarkerInside;

    public static ComputedStyle Initial { get; } = new();

    public FontDescription Font => new(FontFamily, FontSize, FontWeight, Italic);

    public bool IsInlineLevel => Display is Display.Inline or Display.InlineBlock or Display.InlineFlex;

    public bool IsRow => FlexDirection is FlexDirection.Row or FlexDirection.RowReverse;

    public bool IsReversed => FlexDirection is FlexDirection.RowReverse or FlexDirection.ColumnReverse;

    public bool WrapsLines => WhiteSpace is not (WhiteSpace.Nowrap or WhiteSpace.Pre);

    public bool KeepsSpaces => WhiteSpace is WhiteSpace.Pre or WhiteSpace.PreWrap;

    public bool HasPercentHeight => Height.IsPercent || MinHeight.IsPercent || MaxHeight.IsPercent;

    public bool HasPercentPadding =>
        Padding.Top.IsPercent || Padding.Right.IsPercent || Padding.Bottom.IsPercent || Padding.Left.IsPercent;

    public bool IsPositioned => Position != Position.Static;

    public bool IsOutOfFlow => Position is Position.Absolute or Position.Fixed;

    public bool IsFlexContainer => Display is Display.Flex or Display.InlineFlex;

    /// <summary>Content beyond the padding box is cut off and can be scrolled to, if only by a script.</summary>
    public bool IsScrollContainer => OverflowX >= Overflow.Hidden;

    public bool ClipsOverflow => OverflowX != Overflow.Visible || OverflowY != Overflow.Visible;

    /// <summary>The style of a child that no rule applies to.</summary>
    public ComputedStyle Inherit() => new()
    {
        FontFamily = FontFamily,
        FontSize = FontSize,
        FontWeight = FontWeight,
        Italic = Italic,
        LineHeight = LineHeight,
        TextAlign = TextAlign,
        WhiteSpace = WhiteSpace,
        ListStyleType = ListStyleType,
        MarkerInside = MarkerInside,
        Colour = Colour,
        Visible = Visible,
        TakesPointer = TakesPointer,
        TextShadows = TextShadows,
    };

    public ComputedStyle Copy() => (ComputedStyle)MemberwiseClone();
}
