/*
 * Compares our computed styles with recorded browser values, and checks with deliberately wrong
 * values that the comparison notices them.
 */
namespace Tava.Tests.Pages;

/// <summary>Computed values as a browser computed them. Its answers were recorded by the benchmark "page-styles".</summary>
public sealed class BrowserStyleTests
{
    [Fact]
    public void Every_computed_value_is_the_browsers()
    {
        string path = Path.Combine(GeneratedStyles.Folder, GeneratedStyles.Name);
        var page = new PlainPage(File.ReadAllText(path + ".html"), new SkiaFonts());

        Assert.Empty(BrowserStyles.Differences(page, BrowserStyles.Parse(File.ReadAllText(path + ".json"))));
    }

    [Fact]
    public void The_check_sees_a_value_that_is_off()
    {
        var page = new PlainPage($"{GeneratedPage.Head}<p style='color: #010203; font-size: 10px'></p>", new SkiaFonts());
        // Going through Write and Parse makes our own values stand in for a browser's, so the
        // round trip is tested too.
        string[][] values = BrowserStyles.Parse(BrowserStyles.Write(BrowserStyles.Of(page)));

        Assert.Empty(BrowserStyles.Differences(page, values));
        foreach ((string property, string wrong) in new[] { ("color", "rgb(1, 2, 4)"), ("font-size", "10.1px"), ("display", "inline"), ("transform", "matrix(1, 0, 0, 1, 2, 0)") })
        {
            // A fresh copy keeps each pass to one wrong value; 10.1px, for example, is 0.1 off
            // where 0.01 is allowed.
            string[] one = [.. values[0]];
            one[Array.IndexOf(BrowserStyles.Properties, property)] = wrong;
            Assert.Single(BrowserStyles.Differences(page, [one]));
        }
    }
}
