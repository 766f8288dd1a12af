/*
 * Runs test pages through Chromium, stores what it answers beside each page, and compares the
 * project's own layout with it. Three benchmarks write recordings: boxes and scroll extents,
 * computed styles and hits, and pictures, which are only recorded and not compared. The fourth
 * checks 300 generated pages in a temporary folder and keeps nothing. Differences are printed and
 * do not stop a recording, so the stored files hold the browser's answer even where the layout
 * disagrees.
 */
using System.Drawing;
using System.Text.Json;
using Tava.Tests.Pages;

namespace Tava.Bench;

/// <summary>Lays pages out as a browser does, and records what it does for the tests.</summary>
internal static class BrowserComparison
{
    /// <summary>
    /// Both the browser and PlainPage get this size; with different ones, wrapping and percentages
    /// would differ for no fault of the layout.
    /// </summary>
    private static readonly Size Viewport = PlainPage.Viewport;
    private static string Folder => Repository.PathOf("tests/Pages/Layout/Browser");

    /// <summary>Writes the generated test pages afresh, then the browser's boxes beside each test page.</summary>
    [Benchmark("page-boxes", OnRequest = true)]
    public static void Record()
    {
        // Comes before any writing: without the browser, fresh pages would be left beside
        // recordings of the old ones.
        RequireBrowser();
        foreach ((string name, Func<string> make) in GeneratedPage.Recorded)
            File.WriteAllText(Path.Combine(Folder, name + ".html"), make());
        // Lists the folder only after the generated pages are written, so that they are recorded
        // together with the other pages kept there. Sorting keeps the printout in a stable order.
        foreach (string page in Directory.GetFiles(Folder, "*.html").Order())
        {
            string json = Chromium.Evaluate(page, Viewport.Width, Viewport.Height, BrowserBoxes.Script);
            File.WriteAllText(Path.ChangeExtension(page, ".json"), json + "\n");
            var boxes = BrowserBoxes.Parse(json);
            string[] differences = [.. BrowserBoxes.Differences(Open(page), boxes)];
            Print($"{Path.GetFileName(page)}: {boxes.Length} boxes, {differences.Length} off", differences, most: 5);
        }

        string scrolls = Path.Combine(Folder, GeneratedPage.ScrollsName + ".html");
        string extents = Chromium.Evaluate(scrolls, Viewport.Width, Viewport.Height, BrowserScrolls.Script);
        // The longer extension keeps this recording apart from the boxes: page.html has its boxes
        // in page.json and its extents in page.extents.json.
        File.WriteAllText(Path.ChangeExtension(scrolls, ".extents.json"), extents + "\n");
        var reaches = BrowserScrolls.Parse(extents);
        string[] off = [.. BrowserScrolls.Differences(Open(scrolls), reaches)];
        Print($"{GeneratedPage.ScrollsName}: {reaches.Length} scroll containers, {off.Length} off", off, most: 100);
    }

    /// <summary>Writes the generated pages of styles and of layers afresh, then the browser's computed values and hits beside them.</summary>
    [Benchmark("page-styles", OnRequest = true)]
    public static void RecordStyles()
    {
        RequireBrowser();
        Directory.CreateDirectory(GeneratedStyles.Folder);
        string page = Path.Combine(GeneratedStyles.Folder, GeneratedStyles.Name + ".html");
        File.WriteAllText(page, GeneratedStyles.Make());
        // The script answers with one array of strings for each element, which is why the length
        // of values is reported as the number of elements.
        string[][] values = JsonSerializer.Deserialize<string[][]>(Chromium.Evaluate(page, Viewport.Width, Viewport.Height, BrowserStyles.Script))!;
        File.WriteAllText(Path.ChangeExtension(page, ".json"), BrowserStyles.Write(values));
        string[] differences = [.. BrowserStyles.Differences(Open(page), values)];
        Print($"{Path.GetFileName(page)}: {values.Length} elements, {differences.Length} values off", differences, most: differences.Length);

        page = Path.Combine(GeneratedStyles.Folder, GeneratedLayers.Name + ".html");
        File.WriteAllText(page, GeneratedLayers.Make());
        string hits = BrowserHits.Write(Chromium.Evaluate(page, Viewport.Width, Viewport.Height, BrowserHits.Script));
        File.WriteAllText(Path.ChangeExtension(page, ".json"), hits);
        // Compares with the recorded text parsed back, not with the browser's raw answer, so a
        // value lost between Write and Parse shows up here.
        differences = [.. BrowserHits.Differences(BrowserHits.Of(Open(page)), BrowserHits.Parse(hits))];
        Print($"{Path.GetFileName(page)}: {differences.Length} points off", differences, most: 40);
    }

    /// <summary>Writes the page of backgrounds afresh, and the browser's pictures of it and of the page of paints beside them.</summary>
    [Benchmark("page-pictures", OnRequest = true)]
    public static void RecordPictures()
    {
        RequireBrowser();
        Directory.CreateDirectory(BackgroundPage.Folder);
        foreach ((string recorded, Func<string> make) in BackgroundPage.Recorded)
            File.WriteAllText(Path.Combine(BackgroundPage.Folder, recorded + ".html"), make());
        // The page of paints is not generated here: it must already be in the folder, and only its
        // picture is renewed.
        foreach (string name in BackgroundPage.Recorded.Select(page => page.Name + ".html").Append("paints.html"))
        {
            string page = Path.Combine(BackgroundPage.Folder, name);
            Chromium.Screenshot(page, PageStage.Width, PageStage.Height, Path.ChangeExtension(page, ".png"));
            Console.WriteLine($"{name}: recorded");
        }
    }

    /// <summary>Generated block and flex pages, with and without text; prints those that differ.</summary>
    [Benchmark("page-boxes-random", OnRequest = true)]
    public static void CompareGenerated()
    {
        RequireBrowser();
        const int Pages = 300;
        using var folder = new TemporaryFolder();
        int boxes = 0, off = 0, pagesOff = 0;
        var lines = new string[Pages][];
        // Only the browser's part runs in parallel, three pages at a time. Each seed writes its
        // own file and its own slot of the array, so no lock is needed. The project's layout
        // follows on one thread, which also prints the pages in the order of their seeds.
        Parallel.For(0, Pages, new ParallelOptions { MaxDegreeOfParallelism = 3 }, seed =>
        {
            string path = folder.Write($"page{seed}.html", GeneratedPage.Make(seed));
            string json = Chromium.Evaluate(path, Viewport.Width, Viewport.Height, BrowserBoxes.Script);
            lines[seed] = [json];
        });
        for (int seed = 0; seed < Pages; seed++)
        {
            RectangleF[] expected = BrowserBoxes.Parse(lines[seed][0]);
            string[] differences = [.. BrowserBoxes.Differences(Open(folder.PathOf($"page{seed}.html")), expected)];
            boxes += expected.Length;
            // Each difference is taken as one box: a page of 40 boxes with 2 differences adds 38
            // to the boxes reported as within 1 px.
            off += differences.Length;
            if (differences.Length == 0)
                continue;
            pagesOff++;
            Print($"page {seed}: {differences.Length} of {expected.Length} off", differences, most: 3);
        }

        Measure.Report("generated pages whose boxes all lie within 1 px of the browser's", $"{Pages - pagesOff} of {Pages}", "all");
        Measure.Report("boxes of generated pages within 1 px", $"{boxes - off} of {boxes}", "all");
    }

    /// <summary>
    /// The heading carries the full count; most limits only the lines printed below it.
    /// </summary>
    private static void Print(string heading, string[] differences, int most)
    {
        Console.WriteLine(heading);
        foreach (string difference in differences.Take(most))
            Console.WriteLine($"  {difference}");
    }

    /// <summary>
    /// Lays the page out anew from the file that the browser read, so that both work from the same
    /// text.
    /// </summary>
    private static PlainPage Open(string path) => new(File.ReadAllText(path), new SkiaFonts(), Viewport);

    private static void RequireBrowser()
    {
        if (!Chromium.IsInstalled)
            throw new InvalidOperationException("This needs the Debian package chromium.");
    }
}
