/*
 * Fills the table's entries for fonts, text and list markers while it is constructed. Most
 * longhands here are inherited, so 'unset' takes the parent's value for them; font size and colour
 * also go first, as other values are computed from them.
 */
using static Tava.Platform.Pages.BasicSyntax;

namespace Tava.Platform.Pages;

// Fonts, lines and lists.
internal sealed partial class PropertyTable
{
    private void AddFont()
    {
        var slant = AddInherited("font-style", s => ref s.Italic, OneOf(("normal", false), ("italic", true), ("oblique", true)));
        var weight = AddInherited("font-weight", s => ref s.FontWeight, TextSyntax.FontWeight);
        var size = AddInherited("font-size", s => ref s.FontSize, TextSyntax.FontSize, goesFirst: true);
        var lineHeight = AddInherited("line-height", s => ref s.LineHeight, TextSyntax.LineSpacing);
        var family = AddInherited("font-family", s => ref s.FontFamily, TextSyntax.FontFamily);
        _properties["font"] = new([slant, weight, size, lineHeight, family], reader =>
        {
            List<Declaration> found = [];
            // Both slant and weight may be 'normal', so a leading one is skipped and not given to
            // either; Declare supplies the initial value of whatever stays unread. In 'normal bold
            // 12px serif' the first round takes 'normal' and the second reads the weight.
            do
                found.AddRange(reader.Next.Is(TokenKind.Word, "normal") ? [] : ReadAnyOrder(reader, slant, weight));
            while (reader.Word("normal"));

            // The tests run in the order of the tokens: size, then a line height if there is a
            // slash, then family. Size and family are required, so '12px' alone is invalid, while
            // '12px/1.5 serif' is complete.
            return size.Read(reader) is { } sizing
                && (reader.Symbol("/") ? lineHeight.Read(reader) : lineHeight.Initial) is { } spacing
                && family.Read(reader) is { } name
                ? [.. found, sizing, spacing, name]
                : null;
        });
    }

    private void AddText()
    {
        AddInherited("color", s => ref s.Colour, ColourSyntax.Colour, goesFirst: true);
        AddInherited("text-align", s => ref s.TextAlign, MemberOf(("start", TextAlign.Left), ("end", TextAlign.Right)));
        AddInherited("white-space", s => ref s.WhiteSpace, MemberOf<WhiteSpace>());
        AddInherited("text-shadow", s => ref s.TextShadows, TextSyntax.Shadows);
        Add("text-overflow", s => ref s.Ellipsis, OneOf(("clip", false), ("ellipsis", true)));
        Add("vertical-align", s => ref s.VerticalAlign, BoxSyntax.VerticalAlignment);
        // The arguments are evaluated first, so both longhands are registered under their own
        // names before the shorthand joins them.
        AddAnyOrder(
            "text-decoration",
            Add("text-decoration-line", s => ref s.TextDecoration, TextSyntax.Decoration),
            Add("text-decoration-color", s => ref s.TextDecorationColour, ColourSyntax.OptionalColour));
        AddAnyOrder(
            "list-style",
            AddInherited("list-style-type", s => ref s.ListStyleType, MemberOf<ListStyleType>()),
            AddInherited("list-style-position", s => ref s.MarkerInside, OneOf(("outside", false), ("inside", true))));
    }
}
