/*
 * Opens a guide page, lets 60 frames pass so that loading is not counted, then averages the bytes
 * that this thread allocates over 300 more. Allocations on other threads are not seen.
 */
using Tava.Tests.Pages;

namespace Tava.Bench;

internal static class IdlePage
{
    [Benchmark("page-idle")]
    public static void Frames()
    {
        using var stage = new PageStage();
        stage.OpenUrl(Repository.PathOf("content/CrazyEights/HowToPlay/index.html"));
        stage.Step(60);
        const int Frames = 300;
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(Frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Measure.Report("an idle page, with the engine's frame around it: bytes a frame", $"{bytes / (double)Frames:0.#}", "0");
    }
}
