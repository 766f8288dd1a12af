using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public sealed class RandomCanvasTests
{
    private static readonly Colour[] Colours = [Colour.Red, Colour.Green, Colour.Blue, Colour.White, new(1, 1, 0, 0.5f)];

    /// <summary>
    /// Whatever the changes did to meshes, batches and draw lists, a copy built from nothing must look the same. Nested
    /// canvases get sorting orders of their own, since equal ones are drawn in the order in which they were enabled.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_canvas_changed_at_random_looks_like_a_copy_of_it_built_afresh(int seed)
    {
        using var stage = new GpuStage(120, 120);
        var random = new Random(seed);
        var canvas = Screens.NewCanvas();
        List<Image> boxes = [];
        Component AnyParent() => random.Next(4) == 0 || boxes.Count == 0 ? canvas : boxes[random.Next(boxes.Count)];

        for (int i = 0; i < 24; i++)
        {
            var (x, y, width, height) = (random.Next(-20, 80), random.Next(-20, 80), random.Next(5, 60), random.Next(5, 60));
            var box = AnyParent().AddBox(Colours[random.Next(Colours.Length)], x, y, width, height);
            if (random.Next(5) == 0)
                box.With<Mask>().ShowGraphic = random.Next(2) == 0;
            if (random.Next(6) == 0)
                box.With<CanvasGroup>().Alpha = 0.5f;
            if (random.Next(8) == 0)
            {
                var own = box.With<Canvas>();
                (own.OverrideSorting, own.SortingOrder) = (true, (i + 1) * (random.Next(2) * 2 - 1));
            }
            boxes.Add(box);
        }

        for (int round = 1; round <= 200; round++)
        {
            for (int change = random.Next(1, 5); change > 0; change--)
                ChangeOne(boxes[random.Next(boxes.Count)], random, AnyParent);
            stage.Step();
            if (round % 10 != 0)
                continue;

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

    private static void ChangeOne(Image box, Random random, Func<Component> anyParent)
    {
        switch (random.Next(9))
        {
            case 0: box.Transform.AnchoredPosition += new Vector2(random.Next(-10, 11), random.Next(-10, 11)); break;
            case 1: box.Colour = Colours[random.Next(Colours.Length)]; break;
            case 2: box.SceneObject.Active = !box.SceneObject.Active; break;
            case 3: box.Enabled = !box.Enabled; break;
            case 4:
                Component parent = anyParent();
                if (!parent.Transform.IsWithin(box.Transform))
                    box.Transform.SetParent(parent.Transform, keepWorldPosition: random.Next(2) == 0);
                break;
            case 5: box.Transform.SetAsFirstSibling(); break;
            case 6: box.Transform.SetAsLastSibling(); break;
            case 7: box.Transform.Size = new(random.Next(5, 60), random.Next(5, 60)); break;
            case 8: box.Transform.LocalEulerAngles = new(0, 0, random.Next(4) * 30); break;
        }
    }
}
