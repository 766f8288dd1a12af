/*
 * Holds two long runs, each on a single page stage. Mutations works through damaged pages and
 * reports the library's faults and the longest hold-up. OpenAndClose opens and removes the same
 * guide 500 times and samples memory on the way, where a steady rise would point to something kept
 * from closed pages.
 */
using System.Diagnostics;
using com.vexil;
using Tava.Tests.Pages;

namespace Tava.Bench;

/// <summary>Long runs of pages that go wrong, and of pages that come and go.</summary>
internal static class PageRobustness
{
    [Benchmark("page-mutations", OnRequest = true)]
    public static void Mutations()
    {
        const int Count = 2000;
        using var stage = new PageStage(TimeSpan.FromMilliseconds(200));
        long start = Stopwatch.GetTimestamp();
        TimeSpan longest = PageMutations.Survive(stage, 0, Count);
        Measure.Report($"{Count} damaged pages: faults of the library", $"{PageMutations.Faults(stage).Count()}", "0");
        Measure.Report("the longest that the game's thread worked on one, stopped scripts included", Measure.Duration(longest.TotalSeconds), "no hang");
        Measure.Report("all of them", Measure.Duration(Stopwatch.GetElapsedTime(start).TotalSeconds), "");
    }

    [Benchmark("page-memory", OnRequest = true)]
    public static void OpenAndClose()
    {
        using var stage = new PageStage();
        string guide = Repository.PathOf("content/CrazyEights/HowToPlay/index.html");
        long[] managed = new long[6], process = new long[6];
        // The bound is inclusive, to give six samples at 0, 100, … 500. The last round only
        // samples and leaves before it opens another page.
        for (int round = 0; round <= 500; round++)
        {
            if (round % 100 == 0)
            {
                // Objects with finalizers survive the first collection; the second can free them
                // once the wait has let their finalizers run.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                (managed[round / 100], process[round / 100]) = (GC.GetTotalMemory(true), Process.GetCurrentProcess().WorkingSet64);
            }

            if (round == 500)
                break;
            int window = stage.OpenUrl(guide);
            stage.Step(2);
            Vexil.RemoveWindow(window);
            stage.Step(2);
        }

        string Megabytes(long[] figures) => string.Join(" / ", figures.Select(bytes => $"{bytes / 1e6:0}"));
        Measure.Report("managed MB after 0, 100, … 500 pages opened and closed", Megabytes(managed), "flat");
        Measure.Report("process MB after the same", Megabytes(process), "flat");
    }
}
