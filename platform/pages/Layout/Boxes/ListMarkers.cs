/*
 * Numbers list items and writes their marker texts. Next keeps the last number of each list under
 * the item's parent element, so it must be called once for each item and in document order. One
 * instance serves one pass over a document, since nothing resets the counts.
 */
using System.Runtime.InteropServices;
using System.Text;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Numbers the items of each list, and writes their markers.</summary>
internal sealed class ListMarkers
{
    private const int LargestRoman = 3999;

    /// <summary>
    /// Falling order, with pairs such as cm among the values, lets Roman take the largest one that
    /// fits: 1994 gives m, cm, xc, iv.
    /// </summary>
    private static readonly (int Value, string Letters)[] Numerals =
    [
        (1000, "m"), (900, "cm"), (500, "d"), (400, "cd"), (100, "c"), (90, "xc"), (50, "l"), (40, "xl"), (10, "x"), (9, "ix"),
        (5, "v"), (4, "iv"), (1, "i"),
    ];

    private readonly Dictionary<IElement, int> _lastNumbers = [];

    /// <summary>The marker of the next item of a list; null if it has none.</summary>
    public string? Next(IElement item, ListStyleType type)
    {
        IElement list = item.ParentElement ?? item;
        ref int last = ref CollectionsMarshal.GetValueRefOrAddDefault(_lastNumbers, list, out bool counted);
        // The item's own value wins, then the running count, then the list's start. With a start
        // of 5 the items get 5 and 6; a value of 10 makes the next one 11.
        int number = last = NumberIn(item, "value") ?? (counted ? last + 1 : NumberIn(list, "start") ?? 1);
        return type switch
        {
            ListStyleType.None => null,
            ListStyleType.Disc => "•",
            ListStyleType.Circle => "◦",
            ListStyleType.Square => "▪",
            ListStyleType.LowerAlpha when number > 0 => $"{Letters(number)}. ",
            ListStyleType.UpperAlpha when number > 0 => $"{Letters(number).ToUpperInvariant()}. ",
            ListStyleType.LowerRoman when number is > 0 and <= LargestRoman => $"{Roman(number)}. ",
            ListStyleType.UpperRoman when number is > 0 and <= LargestRoman => $"{Roman(number).ToUpperInvariant()}. ",
            _ => $"{number}. ",
        };
    }

    /// <summary>How far a bullet stands before its item's text, by the measures that browsers use. Null for a number.</summary>
    public static float? BulletWidth(Box item)
    {
        // The ascent loses its fraction before the division: 14.7 gives 14 * 2 / 3 = 9, so an
        // outside bullet gets 17.
        int unit = (int)item.Font.Ascent * 2 / 3;
        return item.Style.ListStyleType > ListStyleType.Square ? null
            : item.Style.MarkerInside ? (unit + 1) / 2 + 1 + item.Style.FontSize
            : unit + 8;
    }

    private static int? NumberIn(IElement element, string attribute) =>
        int.TryParse(element.GetAttribute(null, attribute), out int number) ? number : null;

    /// <summary>
    /// These digits have no zero, hence the - 1 in each step: 26 is z, 27 is aa and 28 is ab.
    /// </summary>
    private static string Letters(int number) => number == 0 ? "" : Letters((number - 1) / 26) + (char)('a' + (number - 1) % 26);

    private static string Roman(int number)
    {
        var text = new StringBuilder();
        foreach (var (value, letters) in Numerals)
        {
            for (; number >= value; number -= value)
                text.Append(letters);
        }

        return text.ToString();
    }
}
