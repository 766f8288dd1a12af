namespace Tava.Tests.Pages;

/// <summary>What is on top where, as a browser found it. Its answers were recorded by the benchmark "page-styles", after scrolling some of its boxes.</summary>
public sealed class BrowserHitTests
{
    [Fact]
    public void Every_point_finds_the_element_that_the_browser_finds()
    {
        string path = Path.Combine(GeneratedStyles.Folder, GeneratedLayers.Name);
        var page = new PlainPage(File.ReadAllText(path + ".html"), new SkiaFonts());

        int[][] ours = BrowserHits.Of(page), browsers = BrowserHits.Parse(File.ReadAllText(path + ".json"));

        Assert.Empty(BrowserHits.Differences(ours, browsers).Take(20));

        // A point that stands alone may lie on an edge, but not the middle of three by three.
        foreach (int[] row in ours[69..72])
            row.AsSpan(99, 3).Fill(-2);
        Assert.Single(BrowserHits.Differences(ours, browsers));
    }
}
