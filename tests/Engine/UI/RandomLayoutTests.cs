/*
 * Drives nested grid layouts through random edits and checks that updating them step by step ends
 * where a fresh layout does. A seeded generator builds a canvas of grids, images and texts, then
 * 200 rounds each make one to three edits and step the stage. After each tenth round the canvas is
 * copied, the copy is laid out alone, and the rectangles of both are compared as strings. The
 * lists of places and grids are shared by the local functions and the edit loop, and must hold
 * live objects only.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public sealed class RandomLayoutTests
{
    /// <summary>
    /// Each seed fixes the whole run of edits, so a failing seed can be replayed. An added or
    /// reordered draw changes what all seeds cover.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 10)];

    /// <summary>Whatever the changes left marked or unmarked, a copy laid out from nothing must agree.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Layout_changed_at_random_places_everything_where_a_copy_built_afresh_does(int seed)
    {
        using var stage = new Stage();
        var random = new Random(seed);
        var canvas = Screens.NewCanvas();
        List<RectangleTransform> places = [];
        List<GridLayoutGroup> grids = [];

        GridLayoutGroup NewGrid(Component parent)
        {
            var grid = parent.Add<GridLayoutGroup>(random.Next(50), random.Next(50), 120, 10);
            (grid.CellSize, grid.Spacing) = (new(random.Next(5, 30), random.Next(5, 30)), new(random.Next(4), random.Next(4)));
            grid.Constraint = (GridConstraint)random.Next(3);
            grid.ConstraintCount = random.Next(1, 4);
            var fitter = grid.With<ContentSizeFitter>();
            (fitter.HorizontalFit, fitter.VerticalFit) = ((FitMode)random.Next(3), (FitMode)random.Next(3));
            grids.Add(grid);
            places.Add(grid.Transform);
            return grid;
        }

        // Grids stop at five, after which the first draw can no longer add one. Images and texts
        // get no children, because a parent is picked from the grids alone.
        void AddCell()
        {
            var grid = grids[random.Next(grids.Count)];
            if (random.Next(6) == 0 && grids.Count < 5)
                NewGrid(grid);
            else if (random.Next(4) == 0)
                places.Add(grid.AddText(new string('W', random.Next(1, 6)), 0, 0, 1, 1).Transform);
            else
                places.Add(grid.Add<Image>(0, 0, 1, 1).Transform);
        }

        NewGrid(canvas);
        for (int i = 0; i < 20; i++)
            AddCell();

        for (int round = 1; round <= 200; round++)
        {
            for (int change = random.Next(1, 4); change > 0; change--)
            {
                var place = places[random.Next(places.Count)];
                var (grid, text, element) =
                    (place.GetComponent<GridLayoutGroup>(), place.GetComponent<Text>(), place.GetComponent<LayoutElement>());
                // An edit whose guard fails does nothing, such as a new cell size for an image, so
                // a round may change less than it drew. Only places without a grid are destroyed,
                // which keeps every entry of the grid list usable as a parent.
                switch (random.Next(8))
                {
                    case 0: AddCell(); break;
                    case 1: place.SceneObject.Active = !place.SceneObject.Active; break;
                    case 2 when element is not null: element.IgnoreLayout = !element.IgnoreLayout; break;
                    case 2: place.SceneObject.AddComponent<LayoutElement>().PreferredWidth = random.Next(5, 40); break;
                    case 3: place.SetAsFirstSibling(); break;
                    case 4 when grid is not null: grid.CellSize = new(random.Next(5, 30), random.Next(5, 30)); break;
                    case 5 when text is not null: text.Content = new string('W', random.Next(1, 6)); break;
                    case 6 when grid is not null: grid.ConstraintCount = random.Next(1, 4); break;
                    case 7 when places.Count > 2 && grid is null:
                        places.Remove(place);
                        place.SceneObject.Destroy();
                        break;
                }
            }

            stage.Step();
            if (round % 10 != 0)
                continue;

            // The strings are taken before the canvas is switched off. The copy then goes through
            // its step without the canvas, and is destroyed before the canvas comes back for the
            // next round.
            string[] changed = Rectangles(canvas.SceneObject);
            SceneObject copy = canvas.SceneObject.Copy();
            canvas.SceneObject.Active = false;
            stage.Step();
            Assert.Equal(changed, Rectangles(copy));
            copy.DestroyNow();
            canvas.SceneObject.Active = true;
        }

        stage.AssertNoErrors();
    }

    /// <summary>
    /// The first transform found is skipped, so the comparison covers what follows it.
    /// </summary>
    private static string[] Rectangles(SceneObject top)
    {
        List<RectangleTransform> found = [];
        top.GetComponentsInChildren(found);
        return [.. found.Skip(1).Select(place => $"{place.Name} {place.Position} {place.Size}")];
    }
}
