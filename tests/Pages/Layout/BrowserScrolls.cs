using System.Drawing;
using System.Text.Json;

namespace Tava.Tests.Pages;

/// <summary>How far each scroll container of a page reaches, as a browser and as we find it: its scroll width and height.</summary>
internal static class BrowserScrolls
{
    private const string Elements = $".{GeneratedPage.Scroller}";

    /// <summary>A browser's answer to this is the JSON of the extents.</summary>
    public const string Script = $$"""
        JSON.stringify([...document.querySelectorAll('{{Elements}}')].map(element => [element.scrollWidth, element.scrollHeight]))
        """;

    public static SizeF[] Parse(string json) =>
        [.. JsonSerializer.Deserialize<float[][]>(json)!.Select(extent => new SizeF(extent[0], extent[1]))];

    /// <summary>Each extent that is more than a pixel away, with the element's place in the page.</summary>
    public static IEnumerable<string> Differences(PlainPage page, SizeF[] expected)
    {
        var elements = page.Document.QuerySelectorAll(Elements);
        if (elements.Length != expected.Length)
        {
            yield return $"{elements.Length} scroll containers, not {expected.Length}";
            yield break;
        }

        for (int i = 0; i < expected.Length; i++)
        {
            SizeF ours = page.Tree.BoxOf(elements[i])?.ScrollableArea.Size ?? SizeF.Empty, browser = expected[i];
            if (Math.Abs(ours.Width - browser.Width) > 1 || Math.Abs(ours.Height - browser.Height) > 1)
                yield return $"{BrowserBoxes.PathOf(elements[i])}: {ours.Width:0.##} × {ours.Height:0.##}, not {browser.Width} × {browser.Height}";
        }
    }
}
