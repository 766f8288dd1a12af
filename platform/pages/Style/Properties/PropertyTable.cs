/*
 * Maps each property name to the longhands it sets and a reader of its values. The private
 * constructor builds the one shared table, group by group, and Find looks names up in it. A caller
 * then lets Property.Declare run the reader, which turns tokens into declarations that write to
 * fields of a computed style. A longhand is filed as a property with itself as its one part, so
 * longhands and shorthands are read the same way.
 */
using static Tava.Platform.Pages.BasicSyntax;

namespace Tava.Platform.Pages;

/// <summary>Every property that pages support, by name. This part holds the helpers and the properties of layout.</summary>
internal sealed partial class PropertyTable
{
    private static readonly string[] SideNames = ["top", "right", "bottom", "left"];
    /// <summary>
    /// Static fields are initialised in the order they are written, and this constructor uses
    /// SideNames, so it must stay below that field.
    /// </summary>
    private static readonly PropertyTable Shared = new();

    private readonly Dictionary<string, Property> _properties = new(StringComparer.OrdinalIgnoreCase);

    private PropertyTable()
    {
        AddBox();
        AddFlex();
        AddBorders();
        AddBackground();
        AddEffects();
        AddFont();
        AddText();
    }

    /// <summary>
    /// Names match in any case; an unknown one gives null.
    /// </summary>
    public static Property? Find(string name) => Shared._properties.GetValueOrDefault(name);

    private void AddBox()
    {
        Add("display", s => ref s.Display, MemberOf<Display>());
        Add("position", s => ref s.Position, MemberOf<Position>());
        Add("box-sizing", s => ref s.BoxSizing, MemberOf<BoxSizing>());
        Add("width", s => ref s.Width, BoxSyntax.Size);
        Add("height", s => ref s.Height, BoxSyntax.Size);
        Add("min-width", s => ref s.MinWidth, BoxSyntax.Size);
        Add("min-height", s => ref s.MinHeight, BoxSyntax.Size);
        Add("max-width", s => ref s.MaxWidth, BoxSyntax.MaximumSize);
        Add("max-height", s => ref s.MaxHeight, BoxSyntax.MaximumSize);
        // The pattern is the star alone, so these longhands are called just 'top', 'right',
        // 'bottom' and 'left'.
        AddSides("inset", "*", s => ref s.Inset, DistanceOrAuto);
        AddSides("margin", "margin-*", s => ref s.Margin, DistanceOrAuto);
        AddSides("padding", "padding-*", s => ref s.Padding, Extent);
        AddPair(
            "overflow",
            Add("overflow-x", s => ref s.OverflowX, MemberOf<Overflow>()),
            Add("overflow-y", s => ref s.OverflowY, MemberOf<Overflow>()));
    }

    private void AddFlex()
    {
        // These groups are refused, not allowed, by the properties below: justify-content alone
        // takes the sideways values, and align-self takes 'auto' where align-items does not.
        Alignment[] spreading = [Alignment.SpaceBetween, Alignment.SpaceAround, Alignment.SpaceEvenly];
        Alignment[] sideways = [Alignment.Left, Alignment.Right];
        Alignment[] ofItems = [Alignment.Auto, Alignment.SelfStart, Alignment.SelfEnd];
        Add("justify-content", s => ref s.JustifyContent, BoxSyntax.AlignmentExcept([.. ofItems, Alignment.Baseline]));
        Add("align-content", s => ref s.AlignContent, BoxSyntax.AlignmentExcept([.. ofItems, .. sideways]));
        Add("align-items", s => ref s.AlignItems, BoxSyntax.AlignmentExcept([.. spreading, .. sideways, Alignment.Auto]));
        Add("align-self", s => ref s.AlignSelf, BoxSyntax.AlignmentExcept([.. spreading, .. sideways]));
        Add("order", s => ref s.Order, reader => IfAny(Integer(reader)));
        AddPair("gap", Add("row-gap", s => ref s.RowGap, BoxSyntax.Gap), Add("column-gap", s => ref s.ColumnGap, BoxSyntax.Gap));
        AddAnyOrder(
            "flex-flow",
            Add("flex-direction", s => ref s.FlexDirection, MemberOf<FlexDirection>()),
            Add("flex-wrap", s => ref s.FlexWrap, MemberOf<FlexWrap>()));

        var grow = Add("flex-grow", s => ref s.FlexGrow, Factor);
        var shrink = Add("flex-shrink", s => ref s.FlexShrink, Factor);
        var basis = Add("flex-basis", s => ref s.FlexBasis, BoxSyntax.FlexBasis);
        _properties["flex"] = new([grow, shrink, basis], reader =>
        {
            // Only the shrink factor is stated; Declare gives grow and basis their initial values.
            if (reader.Word("none"))
                return [shrink.With(Constant(0f))];

            // A bare 0 is a factor wherever one may still come.
            Declaration? size = reader.Next.Is(TokenKind.Number, "") ? null : basis.Read(reader);
            Declaration? growing = grow.Read(reader);
            if (size is null && growing is null)
                return null;

            // The elements are evaluated in order, so shrink is tried before a late basis: in '1
            // 0' the 0 is the shrink factor. What is left out does not always get its initial
            // value: '2' means grow 2, initial shrink and basis 0%, and '10px' means grow 1,
            // initial shrink and basis 10px.
            return
            [
                growing ?? grow.With(Constant(1f)),
                shrink.Read(reader) ?? shrink.Initial,
                size ?? basis.Read(reader) ?? basis.With(Constant(Length.Percent(0))),
            ];
        });
    }

    private Longhand<T> Add<T>(string name, Longhand<T>.Field field, Func<ValueReader, Specified<T>?> read) =>
        Add(name, new Longhand<T>(field, read));

    private Longhand<T> AddInherited<T>(
        string name, Longhand<T>.Field field, Func<ValueReader, Specified<T>?> read, bool goesFirst = false) =>
        Add(name, new Longhand<T>(field, read) { IsInherited = true, GoesFirst = goesFirst });

    /// <summary>
    /// The longhand is returned so that shorthands can use the same object: Declare matches
    /// declarations to parts by reference, and a second instance would never be found.
    /// </summary>
    private Longhand<T> Add<T>(string name, Longhand<T> longhand)
    {
        AddAnyOrder(name, longhand);
        return longhand;
    }

    /// <summary>Four longhands, named by putting the side in place of the star, and their shorthand.</summary>
    private Longhand<T>[] AddSides<T>(
        string name, string pattern, Longhand<Sides<T>>.Field field, Func<ValueReader, Specified<T>?> read)
    {
        // The field yields all four sides by reference and the index picks one, so SideNames must
        // keep the order of Sides<T>. 'border-*-width' with index 0 becomes 'border-top-width'.
        Longhand<T>[] sides = [.. SideNames.Select((side, i) => Add(pattern.Replace("*", side), s => ref field(s)[i], read))];
        // The sides share one reader, so the first can read for all of them; With then ties each
        // value to its own side.
        _properties[name] = new(sides, reader => reader.Sides(sides[0].ReadValue)?.Select((value, i) => sides[i].With(value)));
        return sides;
    }

    /// <summary>A shorthand of two values, the second of which defaults to the first.</summary>
    private void AddPair<T>(string name, Longhand<T> first, Longhand<T> second) =>
        _properties[name] = new([first, second], reader =>
            first.ReadValue(reader) is { } value ? [first.With(value), second.Read(reader) ?? second.With(value)] : null);

    private void AddAnyOrder(string name, params Longhand[] parts) =>
        _properties[name] = new(parts, reader => ReadAnyOrder(reader, parts) is [_, ..] found ? found : null);

    /// <summary>Reads each part at most once, until none of the rest fits.</summary>
    private static List<Declaration> ReadAnyOrder(ValueReader reader, params Longhand[] parts)
    {
        // A copy, because the array is kept by the property's reader and used again for the next
        // value.
        List<Longhand> missing = [.. parts];
        List<Declaration> found = [];
        // The query is lazy and stops at the first part that fits, so one part at a time takes
        // tokens; a part that fails takes none. A value that fits several parts goes to the one
        // listed first. The search starts over after each find, and ends when nothing is missing
        // or nothing fits.
        while (missing.Select(part => part.Read(reader)).FirstOrDefault(each => each is not null) is { } declaration)
        {
            missing.Remove(declaration.Property);
            found.Add(declaration);
        }

        // The declarations stand in the order they were read, which the background shorthand
        // relies on to see whether the position came last.
        return found;
    }
}
