/*
 * Measures how the cost of redrawing a canvas grows from 500 shapes to 5,000. A page stage
 * supplies the canvas, and its context is then driven from C#, so that the cost of script calls
 * stays out of the figures. Draw tessellates and flushes, while TessellateOnly clears the batch
 * instead, which tells the two costs apart.
 */
using Brix.Native;
using com.vexil;
using Tava.Platform.Pages;
using Tava.Tests.Pages;

namespace Tava.Bench;

/// <summary>A canvas redrawn whole each frame: its tessellation and its flush into the host's image.</summary>
internal static class CanvasShapesBenchmark
{
    [Benchmark("canvas-shapes")]
    public static void RedrawnShapes()
    {
        using var stage = new PageStage();
        int window = stage.Open("""<body style="margin: 0"><canvas width="400" height="300"></canvas><script>document.querySelector('canvas').getContext('2d')</script>""");
        Page page = ((PageLibrary)Seam<IVxEngineLibrary>.Current!).WindowOf(window)!.Page!;
        CanvasContext canvas = page.Canvases.Of(page.Document.QuerySelector("canvas")!)!;

        void Draw(int shapes)
        {
            Tessellate(shapes);
            canvas.Flush();
            GpuStage.Finish();
        }

        void Tessellate(int shapes)
        {
            canvas.ClearRect(0, 0, 400, 300);
            for (int i = 0; i < shapes; i++)
            {
                // The steps wrap at 380 and 280, which scatters the shapes yet keeps each fill
                // inside 400 × 300: shape 11 lands at x = 407 % 380 = 27 and y = 583 % 280 = 23.
                float x = i * 37 % 380, y = i * 53 % 280;
                canvas.State.Fill = CanvasPaint.Colour(new NVGcolor(i % 7 / 7f, 0.4f, 0.6f, 0.8f));
                canvas.BeginPath();
                if (i % 2 == 0)
                    canvas.Path.Arc(canvas.State.Transform, new(x + 10, y + 10), new(10, 10), 0, 0, MathF.PI * 2);
                else
                    canvas.Rectangle(canvas.Path, x, y, 20, 14);
                canvas.Fill();
                canvas.Stroke();
            }
        }

        // In parts of 500, so that no batch grows large enough to be flushed on its way.
        void TessellateOnly(int shapes)
        {
            // Whole parts only: 5,000 shapes make ten, and a count under 500 would tessellate
            // nothing.
            for (int part = 0; part < shapes / 500; part++)
            {
                Tessellate(500);
                canvas.Batch.Clear();
            }
        }

        // Drawn once outside the measurement, so that what only a first redraw allocates does not
        // count against the target of 0.
        Draw(500);
        Measure.Report("500 shapes, filled and stroked, redrawn: bytes allocated", $"{Measure.AllocatedBytes(() => Draw(500))}", "0");
        double[] seconds = Measure.Medians(40, () => Draw(500), () => Draw(5000), () => TessellateOnly(500), () => TessellateOnly(5000));
        Measure.ReportRatio("5,000 shapes / 500", seconds[1], seconds[0], "about 10");
        Measure.ReportRatio("  their tessellation alone", seconds[3], seconds[2], "about 10");
    }
}
