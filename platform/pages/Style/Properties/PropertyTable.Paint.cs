/*
 * Fills the table's entries for borders, corner radii, border images, backgrounds and effects
 * while it is constructed. Longhands are added first, and a shorthand's reader hands back
 * declarations for those same objects. A reader states only what it found: Property.Declare gives
 * the parts left out their initial values, and refuses the whole value if the reader answers null
 * or leaves tokens unread.
 */
using static Tava.Platform.Pages.BasicSyntax;

namespace Tava.Platform.Pages;

// Borders, backgrounds and effects.
internal sealed partial class PropertyTable
{
    private void AddBorders()
    {
        // The field holds only whether there is a style, so each of these words gives true:
        // 'dashed' is stored just as 'solid' is.
        string[] drawnSolid = ["solid", "dashed", "dotted", "double", "groove", "ridge", "inset", "outset"];
        var style = OneOf([("none", false), ("hidden", false), .. drawnSolid.Select(word => (word, true))]);
        var widths = AddSides("border-width", "border-*-width", s => ref s.BorderWidth, BoxSyntax.BorderWidth);
        var styles = AddSides("border-style", "border-*-style", s => ref s.HasBorderStyle, style);
        var colours = AddSides("border-color", "border-*-color", s => ref s.BorderColours, ColourSyntax.OptionalColour);
        Longhand[][] sides = [.. SideNames.Select((_, i) => new Longhand[] { widths[i], styles[i], colours[i] })];
        for (int i = 0; i < sides.Length; i++)
            AddAnyOrder($"border-{SideNames[i]}", sides[i]);

        // The reader never returns the border image's longhands, but they are parts, so Declare
        // sets them to their initial values: 'border: 1px solid red' also resets border-image.
        _properties["border"] = new([.. widths, .. styles, .. colours, .. AddBorderImage()], reader =>
        {
            int start = reader.Position;
            List<Declaration> found = [];
            foreach (Longhand[] side in sides)
            {
                // Each side has longhands of its own, so the same tokens are read again for each.
                // '1px solid red' gives 4 × 3 = 12 declarations, and the last round leaves the
                // reader after 'red'.
                reader.Position = start;
                found.AddRange(ReadAnyOrder(reader, side));
            }

            return found.Count > 0 ? found : null;
        });
        AddRadii();
    }

    private void AddRadii()
    {
        string[] names = ["top-left", "top-right", "bottom-right", "bottom-left"];
        Longhand<LengthPair>[] corners = [.. names.Select((name, i) => Add($"border-{name}-radius", s => ref s.Radii[i], Radii))];
        // '1px 2px 3px 4px / 5px 6px 7px 8px' gives the top left corner the pair 1px, 5px. Without
        // a slash the first list serves both ways; a slash with no extents after it makes the
        // value invalid.
        _properties["border-radius"] = new(corners, reader =>
            reader.Sides(Extent) is { } across && (reader.Symbol("/") ? reader.Sides(Extent) : across) is { } down
                ? corners.Select((corner, i) => corner.With(Pair(across[i], down[i])))
                : null);

        static Specified<LengthPair>? Radii(ValueReader reader) => Extent(reader) is { } x ? Pair(x, Extent(reader) ?? x) : null;
    }

    private Longhand[] AddBorderImage()
    {
        // The reader below picks the source and the repeat by their indexes 0 and 2, so the order
        // matters.
        Longhand[] parts =
        [
            Add("border-image-source", s => ref s.BorderImageUrl, ImageSyntax.Url),
            Add("border-image-slice", s => ref s.BorderImageSlicing, ImageSyntax.Slicing),
            Add("border-image-repeat", s => ref s.BorderImageRepeat, MemberOf(("space", BorderImageRepeat.Repeat))),
        ];
        _properties["border-image"] = new(parts, reader =>
        {
            List<Declaration> found = ReadAnyOrder(reader, parts);

            // The image always fills the border itself, and repeats alike on all edges: the other values are passed over.
            while (reader.Symbol("/"))
                reader.Sides(each => ImageSyntax.Slice(each) ?? ExtentOrAuto(each));
            found.AddRange(ReadAnyOrder(reader, parts[0], parts[2]));
            // In 'url(a.png) 30 / 10px space space' the first 'space' was read just above; the
            // second is taken and dropped, since a token left over would make Declare refuse the
            // value.
            parts[2].Read(reader);
            return found.Count > 0 ? found : null;
        });
        return parts;
    }

    private void AddBackground()
    {
        var colour = Add("background-color", s => ref s.BackgroundColour, ColourSyntax.Colour);
        var image = Add("background-image", s => ref s.BackgroundImage, ImageSyntax.Image);
        var repeat = Add("background-repeat", s => ref s.BackgroundRepeats, ImageSyntax.Repeat);
        var position = Add("background-position", s => ref s.BackgroundPosition, ImageSyntax.Point);
        var size = Add("background-size", s => ref s.BackgroundSizing, ImageSyntax.Sizing);
        _properties["background"] = new([colour, image, repeat, position, size], reader =>
        {
            List<Declaration> found = ReadAnyOrder(reader, colour, image, repeat, position);
            // A size may follow only a position, so the slash is taken only when the position was
            // read last. In 'red 0 0 / cover no-repeat' the size is 'cover', and the repeat is
            // read after it.
            if (found.LastOrDefault()?.Property != position || !reader.Symbol("/"))
                return found.Count > 0 ? found : null;
            return size.Read(reader) is { } sizing ? [.. found, sizing, .. ReadAnyOrder(reader, colour, image, repeat)] : null;
        });
    }

    private void AddEffects()
    {
        // A number out of range is brought into it and not refused: 1.5 becomes 1.
        Add("opacity", s => ref s.Opacity, reader => Ratio(reader) is { } share ? Constant(Math.Clamp(share, 0, 1)) : null);
        Add("z-index", s => ref s.ZIndex, BoxSyntax.ZIndex);
        Add("transform", s => ref s.Transform, TransformSyntax.Transform);
        Add("transform-origin", s => ref s.TransformOrigin, ImageSyntax.Point);
        AddInherited("visibility", s => ref s.Visible, OneOf(("visible", true), ("hidden", false), ("collapse", false)));
        AddInherited("pointer-events", s => ref s.TakesPointer, OneOf(("auto", true), ("none", false)));
    }
}
