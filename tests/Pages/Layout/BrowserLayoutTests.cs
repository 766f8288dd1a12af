/*
 * Holds our layout to recorded browser answers: each test lays out a page and passes when the
 * comparison yields no differences, and the last one proves that the comparison can fail.
 */
namespace Tava.Tests.Pages;

/// <summary>Pages laid out as a browser laid them out. Its boxes were recorded by the benchmark "page-boxes".</summary>
public sealed class BrowserLayoutTests
{
    private static readonly string Folder = Repository.PathOf("tests/Pages/Layout/Browser");

    /// <summary>
    /// Each page found here needs a .json of boxes beside it, or its case fails on reading.
    /// </summary>
    public static TheoryData<string> Pages => [.. Directory.GetFiles(Folder, "*.html").Select(path => Path.GetFileNameWithoutExtension(path)!).Order()];

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_box_lies_within_a_pixel_of_the_browsers(string name)
    {
        string path = Path.Combine(Folder, name);
        var page = new PlainPage(File.ReadAllText(path + ".html"), new SkiaFonts());

        Assert.Empty(BrowserBoxes.Differences(page, BrowserBoxes.Parse(File.ReadAllText(path + ".json"))));
    }

    [Fact]
    public void Every_scroll_container_reaches_as_far_as_the_browsers()
    {
        string path = Path.Combine(Folder, GeneratedPage.ScrollsName);
        var page = new PlainPage(File.ReadAllText(path + ".html"), new SkiaFonts());

        Assert.Empty(BrowserScrolls.Differences(page, BrowserScrolls.Parse(File.ReadAllText(path + ".extents.json"))));
    }

    [Fact]
    public void The_check_sees_a_box_that_is_off()
    {
        var page = new PlainPage($"{GeneratedPage.Head}<div style='width: 10px; height: 10px'></div>", new SkiaFonts());

        // Body comes first, then the div, which we lay out 10 high: 11.5 is 1.5 off and reported,
        // while 11 is exactly one pixel off and still passes.
        Assert.Single(BrowserBoxes.Differences(page, BrowserBoxes.Parse("[[0,0,800,10],[0,0,10,11.5]]")));
        Assert.Empty(BrowserBoxes.Differences(page, BrowserBoxes.Parse("[[0,0,800,10],[0,0,10,11]]")));
    }
}
