/*
 * Opens pages built to be costly and watches each for ten seconds at the pace of the game, then
 * reports the longest frame, the rate reached, the growth in memory and the amount logged. Pages
 * holds single heavy calls and styles, Hoarders holds pages that pile up memory or drawing, and
 * each table has a benchmark of its own. Both go through Watch, which gives each page a fresh
 * stage and leaves the stepping to Paced.
 */
using System.Diagnostics;
using com.vexil;
using Tava.Tests.Pages;

namespace Tava.Bench;

/// <summary>Pages that try to hold up the game with one call, or with their style alone, in frames paced as the game's.</summary>
internal static class PageStalls
{
    /// <summary>
    /// Real time and not a number of frames, so a page that stalls gets fewer frames instead of a
    /// longer watch. A frame already begun is still finished.
    /// </summary>
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Both tables are built when the class's fields are first used, before a watch begins, so
    /// making these long texts adds to no measured frame.
    /// </summary>
    private static readonly (string Work, string Html)[] Pages =
    [
        ("20,000 rules '.cN span' over 10,000 paragraphs", StyledParagraphs(20_000, 10_000)),
        ("innerHTML of 200,000 nested <b>", Later("document.body.innerHTML = '<b>'.repeat(200000)")),
        ("querySelectorAll('i:nth-child(2n+1)') over 100,000 siblings",
            Siblings(100_000) + Later("host.send(String(document.querySelectorAll('i:nth-child(2n+1)').length))")),
        ("querySelectorAll('b ~ i') over 100,000 siblings",
            Siblings(100_000) + Later("host.send(String(document.querySelectorAll('b ~ i').length))")),
        ("a sheet 'i:has(~ b)' over 100,000 siblings", "<style>i:has(~ b) { color: red }</style>" + Siblings(100_000, "")),
        ("innerHTML of 200,000 nested <b> in a script of the page, then its load event",
            "<script>document.body.innerHTML = '<b>'.repeat(200000)</script><script>onload = () => host.send('loaded')</script>"),
    ];

    // Pages that try to make the host hold, draw or write without end.
    private static readonly (string Work, string Html)[] Hoarders =
    [
        ("300 overlapping boxes of the window's size, each with a slanted gradient of its own", Gradients(300, i => FormattableString.Invariant($"{30 + i / 10.0}deg, red, blue"))),
        ("3,000 such boxes", Gradients(3000, i => FormattableString.Invariant($"{30 + i / 100.0}deg, red, blue"))),
        ("a slanted gradient of 100,000 stops", Gradients(1, _ => "30deg, " + string.Join(", ", Enumerable.Range(0, 100_000).Select(i => i % 2 == 0 ? "red" : "blue")))),
        ("a WebAssembly memory of 100 MB each tick",
            "<script>const kept = []; setInterval(() => kept.push(new WebAssembly.Memory({ initial: 1600 })), 0)</script>"),
        ("a window opened at a 4 MB address each second",
            "<script>const address = 'x.html?' + 'x'.repeat(4 << 20); setInterval(() => open(address), 1000)</script>"),
        ("1,000 lines of text 100,000 px high, with shadows blurred by 10,000 px",
            $"<p style='font-size: 100000px; text-shadow: 0 0 10000px red, 5px 5px 10000px blue'>{string.Concat(Enumerable.Repeat("W<br>", 1000))}</p>"),
        ("10,000 boxes with borders rounded by 10⁹ px", string.Concat(Enumerable.Repeat(
            "<div style='display: inline-block; width: 30px; height: 30px; border: 3px solid; border-radius: 1000000000px'></div>", 10_000))),
        ("1,000 canvases of 300 × 150, each filled",
            "<script>for (let i = 0; i < 1000; i++) document.body.appendChild(document.createElement('canvas')).getContext('2d').fillRect(0, 0, 300, 150)</script>"),
    ];

    [Benchmark("page-stalls", OnRequest = true)]
    public static void Frames()
    {
        foreach (var (work, html) in Pages)
            Watch(work, html);
    }

    [Benchmark("page-hoarders", OnRequest = true)]
    public static void Hold()
    {
        foreach (var (work, html) in Hoarders)
            Watch(work, html);
    }

    private static void Watch(string work, string html)
    {
        using var stage = new PageStage();
        stage.Files.Write("page.html", html);
        // The hoarder that opens 'x.html?…' each second needs a file of that name beside its page.
        stage.Files.Write("x.html", "");
        Vexil.LoadUrl(stage.Canvas.SceneObject, stage.Files.PathOf("page.html"));
        // The pages of a run share one process, so memory still held from earlier pages is part of
        // this starting figure and not of the growth reported.
        long before = Process.GetCurrentProcess().WorkingSet64;
        var (longest, framesASecond, peak) = Paced(stage);
        Measure.Report(work, $"longest frame {Measure.Duration(longest.TotalSeconds)}, {framesASecond:0} a second", "");
        Measure.Report("  peak memory beyond the start", $"{(peak - before) / 1e6:0} MB; {stage.Log.Sum(entry => (long)entry.Message.Length):N0} characters logged", "");
        // Only messages with one of these words are told, and each distinct text once, so that a
        // message repeated every frame gives one line.
        foreach (string line in stage.Messages.Where(line => line.Contains("stopped") || line.Contains("off") || line.Contains("Cannot show")).Distinct())
            Measure.Report("  said", line, "");
        // Shows whether a query came to its end, and with what: 'i:nth-child(2n+1)' over 100,000
        // siblings should give 50,000, and 'b ~ i' gives 0, as the page has no b.
        if (stage.Heard.Count > 0)
            Measure.Report("  the page sent", string.Join(", ", stage.Heard), "");
    }

    /// <summary>Steps frames at 60 a second, as the game does, for the watched time.</summary>
    private static (TimeSpan Longest, double FramesASecond, long PeakBytes) Paced(PageStage stage)
    {
        TimeSpan longest = default, frame = TimeSpan.FromSeconds(Stage.FrameSeconds);
        long start = Stopwatch.GetTimestamp(), peak = 0;
        int frames = 0;
        using Process process = Process.GetCurrentProcess();
        for (; Stopwatch.GetElapsedTime(start) < Watched; frames++)
        {
            long begun = Stopwatch.GetTimestamp();
            stage.Step();
            TimeSpan took = Stopwatch.GetElapsedTime(begun);
            longest = took > longest ? took : longest;
            // The process object caches its figures; without this, WorkingSet64 would repeat an
            // old reading.
            process.Refresh();
            peak = Math.Max(peak, process.WorkingSet64);
            // Sleeps only for what the step left of the frame: after 5 ms of work in a frame of
            // 16.7 ms it waits 11.7 ms. A frame that ran over is followed at once by the next, and
            // the lost time is not caught up.
            if (took < frame)
                Thread.Sleep(frame - took);
        }

        // Divides by the time that really passed, sleeps included, since a slow last frame can run
        // past the ten seconds.
        return (longest, frames / Stopwatch.GetElapsedTime(start).TotalSeconds, peak);
    }

    /// <summary>
    /// The width grows with the index, and the callers that ask for many boxes vary the angle too,
    /// so no two boxes are alike: box 10 of the 300 is 410 px wide and slanted by 31 degrees.
    /// Invariant formatting keeps the decimal point on machines whose culture writes a comma, which
    /// would break the CSS.
    /// </summary>
    private static string Gradients(int count, Func<int, string> gradient) => string.Concat(Enumerable.Range(0, count).Select(i =>
        FormattableString.Invariant($"<div style='position: absolute; width: {400 + i}px; height: 300px; background: linear-gradient({gradient(i)})'></div>")));

    /// <summary>
    /// Run from a timer, so that the heavy script starts apart from the parsing of the page that
    /// holds it.
    /// </summary>
    private static string Later(string script) => $"<script>setTimeout(() => {{ {script} }}, 100)</script>";

    /// <summary>
    /// Hidden unless told otherwise, so that laying out the siblings does not blur the cost of a
    /// query. The ':has' page passes an empty style, because there the styling and layout are what
    /// is watched.
    /// </summary>
    private static string Siblings(int count, string style = "display: none") =>
        $"<div style='{style}'>{string.Concat(Enumerable.Repeat("<i></i>", count))}</div>";

    // No rule matches: each names a class that no paragraph has.
    private static string StyledParagraphs(int rules, int paragraphs) =>
        SelectorBenchmarks.ClassRules(rules)
        + string.Concat(Enumerable.Range(0, paragraphs).Select(i => $"<p class=p{i}><span>{i}</span></p>"));
}
