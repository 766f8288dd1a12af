using System.Diagnostics;
using com.vexil;
using Tava.Tests.Pages;

namespace Tava.Bench;

/// <summary>Pages that try to hold up the game with one call, or with their style alone, in frames paced as the game's.</summary>
internal static class PageStalls
{
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(10);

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

    [Benchmark("page-stalls", OnRequest = true)]
    public static void Frames()
    {
        foreach (var (work, html) in Pages)
        {
            using var stage = new PageStage();
            stage.Files.Write("page.html", html);
            Vexil.LoadUrl(stage.Canvas.SceneObject, stage.Files.PathOf("page.html"));
            var (longest, framesASecond) = Paced(stage);
            Measure.Report(work, $"longest frame {Measure.Duration(longest.TotalSeconds)}, {framesASecond:0} a second", "");
            foreach (string line in stage.Messages.Where(line => line.Contains("stopped") || line.Contains("off") || line.Contains("Cannot show")).Distinct())
                Measure.Report("  said", line, "");
            if (stage.Heard.Count > 0)
                Measure.Report("  the page sent", string.Join(", ", stage.Heard), "");
        }
    }

    /// <summary>Steps frames at 60 a second, as the game does, for the watched time.</summary>
    private static (TimeSpan Longest, double FramesASecond) Paced(PageStage stage)
    {
        TimeSpan longest = default, frame = TimeSpan.FromSeconds(Stage.FrameSeconds);
        long start = Stopwatch.GetTimestamp();
        int frames = 0;
        for (; Stopwatch.GetElapsedTime(start) < Watched; frames++)
        {
            long begun = Stopwatch.GetTimestamp();
            stage.Step();
            TimeSpan took = Stopwatch.GetElapsedTime(begun);
            longest = took > longest ? took : longest;
            if (took < frame)
                Thread.Sleep(frame - took);
        }

        return (longest, frames / Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    private static string Later(string script) => $"<script>setTimeout(() => {{ {script} }}, 100)</script>";

    private static string Siblings(int count, string style = "display: none") =>
        $"<div style='{style}'>{string.Concat(Enumerable.Repeat("<i></i>", count))}</div>";

    // No rule matches: each names a class that no paragraph has.
    private static string StyledParagraphs(int rules, int paragraphs) =>
        SelectorBenchmarks.ClassRules(rules)
        + string.Concat(Enumerable.Range(0, paragraphs).Select(i => $"<p class=p{i}><span>{i}</span></p>"));
}
