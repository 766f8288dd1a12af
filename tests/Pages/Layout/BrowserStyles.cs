using System.Drawing;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>
/// The computed values of a page's elements in document order, as a browser reports them and as our styles hold them,
/// written the browser's way. Where our styles keep less than a browser's (only the first font family, whether a border
/// is drawn at all), the browser's answer is cut down to what we keep.
/// </summary>
internal static partial class BrowserStyles
{
    private const string Elements = "body *";

    /// <summary>Each property with how our style writes it and, where we keep less, how the browser's answer is cut down.</summary>
    private static readonly Value[] Values =
    [
        new("display", box => Kebab(box.Style.Display)),
        new("position", box => Kebab(box.Style.Position)),
        new("box-sizing", box => Kebab(box.Style.BoxSizing)),
        new("min-width", box => Minimum(box, box.Style.MinWidth)),
        new("min-height", box => Minimum(box, box.Style.MinHeight)),
        new("max-width", box => Show(box.Style.MaxWidth, auto: "none")),
        new("max-height", box => Show(box.Style.MaxHeight, auto: "none")),
        .. Sides("padding-{0}", (box, side) => Show(box.Style.Padding[side])),
        .. Sides("margin-{0}", (box, side) => Show(box.Style.Margin[side])),
        .. Sides("border-{0}-width", (box, side) => Pixels(box.Style.BorderWidth[side])),
        .. Sides("border-{0}-style", (box, side) => box.Style.HasBorderStyle[side] ? "drawn" : "none", style => style is "none" or "hidden" ? "none" : "drawn"),
        .. Sides("border-{0}-color", (box, side) => Show(box.Style.BorderColour(side))),
        .. new[] { "top-left", "top-right", "bottom-right", "bottom-left" }.Select((corner, i) =>
            new Value($"border-{corner}-radius", box => box.Style.Radii[i] is var (x, y) && x == y ? Show(x) : $"{Show(box.Style.Radii[i].X)} {Show(box.Style.Radii[i].Y)}")),
        new("border-image-source", box => box.Style.BorderImageUrl is null ? "none" : "url", Url),
        new("border-image-slice", box => Slice(box.Style)),
        new("border-image-repeat", box => Kebab(box.Style.BorderImageRepeat)),
        new("overflow-x", box => Kebab(box.Style.OverflowX)),
        new("overflow-y", box => Kebab(box.Style.OverflowY)),
        new("flex-direction", box => Kebab(box.Style.FlexDirection)),
        new("flex-wrap", box => Kebab(box.Style.FlexWrap)),
        new("flex-grow", box => Number(box.Style.FlexGrow)),
        new("flex-shrink", box => Number(box.Style.FlexShrink)),
        new("flex-basis", box => Show(box.Style.FlexBasis) is var basis && basis == "max-content" ? "content" : basis, basis => basis == "max-content" ? "content" : basis),
        new("order", box => Number(box.Style.Order)),
        new("justify-content", box => Show(box.Style.JustifyContent)),
        new("align-content", box => Show(box.Style.AlignContent)),
        new("align-items", box => Show(box.Style.AlignItems)),
        new("align-self", box => Show(box.Style.AlignSelf)),
        new("row-gap", box => Show(box.Style.RowGap, auto: "normal")),
        new("column-gap", box => Show(box.Style.ColumnGap, auto: "normal")),
        new("vertical-align", box => box.Style.VerticalAlign is (VerticalAlign.Length, var shift) ? Show(shift) : Kebab(box.Style.VerticalAlign.Keyword)),
        new("text-overflow", box => box.Style.Ellipsis ? "ellipsis" : "clip"),
        new("font-family", box => box.Style.FontFamily, family => family.Split(',')[0].Trim('"', '\'', ' ')),
        new("font-size", box => Pixels(box.Style.FontSize)),
        new("font-weight", box => Number(box.Style.FontWeight)),
        new("font-style", box => box.Style.Italic ? "italic" : "normal", slant => slant == "oblique" ? "italic" : slant),
        new("line-height", box => box.Style.LineHeight switch
        {
            { Pixels: { } pixels } => Pixels(pixels),
            { Factor: { } factor } => Pixels(factor * box.Style.FontSize),
            _ => "normal",
        }),
        new("text-align", box => Kebab(box.Style.TextAlign), align => align switch { "start" => "left", "end" => "right", _ => align }),
        new("white-space", box => Kebab(box.Style.WhiteSpace)),
        new("list-style-type", box => Kebab(box.Style.ListStyleType)),
        new("list-style-position", box => box.Style.MarkerInside ? "inside" : "outside"),
        new("color", box => Show(box.Style.Colour)),
        new("visibility", box => box.Style.Visible ? "visible" : "hidden", shown => shown == "collapse" ? "hidden" : shown),
        new("pointer-events", box => box.Style.TakesPointer ? "auto" : "none"),
        new("text-shadow", box => box.Style.TextShadows.Length == 0 ? "none"
            : string.Join(", ", box.Style.TextShadows.Select(shadow => $"{Show(shadow.Colour)} {Pixels(shadow.X)} {Pixels(shadow.Y)} {Pixels(shadow.Blur)}"))),
        new("text-decoration-color", box => Show(box.Style.TextDecorationColour ?? box.Style.Colour)),
        new("background-color", box => Show(box.Style.BackgroundColour)),
        new("background-image", box => box.Style.BackgroundImage switch
        {
            { Url: not null } => "url",
            { Gradient: not null } => "linear-gradient",
            _ => "none",
        }, image => image.StartsWith("url(", StringComparison.Ordinal) ? "url" : image.Split('(')[0]),
        new("background-repeat", box => box.Style.BackgroundRepeats switch
        {
            (true, true) => "repeat",
            (false, false) => "no-repeat",
            (true, false) => "repeat-x",
            _ => "repeat-y",
        }),
        new("background-position", box => NoZeroPercent($"{Show(box.Style.BackgroundPosition.X)} {Show(box.Style.BackgroundPosition.Y)}"), NoZeroPercent),
        new("background-size", box => box.Style.BackgroundSizing switch
        {
            (BackgroundFit.Lengths, var (x, y)) => y.IsAuto ? Show(x) : $"{Show(x)} {Show(y)}",
            (var fit, _) => Kebab(fit),
        }, size => size.EndsWith(" auto", StringComparison.Ordinal) ? size[..^5] : size),
        new("opacity", box => Number(box.Style.Opacity)),
        new("z-index", box => box.Style.ZIndex is { } index ? Number(index) : "auto"),
        new("transform", Transform, Tolerance: 1),
        new("transform-origin", box => $"{Pixels(box.Style.TransformOrigin.X.Of(Reference(box).Width))} {Pixels(box.Style.TransformOrigin.Y.Of(Reference(box).Height))}", Tolerance: 1),
    ];

    /// <summary>A browser's answer to this is the JSON of the values, one list for each element.</summary>
    public static string Script => $$"""
        JSON.stringify([...document.querySelectorAll('{{Elements}}')].map(element => {
          const style = getComputedStyle(element);
          return {{JsonSerializer.Serialize(Values.Select(value => value.Property))}}.map(name => style.getPropertyValue(name));
        }))
        """;

    public static string[] Properties => [.. Values.Select(value => value.Property)];

    /// <summary>Our values, as the browser would write them; an element without a box has none.</summary>
    public static string[][] Of(PlainPage page) =>
        [.. page.Document.QuerySelectorAll(Elements).Select(element => page.Tree.BoxOf(element) is { } box ? Values.Select(value => value.Ours(box)).ToArray() : ["none"])];

    /// <summary>Reads what <see cref="Write"/> wrote.</summary>
    public static string[][] Parse(string json)
    {
        var rows = JsonSerializer.Deserialize<Dictionary<int, string>[]>(json)!;
        var values = new string[rows.Length][];
        for (int i = 0; i < rows.Length; i++)
        {
            values[i] = i == 0 ? new string[rows[0].Count] : [.. values[i - 1]];
            foreach ((int property, string value) in rows[i])
                values[i][property] = value;
        }

        return values;
    }

    /// <summary>
    /// One line for each element, so that a change of the page shows as a change of a few lines, and in each only the
    /// values that are not those of the element before, by the property's place.
    /// </summary>
    public static string Write(string[][] values) =>
        "[\n" + string.Join(",\n", values.Select((row, i) => JsonSerializer.Serialize(
            Enumerable.Range(0, row.Length).Where(j => i == 0 || row[j] != values[i - 1][j]).ToDictionary(j => j, j => row[j]), Options))) + "\n]\n";

    /// <summary>Each value that is not the browser's, with the element's place in the page.</summary>
    public static IEnumerable<string> Differences(PlainPage page, string[][] expected)
    {
        IElement[] elements = [.. page.Document.QuerySelectorAll(Elements)];
        if (elements.Length != expected.Length)
        {
            yield return $"{elements.Length} elements, not {expected.Length}";
            yield break;
        }

        for (int i = 0; i < elements.Length; i++)
        {
            Box? box = page.Tree.BoxOf(elements[i]);
            if (box is null)
            {
                // An element that is not drawn has no style of ours, and neither has what is inside it.
                if (expected[i][0] != "none" && page.Tree.BoxOf(elements[i].ParentElement!) is not null)
                    yield return $"{BrowserBoxes.PathOf(elements[i])}: no box, but displayed as {expected[i][0]}";
                continue;
            }

            for (int j = 0; j < Values.Length; j++)
            {
                Value value = Values[j];
                string ours = value.Ours(box), browsers = value.CutDown?.Invoke(expected[i][j]) ?? expected[i][j];
                if (!IsAlike(ours, browsers, value.Tolerance))
                    yield return $"{BrowserBoxes.PathOf(elements[i])} {{ {value.Property}: {ours} }}, not {browsers}";
            }
        }
    }

    /// <summary>The same words, and the same numbers to within the tolerance and the browser's rounding.</summary>
    private static bool IsAlike(string ours, string browsers, float tolerance)
    {
        string[] a = NumberPattern().Split(ours), b = NumberPattern().Split(browsers);
        if (a.Length != b.Length)
            return false;

        for (int i = 0; i < a.Length; i++)
        {
            bool isNumber = i % 2 == 1;
            if (!isNumber && a[i] != b[i])
                return false;
            if (isNumber && Math.Abs(double.Parse(a[i], CultureInfo.InvariantCulture) - double.Parse(b[i], CultureInfo.InvariantCulture)) > tolerance)
                return false;
        }

        return true;
    }

    private static IEnumerable<Value> Sides(string pattern, Func<Box, int, string> ours, Func<string, string>? cutDown = null) =>
        new[] { "top", "right", "bottom", "left" }.Select((side, i) => new Value(string.Format(CultureInfo.InvariantCulture, pattern, side), box => ours(box, i), cutDown));

    private static string Transform(Box box)
    {
        if (!box.Style.HasTransform)
            return "none";

        Matrix3x2 matrix = Matrix3x2.Identity;
        foreach (TransformStep step in box.Style.Transform)
        {
            var shift = new Vector2(step.Shift.X.Of(Reference(box).Width), step.Shift.Y.Of(Reference(box).Height));
            matrix = step.Matrix * Matrix3x2.CreateTranslation(shift) * matrix;
        }

        return $"matrix({string.Join(", ", new[] { matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M31, matrix.M32 }.Select(Number))})";
    }

    /// <summary>A browser answers the automatic minimum size of a box that is not a flex item as 0.</summary>
    private static string Minimum(Box box, Length size) =>
        size.IsAuto && box.Parent?.Style.IsFlexContainer != true ? "0px" : Show(size);

    /// <summary>Percentages of a transform are of the border box; a browser takes that of a box in a line as empty.</summary>
    private static SizeF Reference(Box box) => box.Style.Display == Display.Inline ? SizeF.Empty : box.Bounds.Size;

    private static string Slice(ComputedStyle style)
    {
        Sides<Length> slice = style.BorderImageSlice;
        string[] sides = [.. new[] { slice.Top, slice.Right, slice.Bottom, slice.Left }.Select(side => side.IsPercent ? Show(side) : Number(side.Value))];
        int shown = sides[3] != sides[1] ? 4 : sides[2] != sides[0] ? 3 : sides[1] != sides[0] ? 2 : 1;
        return string.Join(' ', sides.Take(shown)) + (style.BorderImageFill ? " fill" : "");
    }

    /// <summary>A position at the start edge is 0 either way.</summary>
    private static string NoZeroPercent(string position) => ZeroPattern().Replace(position, "0px");

    private static string Url(string value) => value.StartsWith("url(", StringComparison.Ordinal) ? "url" : value;

    private static string Show(Align align) =>
        (align.Safe ? "safe " : "") + (align.Keyword == Alignment.LastBaseline ? "last baseline" : Kebab(align.Keyword));

    private static string Show(Length length, string auto = "auto") => length.Kind switch
    {
        LengthKind.Auto => auto,
        LengthKind.Pixels => Pixels(length.Value),
        LengthKind.Percent => Number(length.Value) + "%",
        var keyword => Kebab(keyword),
    };

    private static string Show(Rgba colour) => colour.A == 255
        ? $"rgb({colour.R}, {colour.G}, {colour.B})"
        : $"rgba({colour.R}, {colour.G}, {colour.B}, {Number(MathF.Round(colour.A / 255f, 2))})";

    private static string Pixels(float value) => Number(value) + "px";

    private static string Number(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    private static string Kebab<T>(T value)
        where T : struct, Enum => JsonNamingPolicy.KebabCaseLower.ConvertName(value.ToString());

    [GeneratedRegex(@"\b0%")]
    private static partial Regex ZeroPattern();

    [GeneratedRegex(@"(-?[0-9]*\.?[0-9]+(?:e[-+]?[0-9]+)?)")]
    private static partial Regex NumberPattern();

    private static readonly JsonSerializerOptions Options = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="Ours">Our computed value, written the browser's way.</param>
    /// <param name="CutDown">The browser's value, reduced to what our style keeps.</param>
    /// <param name="Tolerance">How far a number may lie from the browser's: those resolved against the laid-out box lie within a pixel.</param>
    private sealed record Value(string Property, Func<Box, string> Ours, Func<string, string>? CutDown = null, float Tolerance = 0.01f);
}
