/*
 * Times the project's style and layout on pages built in memory, once against Chromium on the same
 * page and then against itself at different sizes. The growth benchmark looks at ratios rather
 * than times: ten times the elements should take about ten times as long. It also reports the
 * garbage that a warm layout leaves. The page builders use no randomness, so each run measures the
 * same text.
 */
using System.Text;
using Tava.Tests.Pages;

namespace Tava.Bench;

internal static class PageLayoutBenchmarks
{
    /// <summary>
    /// Must match the markup of a row in Scoreboard: row, avatar, badge, about, name, p, b, i,
    /// score and span make ten. Scoreboard(1000) therefore writes 100 rows.
    /// </summary>
    private const int ElementsInARow = 10;

    // Hiding the root drops every style and box, so showing it again styles and lays out the whole page, as we always do.
    private const string TimeInChromium = """
        const root = document.documentElement, times = [];
        for (let round = 0; round < 200; round++) {
          root.style.display = 'none';
          root.offsetHeight;
          const start = performance.now();
          root.style.display = '';
          root.offsetHeight;
          times.push(performance.now() - start);
        }
        times.sort((a, b) => a - b)[times.length / 2];
        """;

    [Benchmark("page-layout")]
    public static void AgainstChromium()
    {
        string html = Scoreboard(1000);
        var page = new PlainPage(html);
        double seconds = Measure.Medians(200, () => page.LayOut())[0];
        const string Work = "style and layout of 1,000 elements / Chromium";
        // Without the browser the layout's own time is still reported, only without a ratio.
        if (!Chromium.IsInstalled)
        {
            Measure.Report(Work, $"{Measure.Duration(seconds)} / not installed", "3");
            return;
        }

        using var folder = new TemporaryFolder();
        string path = folder.Write("page.html", html);
        // The value of the script's last expression is what comes back: the median of its 200
        // rounds, in milliseconds. Reading offsetHeight forces the browser to lay out at once,
        // inside the timed stretch. An answer of 12.5 becomes 0.0125 seconds.
        string milliseconds = Chromium.Evaluate(path, PlainPage.Viewport.Width, PlainPage.Viewport.Height, TimeInChromium);
        Measure.ReportRatio(Work, seconds, double.Parse(milliseconds) / 1000, "3");
    }

    [Benchmark("page-layout-growth")]
    public static void Growth()
    {
        Compare("10,000 elements / 1,000", Scoreboard(10_000), Scoreboard(1000), "about 10");
        Compare("a striped list of 10,000 items / 1,000", StripedList(10_000), StripedList(1000), "about 10");
        // Four times the depth should cost a small multiple. A layout that measured each child
        // twice at every level would double its work with each one, and 60 more levels would make
        // that 2 to the 60th. The flex boxes are left unclosed on purpose of nesting: each level's
        // markup lands inside the one before.
        Compare("flex boxes nested 80 deep / 20", NestedFlex(80), NestedFlex(20), "not exponential");

        // What a layout leaves for the collector decides how far it stays in proportion once the page outgrows the cache.
        (string Work, string Html)[] pages = [("10,000 elements", Scoreboard(10_000)), ("the list of 10,000", StripedList(10_000))];
        foreach (var (work, html) in pages)
        {
            var page = new PlainPage(html);
            // The layouts that warm up are not counted, so one-time allocations stay out of the
            // average of ten runs. Both pages have about 10,000 elements, hence the divisor below:
            // 2,400,000 bytes give 240 an element.
            double bytes = Measure.AllocatedBytes(() => page.LayOut(), runs: 10);
            Measure.Report($"garbage of a warm layout of {work}", $"{bytes / 10_000:0} bytes an element", "");
        }
    }

    private static void Compare(string work, string large, string small, string target)
    {
        PlainPage first = new(large), second = new(small);
        double[] seconds = Measure.Medians(30, () => first.LayOut(), () => second.LayOut());
        Measure.ReportRatio(work, seconds[0], seconds[1], target);
    }

    /// <summary>Rows of blocks, flex boxes and wrapping text, under about a hundred rules.</summary>
    private static string Scoreboard(int elements)
    {
        var html = new StringBuilder("""
            <!doctype html><style>
            * { box-sizing: border-box; }
            body { font: 14px/20px "Liberation Sans"; }
            .row { display: flex; gap: 8px; align-items: center; padding: 4px; border-bottom: 1px solid #ccc; }
            .row > .avatar { flex: none; width: 40px; height: 40px; border-radius: 50%; position: relative; }
            .avatar .badge { position: absolute; right: -2px; bottom: -2px; width: 12px; height: 12px; }
            .about { flex: 1; display: flex; flex-direction: column; }
            .about p { margin: 2px 0; }
            .score { width: 20%; text-align: right; }
            """);
        // Two rules for each of 46 teams make 92, and with the eight above 100. Two digits for the
        // team keep the colour at six: team 7 gets #078040.
        for (int i = 0; i < 46; i++)
            html.Append($".team{i} {{ background: #{i:00}8040; }} .team{i} .name {{ padding-left: {i % 5}px; }}");

        html.Append("</style>");
        for (int i = 0; i < elements / ElementsInARow; i++)
        {
            // The remainders vary the rows in a fixed pattern: row 100 has team 8, 9 tricks, a
            // score of 3700 and an opacity of 0.2. The opacity runs from 0.1 to 0.9, so it is
            // never fully clear or opaque.
            html.Append($"""
                <div class="row team{i % 46}">
                  <div class=avatar><div class=badge></div></div>
                  <div class=about>
                    <div class=name>Player {i}</div>
                    <p>Took <b>{i % 13} tricks</b> last round, and leads the next with a <i>trump</i> from the long suit.</p>
                  </div>
                  <div class=score><span style="opacity: 0.{i % 9 + 1}">{i * 37}</span></div>
                </div>
                """);
        }

        return html.ToString();
    }

    /// <summary>
    /// Each selector depends on an item's place among its siblings. Counting the siblings afresh
    /// for every item would make ten times the items cost about a hundred times the work, which the
    /// growth ratio would show.
    /// </summary>
    private static string StripedList(int items) =>
        "<style>li:nth-child(odd) { color: red } li + li { margin-top: 2px } li:last-child { color: blue }</style><ul>"
        + string.Concat(Enumerable.Repeat("<li>A trick</li>", items));

    /// <summary>Rows and columns in turn, each beside a taller box, so that every level is measured and then stretched.</summary>
    private static string NestedFlex(int depth) => string.Concat(Enumerable.Range(0, depth).Select(level => $"""
        <div style="display: flex; flex: 1 1 auto; flex-direction: {(level % 2 == 0 ? "row" : "column")}">
        <div style="height: {(depth - level) * (level % 2 == 0 ? 50 : 1)}px">word</div>
        """));
}
