namespace Tava.Platform.Pages;

/// <summary>
/// The value of every property for one element. Elements that are styled alike share an instance, so only the cascade
/// writes to one. This part holds what decides sizes and places.
/// </summary>
internal sealed partial class ComputedStyle
{
    public Display Display;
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
    public Alignment JustifyContent = Alignment.Normal;
    public Alignment AlignContent = Alignment.Normal;
    public Alignment AlignItems = Alignment.Normal;
    public Alignment AlignSelf;
    public Length RowGap, ColumnGap;

    public VerticalAlign VerticalAlign;
    public Length BaselineShift;
    public bool Ellipsis;

    // Inherited.
    public FontDescription Font = new("", 16, 400, false);
    public LineHeight LineHeight;
    public TextAlign TextAlign;
    public WhiteSpace WhiteSpace;
    public ListStyleType ListStyleType;
    public bool MarkerInside;

    public static ComputedStyle Initial { get; } = new();

    public bool IsPositioned => Position != Position.Static;

    public bool IsOutOfFlow => Position is Position.Absolute or Position.Fixed;

    public bool IsFlexContainer => Display is Display.Flex or Display.InlineFlex;

    /// <summary>Content beyond the padding box is cut off and can be scrolled to, if only by a script.</summary>
    public bool IsScrollContainer => OverflowX >= Overflow.Hidden;

    public bool ClipsOverflow => OverflowX != Overflow.Visible || OverflowY != Overflow.Visible;

    /// <summary>The style of a child that no rule applies to.</summary>
    public ComputedStyle Inherit() => new()
    {
        Font = Font,
        LineHeight = LineHeight,
        TextAlign = TextAlign,
        WhiteSpace = WhiteSpace,
        ListStyleType = ListStyleType,
        MarkerInside = MarkerInside,
        Colour = Colour,
        Visible = Visible,
        TextShadows = TextShadows,
    };

    public ComputedStyle Copy() => (ComputedStyle)MemberwiseClone();
}
