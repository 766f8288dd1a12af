/*
 * Times one frame that turns a script of paint commands into meshes, and reports how the time
 * grows with the number of commands. For each of three sizes it times the same script repainted,
 * two scripts in turn and a window's first paint, then compares the sizes as ratios. At the
 * smallest size it also reports what an unchanged frame allocates and rebuilds. A second
 * benchmark, run on request, checks random paints.
 */
using Brix;
using Brix.UI;
using com.vexil;
using static Tava.Tests.Support.PaintScript;

namespace Tava.Bench.Widgets;

/// <summary>From a command buffer to finished meshes. There is no graphics device, since drawing would hide the rest.</summary>
internal static class WidgetBenchmarks
{
    /// <summary>
    /// Must match the calls chained for one row in Rows, from Group to the last Pop, or the
    /// reported sizes are wrong: 1,000 commands make 1,000 / 10 = 100 rows.
    /// </summary>
    private const int CommandsInARow = 10;

    [Benchmark("repaint")]
    public static void Repaint()
    {
        var (small, large, huge) = (Time(1000, report: true), Time(10_000, report: false), Time(40_000, report: false));
        Measure.ReportRatio("repainting 10,000 unchanged commands / 1,000", large.Still, small.Still, "about 10");
        Measure.ReportRatio("the same with every row moving", large.Moving, small.Moving, "about 10");
        Measure.ReportRatio("the first paint, which makes the widgets", large.First, small.First, "about 10");

        // 1,000 commands fit in the processor's caches and 10,000 do not; between these two only the growth is left.
        Measure.ReportRatio("repainting 40,000 unchanged commands / 10,000", huge.Still, large.Still, "about 4");
        Measure.ReportRatio("the same with every row moving", huge.Moving, large.Moving, "about 4");
        Measure.ReportRatio("the first paint", huge.First, large.First, "about 4");
    }

    [Benchmark("random-paints", OnRequest = true)]
    public static void RandomPaints()
    {
        RandomPage.Check(firstSeed: 0, count: 5000, useGeometryBorder: false);
        RandomPage.Check(firstSeed: 5000, count: 5000, useGeometryBorder: true);
        Measure.Report("10,000 random runs of paints against new widgets", "all pictures equal", "all");
    }

    private static (double Still, double Moving, double First) Time(int commands, bool report)
    {
        using var pages = new ScriptedPages(new Stage());
        Vexil.Init(new() { logLevel = VxLogger.Level.Warning });
        int window = pages.Open();
        PaintScript[] scripts = [Rows(pages, window, commands, shift: 0), Rows(pages, window, commands, shift: 1)];
        void Frame() => pages.Stage.Step();

        pages.Library.Paint(window, scripts[0], everyFrame: true);
        Frame();
        double still = Measure.Medians(200, Frame)[0];
        if (report)
            ReportWaste(Frame);

        // The parity of the frame count picks the script, so as long as a step adds one to the
        // count, two frames running get different positions. The call to Paint is timed here too.
        double moving = Measure.Medians(100, () =>
        {
            pages.Library.Paint(window, scripts[Brix.Time.FrameCount % 2], everyFrame: true);
            Frame();
        })[0];

        // Every round clears the windows and destroys the spare widgets, so that the new window
        // cannot reuse them. Building the script and collecting garbage come before the clock
        // starts; the timed part is the one frame.
        double[] firsts = [.. Enumerable.Range(0, 9).Select(_ =>
        {
            Vexil.ClearWindows(isImmediately: true);
            ScriptedPages.SpareWidgets().AsEnumerable().Reverse().ToList().ForEach(spare => spare.SceneObject.DestroyNow());
            Frame();
            int fresh = pages.Open();
            pages.Library.Paint(fresh, Rows(pages, fresh, commands, shift: 0));
            GC.Collect();
            return Measure.Seconds(Frame);
        })];

        pages.Stage.AssertNoErrors();
        return (still, moving, Measure.Percentile(firsts, 50));
    }

    private static void ReportWaste(Action frame)
    {
        SceneObject.FindComponents<Graphic>().ForEach(graphic => graphic.SceneObject.AddComponent<BuildCounter>());
        frame();
        // With a count that started at zero, this is the number of builds in the frame just run,
        // and it serves as the total. The next frame's builds are the difference: 600 before and
        // 600 after reads as 0 of 600.
        int before = BuildCounter.Builds;
        double bytes = Measure.AllocatedBytes(frame);
        Measure.Report("repainting 1,000 unchanged commands",
            $"{bytes} bytes, {BuildCounter.Builds - before} of {before} meshes rebuilt", "0 bytes, none");
    }

    /// <summary>The rows of a list, each with a command of nearly every kind.</summary>
    private static PaintScript Rows(ScriptedPages pages, int window, int commands, float shift)
    {
        int font = pages.Library.CreateFont(window, 14, out _);
        // Time calls this twice for its first window, so the texture is made on the first call and
        // found on the second.
        if (Vexil.GetWindow(window)!.GetAsset(1) is null)
            pages.Library.CreateTexture(window, 1, 2, 2, new byte[16]);

        NativeLine side = Side(1, Colour.Grey);
        var script = new PaintScript();
        for (uint row = 0; row < commands / CommandsInARow; row++)
        {
            // The shift enters the group's position and nothing else, so the two scripts differ in
            // where the rows lie. The clip is popped before the line, which is therefore not cut
            // by it.
            script.Group(row, At(shift, row * 30))
                .Rect(row, At(0, 0), 300, 28, Colour.White, radius: 6)
                .Border(row, At(0, 0), 300, 28, new(side, side, side, side), radius: 6)
                .Image(row, 1, At(2, 2), new(24, 24), new(0, 0, 2, 2), radius: 12)
                .Clip(row, At(30, 0), 200, 28)
                .Shadow(1, 7, Colour.Grey).Text(row, font, 0, 6, $"Player number {row}", Colour.Black)
                .Pop(CmdBufferType.cmd_buffer_pop_clip)
                .Line(row, new(30, 24), new(200, 24), 1, Colour.Blue)
                .Pop();
        }

        return script;
    }

    private sealed class BuildCounter : MeshEffect
    {
        public static int Builds { get; private set; }

        public override void ModifyMesh(MeshBuilder mesh) => Builds++;
    }
}
