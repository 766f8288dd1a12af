/*
 * Compares a canvas after many random changes with two independent answers: the picture of a fresh
 * copy, and the box the pointer finds. Scatter builds the boxes, ChangeSome alters a few each
 * round, and stage.Step() must follow before the picture or the raycast is read. One Random made
 * from the seed feeds all choices, so a failing seed can be run again. Adding, dropping or
 * reordering a draw changes the scene each seed stands for.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

/// <summary>
/// Boxes nested at random, some of them masks or canvases that sort by themselves, changed at random. Nested canvases get
/// sorting orders of their own, since equal ones are drawn in the order in which they were enabled.
/// </summary>
public sealed class RandomCanvasTests
{
    public static TheoryData<int> Seeds => [1, 2, 3, 4];

    /// <summary>
    /// The last colour is half clear, so a wrong drawing order shows in the blend.
    /// </summary>
    private static readonly Colour[] Colours = [Colour.Red, Colour.Green, Colour.Blue, Colour.White, new(1, 1, 0, 0.5f)];

    /// <summary>Whatever the changes did to meshes, batches and draw lists, a fresh copy must look the same.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_canvas_changed_at_random_looks_like_a_copy_of_it_built_afresh(int seed)
    {
        using var stage = new GpuStage(120, 120);
        var random = new Random(seed);
        var canvas = Screens.NewCanvas();
        var boxes = Scatter(canvas, random, _ => Colours[random.Next(Colours.Length)], seeThrough: true);

        for (int round = 1; round <= 200; round++)
        {
            ChangeSome(boxes, random, canvas, keepColours: false);
            stage.Step();
            if (round % 10 != 0)
                continue;

            // Read before the next step, which draws the copy with the source hidden. Afterwards
            // the copy goes and the source returns, so changes keep piling up on the same canvas
            // for all 200 rounds.
            Snapshot changed = stage.Picture;
            SceneObject copy = canvas.SceneObject.Copy();
            canvas.SceneObject.Active = false;
            stage.Step();
            Snapshot built = stage.Picture;
            int differing = changed.Pixels.Zip(built.Pixels).Count(pair => !Snapshot.AreClose(pair.First, pair.Second));
            Assert.True(differing == 0, $"After round {round}, {differing} pixels differ from those of a copy.");

            copy.DestroyNow();
            canvas.SceneObject.Active = true;
        }

        stage.AssertNoErrors();
    }

    /// <summary>
    /// Each box has a colour of its own, so the picture tells which one the pointer should find. Nothing here is see-through,
    /// and masks show their shapes, since a hidden shape still takes the pointer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_pointer_finds_the_box_that_is_seen_where_it_points(int seed)
    {
        using var stage = new GpuStage(120, 120);
        var random = new Random(seed);
        var canvas = Screens.NewCanvas();
        // For 24 boxes the bytes stay in range, red from 40 to 224 and green from 250 to 43, and
        // neighbours differ by 8 and 9, well beyond the tolerance of 1. From box 27 on, red would
        // wrap round.
        static Colour OwnColour(int box) => new ByteColour((byte)(40 + box * 8), (byte)(250 - box * 9), (byte)(box % 2 * 99));
        var boxes = Scatter(canvas, random, OwnColour, seeThrough: false);
        List<string> misses = [];

        for (int round = 1; round <= 100; round++)
        {
            ChangeSome(boxes, random, canvas, keepColours: true);
            stage.Step();
            Snapshot seen = stage.Picture;
            for (int point = 0; point < 30; point++)
            {
                var (x, y) = (random.Next(120), random.Next(120));
                // No match means that no box shows at this pixel, and then the pointer should find
                // nothing either.
                Image? shown = boxes.Find(box => Snapshot.AreClose(box.Colour, seen[x, y], tolerance: 1));
                Graphic? hit = EventSystem.Current!.Raycast(new(x + 0.5f, y + 0.5f)).Graphic;

                // A pixel's centre may lie on an edge, to the last bit; the device and the pointer may then disagree.
                if (hit != shown && DistanceToEdge(shown ?? (Image)hit!, new(x + 0.5f, y + 0.5f)) > 0.001f)
                    misses.Add($"in round {round} at ({x}, {y}) {hit?.Name ?? "nothing"} instead of {shown?.Name ?? "nothing"}");
            }
        }

        Assert.True(misses.Count == 0, $"The pointer found {string.Join("; ", misses.Take(5))}.");
    }

    /// <summary>
    /// Parents come from the boxes made so far, so nesting can go deep without forming a loop.
    /// Without seeThrough, masks show their graphic and no group fades its boxes, as the pointer
    /// test needs.
    /// </summary>
    private static List<Image> Scatter(Canvas canvas, Random random, Func<int, Colour> colourOf, bool seeThrough)
    {
        List<Image> boxes = [];
        for (int i = 0; i < 24; i++)
        {
            var (x, y, width, height) = (random.Next(-20, 80), random.Next(-20, 80), random.Next(5, 60), random.Next(5, 60));
            var box = AnyParent(boxes, random, canvas).AddBox(colourOf(i), x, y, width, height);
            box.SceneObject.Name = $"box {i}";
            if (random.Next(5) == 0)
                box.With<Mask>().ShowGraphic = !seeThrough || random.Next(2) == 0;
            if (seeThrough && random.Next(6) == 0)
                box.With<CanvasGroup>().Alpha = 0.5f;
            if (random.Next(8) == 0)
            {
                // The order is i + 1 with a random sign, so box 4 gets 5 or -5; no two boxes share
                // one, and none gets zero.
                var own = box.With<Canvas>();
                (own.OverrideSorting, own.SortingOrder) = (true, (i + 1) * (random.Next(2) * 2 - 1));
            }

            boxes.Add(box);
        }

        return boxes;
    }

    /// <summary>
    /// The canvas is chosen one time in four, and also while the list is empty, where indexing
    /// would throw.
    /// </summary>
    private static Component AnyParent(List<Image> boxes, Random random, Canvas canvas) =>
        random.Next(4) == 0 || boxes.Count == 0 ? canvas : boxes[random.Next(boxes.Count)];

    private static void ChangeSome(List<Image> boxes, Random random, Canvas canvas, bool keepColours)
    {
        for (int change = random.Next(1, 5); change > 0; change--)
        {
            Image box = boxes[random.Next(boxes.Count)];
            // Keeping colours leaves out case 8, the only one that recolours, so each box can
            // still be told by its colour.
            switch (random.Next(keepColours ? 8 : 9))
            {
                case 0: box.Transform.AnchoredPosition += new Vector2(random.Next(-10, 11), random.Next(-10, 11)); break;
                case 1: box.SceneObject.Active = !box.SceneObject.Active; break;
                case 2: box.Enabled = !box.Enabled; break;
                case 3:
                    Component parent = AnyParent(boxes, random, canvas);
                    // Moving a box under its own descendant would close a loop, so such a pick is
                    // passed over and the change is spent.
                    if (!parent.Transform.IsWithin(box.Transform))
                        box.Transform.SetParent(parent.Transform, keepWorldPosition: random.Next(2) == 0);
                    break;
                case 4: box.Transform.SetAsFirstSibling(); break;
                case 5: box.Transform.SetAsLastSibling(); break;
                case 6: box.Transform.Size = new(random.Next(5, 60), random.Next(5, 60)); break;
                case 7: box.Transform.LocalEulerAngles = new(0, 0, random.Next(4) * 30); break;
                case 8: box.Colour = Colours[random.Next(Colours.Length)]; break;
            }
        }
    }

    /// <summary>
    /// Measures in the box's own coordinates, where a turned box is upright again, and takes the
    /// nearest of the four edge lines. In a box of 20 by 10, a point 3 from the left and 4 from the
    /// top gives 3.
    /// </summary>
    private static float DistanceToEdge(Image box, Vector2 screenPoint)
    {
        ScreenPoints.ToLocal(box.Transform, screenPoint, null, out var local);
        var shape = box.Transform.Rectangle;
        return Math.Min(Math.Min(Math.Abs(local.X - shape.X), Math.Abs(shape.MaxX - local.X)),
            Math.Min(Math.Abs(local.Y - shape.Y), Math.Abs(shape.MaxY - local.Y)));
    }
}
