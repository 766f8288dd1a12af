/*
 * Builds sets of 500 and 5,000 shapes once in native memory, then times only the canvas callbacks
 * that draw them. Time runs the whole measurement on whatever stage it is given, first with a
 * graphics device and then without, so that the second ratio shows how the renderer's own work
 * grows. Shapes plays the library's part: it lays out the calls, paths, vertices and uniforms that
 * a flush reads.
 */
using System.Runtime.InteropServices;
using com.vexil;

namespace Tava.Bench;

/// <summary>The page canvas's renderer, flushing what the library tessellated, through the callbacks as the library calls them.</summary>
internal static unsafe class VectorCanvasBenchmarks
{
    private const int Side = 512, Image = 1;

    [Benchmark("vector-canvas")]
    public static void RedrawnShapes()
    {
        var (few, many) = Time(() => new GpuStage(Side, Side));
        Measure.Report("redrawing 500 shapes: allocation", $"{few.Bytes} bytes", "0 bytes");
        Measure.ReportRatio("redrawing 5,000 shapes / 500", many.Seconds, few.Seconds, "about 10");

        // The renderer's and the engine's own work, which the device's would hide.
        var (fewAlone, manyAlone) = Time(() => new Stage());
        Measure.ReportRatio("the same without a device", manyAlone.Seconds, fewAlone.Seconds, "about 10");
    }

    private static ((double Seconds, double Bytes) Few, (double Seconds, double Bytes) Many) Time(Func<Stage> open)
    {
        using var pages = new ScriptedPages(open());
        Vexil.Init(new() { logLevel = VxLogger.Level.Warning });
        pages.Open();
        ScriptedLibrary.CanvasCallbacks canvas = pages.Library.Canvas;
        // The callback must give back the id it was asked to use, since Update addresses the image
        // by that id.
        if (canvas.Create(Image, Side, Side) != Image)
            throw new InvalidOperationException("The canvas image was not made.");

        using Shapes few = new(500), many = new(5000);
        // Draws the same records again each time, so no cost of building them is included. Only a
        // stage with a device has drawing to wait for.
        void Redraw(Shapes shapes)
        {
            canvas.Update(Image);
            canvas.Flush(shapes.Context);
            if (pages.Stage is GpuStage)
                GpuStage.Finish();
        }

        void Few() => Redraw(few);
        void Many() => Redraw(many);
        double[] seconds = Measure.Medians(60, Few, Many);
        double bytes = Measure.AllocatedBytes(Few);
        pages.Stage.AssertNoErrors();
        return ((seconds[0], bytes), (seconds[1], Measure.AllocatedBytes(Many, runs: 10)));
    }

    /// <summary>
    /// Squares in turn filled as convex shapes, stroked, and filled through the stencil with a hole, each with its fringe,
    /// in records of the library's layout.
    /// </summary>
    private sealed class Shapes : IDisposable
    {
        /// <summary>
        /// Four for the square, four for the hole, and four for each of the two fringe strips.
        /// </summary>
        private const int VerticesEach = 16;

        private readonly EngineNVGcall* calls;
        private readonly EngineNVGpath* paths;
        private readonly NVGvertex* vertices;
        private readonly EngineNVGfragUniforms* uniforms;
        private readonly EngineNVGcontext* context;

        public Shapes(int count)
        {
            calls = Allocate<EngineNVGcall>(count);
            paths = Allocate<EngineNVGpath>(count * 2);
            vertices = Allocate<NVGvertex>(count * VerticesEach);
            uniforms = Allocate<EngineNVGfragUniforms>(count * 2);
            context = Allocate<EngineNVGcontext>(1);
            var random = new Random(count);
            // The largest shape ends at 471 + 39 = 510 and its outer strip at 511, inside the
            // canvas's 512.
            for (int i = 0; i < count; i++)
                Add(i, random.Next(Side - 40), random.Next(Side - 40), 8 + random.Next(32));
            *context = new EngineNVGcontext
            {
                fragSize = sizeof(EngineNVGfragUniforms),
                calls = calls,
                ncalls = count,
                paths = paths,
                npaths = count * 2,
                verts = vertices,
                nverts = count * VerticesEach,
                uniforms = (byte*)uniforms,
            };
        }

        public EngineNVGcontext* Context => context;

        public void Dispose()
        {
            foreach (void* block in new void*[] { calls, paths, vertices, uniforms, context })
                NativeMemory.Free(block);
        }

        /// <summary>
        /// The collector does not move native memory, so the raw pointers from the context to the
        /// other blocks stay valid until Dispose frees them; nothing else will free them.
        /// </summary>
        private static T* Allocate<T>(int count) where T : unmanaged => (T*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(T));

        private void Add(int i, float x, float y, float side)
        {
            // Shape 2, for example, owns vertices 32 to 47, paths 4 and 5, and uniforms 4 and 5.
            int first = i * VerticesEach;
            Square(first, x, y, side);
            Square(first + 4, x + side / 4, y + side / 4, side / 2);
            Strip(first + 8, x, y, side);
            Strip(first + 12, x - 1, y - 1, side + 2);
            // Shapes 0, 1, 2 and 3 get types 1, 2, 3 and 1.
            var type = (EngineNVGcall.Type)(i % 3 + 1);
            // The first path joins the outer square to the strip of the same size, the second the
            // hole to the strip one unit wider on each side.
            paths[2 * i] = new EngineNVGpath(first, 4, first + 8, 4);
            paths[2 * i + 1] = new EngineNVGpath(first + 4, 4, first + 12, 4);
            var colour = new NVGcolor(i % 7 / 7f, i % 5 / 5f, i % 3 / 3f, 0.8f);
            uniforms[2 * i] = uniforms[2 * i + 1] = CanvasRecords.Plain(colour);
            // Only Fill takes both paths; the other types stop at the first and so leave the hole
            // out. The uniform offset is in bytes, since the context holds the uniforms as a byte
            // pointer.
            calls[i] = new EngineNVGcall
            {
                type = type,
                pathOffset = 2 * i,
                pathCount = type == EngineNVGcall.Type.Fill ? 2 : 1,
                triangleOffset = first + 12,
                triangleCount = 4,
                uniformOffset = 2 * i * sizeof(EngineNVGfragUniforms),
                blendFunc = new EngineNVGblend(1, 7, 1, 7),
            };
        }

        private void Square(int at, float x, float y, float side)
        {
            vertices[at] = CanvasRecords.At(x, y);
            vertices[at + 1] = CanvasRecords.At(x + side, y);
            vertices[at + 2] = CanvasRecords.At(x + side, y + side);
            vertices[at + 3] = CanvasRecords.At(x, y + side);
        }

        /// <summary>
        /// Swaps the last two corners of Square's order: the zigzag lets the two triangles of a
        /// strip cover the square without overlapping.
        /// </summary>
        private void Strip(int at, float x, float y, float side)
        {
            vertices[at] = CanvasRecords.At(x, y);
            vertices[at + 1] = CanvasRecords.At(x + side, y);
            vertices[at + 2] = CanvasRecords.At(x, y + side);
            vertices[at + 3] = CanvasRecords.At(x + side, y + side);
        }
    }
}
