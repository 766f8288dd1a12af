using System.Drawing;
using System.Text.Json;
using AngleSharp.Dom;

namespace Tava.Tests.Pages;

/// <summary>The border boxes of a page's elements in document order, as a browser and as we lay them out.</summary>
internal static class BrowserBoxes
{
    private const string Elements = "body, body *";

    /// <summary>A browser's answer to this is the JSON of its boxes.</summary>
    public const string Script = $$"""
        JSON.stringify([...document.querySelectorAll('{{Elements}}')].map(element => {
          const box = element.getBoundingClientRect();
          return [box.x, box.y, box.width, box.height].map(value => Math.round(value * 100) / 100);
        }))
        """;

    public static RectangleF[] Parse(string json) =>
        [.. JsonSerializer.Deserialize<float[][]>(json)!.Select(box => new RectangleF(box[0], box[1], box[2], box[3]))];

    /// <summary>Null for an element without a box.</summary>
    public static RectangleF?[] Of(PlainPage page) =>
        [.. page.Document.QuerySelectorAll(Elements).Select(element => page.Tree.BoxOf(element)?.Bounds)];

    /// <summary>Each box that lies more than a pixel away, with the element's place in the page.</summary>
    public static IEnumerable<string> Differences(PlainPage page, RectangleF[] expected)
    {
        IElement[] elements = [.. page.Document.QuerySelectorAll(Elements)];
        RectangleF?[] actual = Of(page);
        if (actual.Length != expected.Length)
        {
            yield return $"{actual.Length} elements, not {expected.Length}";
            yield break;
        }

        for (int i = 0; i < actual.Length; i++)
        {
            RectangleF browser = expected[i], ours = actual[i] ?? RectangleF.Empty;
            bool isHidden = actual[i] is null && browser.Width == 0 && browser.Height == 0;
            if (!isHidden && !IsWithinAPixel(ours, browser))
                yield return $"{PathOf(elements[i])}: {Show(ours)}, not {Show(browser)}";
        }
    }

    private static bool IsWithinAPixel(RectangleF a, RectangleF b) =>
        Math.Abs(a.X - b.X) <= 1 && Math.Abs(a.Y - b.Y) <= 1 && Math.Abs(a.Width - b.Width) <= 1 && Math.Abs(a.Height - b.Height) <= 1;

    private static string Show(RectangleF box) => $"({box.X:0.##}, {box.Y:0.##}, {box.Width:0.##} × {box.Height:0.##})";

    /// <summary>Where the element stands in the page, as a selector.</summary>
    public static string PathOf(IElement element) =>
        element.ParentElement is { } parent && element.LocalName != "body"
            ? $"{PathOf(parent)} > {element.LocalName}:nth-child({element.Index() + 1})"
            : element.LocalName;
}
