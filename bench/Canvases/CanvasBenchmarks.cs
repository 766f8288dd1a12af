/*
 * Measures what the engine costs per frame for up to 20,000 graphics and for 1,000 controls. The
 * first benchmark sets a frame of the engine beside RawQuads drawing the same quads, the second
 * compares ten times the graphics with the base number, and the third counts allocated bytes only.
 * Scatter builds the cards, Move shifts some of them, and the stage's Step runs a frame. Set-up
 * stays outside the measured delegates, so it does not count.
 */
using Brix;
using Brix.Tweening;
using Brix.UI;

namespace Tava.Bench;

internal static class CanvasBenchmarks
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Side = 32;

    [Benchmark("canvas")]
    public static void UnchangedAndMovingGraphics()
    {
        using var stage = new GpuStage(Width, Height);
        var graphics = Scatter(2000);
        using var raw = new RawQuads(graphics.Select(graphic => PlaceOf(graphic.Transform)), graphics[0].MainTexture);

        void Frame()
        {
            stage.Step();
            GpuStage.Finish();
        }

        void MovingFrame()
        {
            // Cards 0, 20, 40 and so on up to 1,980 move, which makes 100 of the 2,000.
            Move(graphics, every: 20);
            Frame();
        }

        // One frame has to come first: it leaves the target and the blending that the raw drawing
        // relies on.
        Frame();
        var drawn = Snapshot.OfScreen();
        raw.DrawFrame();
        if (!drawn.Pixels.Zip(Snapshot.OfScreen().Pixels).All(pair => Snapshot.AreClose(pair.First, pair.Second)))
            throw new InvalidOperationException("The engine and the baseline draw different pictures.");

        double[] seconds = Measure.Medians(100, Frame, raw.DrawFrame, MovingFrame);
        Measure.ReportRatio("2,000 unchanged graphics / raw OpenGL", seconds[0], seconds[1], "at most 1.5");
        Measure.Report("  draw calls and allocation",
            $"{FrameRenderer.DrawCalls}, {Measure.AllocatedBytes(Frame)} bytes", "1, 0 bytes");

        // Taken after the timed frames, so that the difference below covers only the rebuilds
        // during the allocation run; the target of 0 means that a move alone rebuilds nothing.
        int builds = graphics.Sum(graphic => graphic.Builds);
        double bytes = Measure.AllocatedBytes(MovingFrame);
        Measure.ReportRatio("the same with 100 moving / raw OpenGL", seconds[2], seconds[1], "none");
        Measure.Report("  meshes rebuilt and allocation",
            $"{graphics.Sum(graphic => graphic.Builds) - builds}, {bytes} bytes", "0, 0 bytes");
    }

    /// <summary>The engine's own work is timed without a graphics device too, since drawing would hide it.</summary>
    [Benchmark("canvas-growth")]
    public static void Growth()
    {
        Compare("drawn, unchanged", () => new GpuStage(Width, Height), _ => GpuStage.Finish());
        Compare("engine only, unchanged", () => new Stage(), _ => { });
        Compare("engine only, all moving", () => new Stage(), graphics => Move(graphics, every: 1));
        Compare("engine only, reordered", () => new Stage(), cards => cards[0].Transform.Root.GetChild(0).SetAsLastSibling());
        Measure.ReportRatio("20,000 / 2,000 quads: raw OpenGL", Raw(20_000), Raw(2000), "as drawn above");

        // What the device alone makes of ten times the quads, so that the drawn figure can be read against it.
        static double Raw(int count)
        {
            using var stage = new GpuStage(Width, Height);
            var graphics = Scatter(count);
            // Leaves the target and the blending ready for the raw drawing, as no other engine
            // frame runs here.
            stage.Step();
            using var raw = new RawQuads(graphics.Select(graphic => PlaceOf(graphic.Transform)), graphics[0].MainTexture);
            return Measure.Medians(60, raw.DrawFrame)[0];
        }

        static void Compare(string work, Func<Stage> open, Action<Card[]> change)
        {
            double Time(int count)
            {
                using var stage = open();
                var graphics = Scatter(count);
                return Measure.Medians(60, () =>
                {
                    // The change follows the step, so it is the next step that has to deal with
                    // it.
                    stage.Step();
                    change(graphics);
                })[0];
            }

            Measure.ReportRatio($"20,000 / 2,000 graphics: {work}", Time(20_000), Time(2000), "about 10, or less");
        }
    }

    [Benchmark("controls")]
    public static void IdleControls()
    {
        using var stage = new GpuStage(Width, Height);
        var canvas = Screens.NewCanvas();
        Func<Component, float, float, float, float, Control>[] kinds = [Screens.AddButton, Screens.AddSlider, Screens.AddField];
        // Fills 25 columns by 40 rows, 1,275 by 720 units, with the three kinds alternating.
        // Control 2 is a field at x 102 to 150 and y 0 to 16, which is where the click below
        // lands.
        Control[] controls = [.. Enumerable.Range(0, 1000).Select(i => kinds[i % 3](canvas, i % 25 * 51, i / 25 * 18, 48, 16))];
        void Frame() => stage.Step();

        // One field has the caret, and the mouse rests on it.
        stage.Click(110, 8);
        Measure.Report("a frame of 1,000 idle controls", $"{Measure.AllocatedBytes(Frame)} bytes", "0 bytes");

        foreach (var control in controls)
            control.Transform.TweenTurnBy(90, 1).SetLoops(-1);
        Measure.Report("the same while all are tweened", $"{Measure.AllocatedBytes(Frame)} bytes", "0 bytes");
    }

    private static Card[] Scatter(int count)
    {
        // The fixed seed gives the same layout for the same count in every run, and the shared
        // texture lets the cards go into one draw call.
        var (canvas, random, texture) = (Screens.NewCanvas(), new Random(1), new Texture2D(Side, Side));
        texture.SetPixels([.. Enumerable.Repeat(new Colour(0.8f, 0.6f, 0.2f, 0.7f), Side * Side)]);
        texture.Apply();

        var cards = new Card[count];
        for (int i = 0; i < count; i++)
        {
            cards[i] = canvas.Add<Card>(random.Next(Width - Side), random.Next(Height - Side), Side, Side);
            cards[i].Texture = texture;
        }

        return cards;
    }

    private static void Move(Card[] cards, int every)
    {
        // A card's odd moves add -1 and its even ones +1, so it never drifts more than one unit
        // from its place.
        for (int i = 0; i < cards.Length; i += every)
            cards[i].Transform.AnchoredPosition += new Vector2(0, ++cards[i].Moves % 2 == 0 ? 1 : -1);
    }

    /// <summary>
    /// The rectangle's minimum is relative to the position, so their sum is the quad's minimum
    /// corner on the screen.
    /// </summary>
    private static Rectangle PlaceOf(RectangleTransform place) => new((Vector2)place.Position + place.Rectangle.Min, place.Size);

    private sealed class Card : RawImage
    {
        public int Builds { get; private set; }

        public int Moves { get; set; }

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            Builds++;
            base.OnPopulateMesh(mesh);
        }
    }
}
