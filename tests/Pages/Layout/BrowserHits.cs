using System.Numerics;
using System.Text.Json;
using AngleSharp.Dom;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>
/// Which element is on top at each point of a grid over the window, as a browser finds it and as our hit test does, by
/// the element's place in document order; -1 for the page itself.
/// </summary>
internal static class BrowserHits
{
    private const string Elements = "body *";
    private const int Step = 4;

    /// <summary>A browser's answer to this is the JSON of the grid, a row at a time, each row as runs of one element and their lengths.</summary>
    public static string Script => $$"""
        (() => {
          for (const element of document.querySelectorAll('.{{GeneratedLayers.Scrolled}}'))
            [element.scrollLeft, element.scrollTop] = [{{GeneratedLayers.ScrollX}}, {{GeneratedLayers.ScrollY}}];
          const elements = [...document.querySelectorAll('{{Elements}}')];
          const rows = [];
          for (let y = {{Step / 2}}; y < innerHeight; y += {{Step}}) {
            const row = [];
            for (let x = {{Step / 2}}; x < innerWidth; x += {{Step}}) {
              const index = elements.indexOf(document.elementsFromPoint(x, y)[0]);
              if (row.length > 0 && row[row.length - 2] === index)
                row[row.length - 1]++;
              else
                row.push(index, 1);
            }
            rows.push(row);
          }
          return JSON.stringify(rows);
        })()
        """;

    /// <summary>The element at each point.</summary>
    public static int[][] Parse(string json) =>
        [.. JsonSerializer.Deserialize<int[][]>(json)!.Select(runs => runs.Chunk(2).SelectMany(run => Enumerable.Repeat(run[0], run[1])).ToArray())];

    public static string Write(string json) => "[\n" + string.Join(",\n", JsonSerializer.Deserialize<int[][]>(json)!.Select(row => JsonSerializer.Serialize(row))) + "\n]\n";

    /// <summary>Our answers, after the same scrolling.</summary>
    public static int[][] Of(PlainPage page)
    {
        IElement[] elements = [.. page.Document.QuerySelectorAll(Elements)];
        var scroll = new ScrollOffsets(page.Document);
        foreach (IElement element in page.Document.QuerySelectorAll($".{GeneratedLayers.Scrolled}"))
            scroll.TrySet(page.Tree.BoxOf(element)!, new Vector2(GeneratedLayers.ScrollX, GeneratedLayers.ScrollY));

        var placer = new Placer(page.Tree.Viewport, scroll);
        List<Box> order = PaintOrder.Of(page.Tree.Viewport);
        return [.. Enumerable.Range(0, PlainPage.Viewport.Height / Step).Select(row => Enumerable.Range(0, PlainPage.Viewport.Width / Step)
            .Select(column => IndexOf(HitTest.Topmost(order, placer, new Vector2(column * Step + Step / 2, row * Step + Step / 2)))).ToArray())];

        int IndexOf(Box? box)
        {
            while (box is { Element: null })
                box = box.Parent;
            return box?.Element is { } element ? Array.IndexOf(elements, element) : -1;
        }
    }

    /// <summary>
    /// Each point where we find another element than the browser found there, unless one of us found the other's answer at
    /// a point next to it: edges that are turned or rounded fall between pixels.
    /// </summary>
    public static IEnumerable<string> Differences(int[][] ours, int[][] browsers)
    {
        if (ours.Length != browsers.Length || ours[0].Length != browsers[0].Length)
        {
            yield return $"{ours[0].Length} × {ours.Length} points, not {browsers[0].Length} × {browsers.Length}";
            yield break;
        }

        for (int y = 0; y < ours.Length; y++)
        {
            for (int x = 0; x < ours[y].Length; x++)
            {
                if (ours[y][x] != browsers[y][x] && !IsNear(browsers, x, y, ours[y][x]) && !IsNear(ours, x, y, browsers[y][x]))
                    yield return $"({x * Step + Step / 2}, {y * Step + Step / 2}): element {ours[y][x]}, not {browsers[y][x]}";
            }
        }
    }

    private static bool IsNear(int[][] grid, int x, int y, int index)
    {
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                if (grid.ElementAtOrDefault(y + dy)?.ElementAtOrDefault(x + dx) is { } near && near == index)
                    return true;
            }
        }

        return false;
    }
}
