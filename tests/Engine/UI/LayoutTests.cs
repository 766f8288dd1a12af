/*
 * Checks where GridLayoutGroup puts its children, how ContentSizeFitter sizes an object, and which
 * of several layout sources wins. Each test builds objects on a canvas inside a Stage, then calls
 * LayoutRebuilder.RebuildNow or stage.Step() to bring the layout up to date, and only then reads
 * sizes and positions. The grids share one set of measures: cells of 30 by 20, spacing of 5, and
 * padding of 1 left, 2 top, 3 right and 4 bottom. Cells therefore repeat every 35 across and every
 * 25 down.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public class LayoutTests
{
    /// <summary>
    /// A flexible grid takes as many columns as fit: at 110 the padding leaves 106, room for three
    /// cells (100); at 102 it leaves 98, room for two (65). The fixed cases don't set
    /// ConstraintCount, and their numbers hold for a count of two.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 110, 3, 2)]
    [InlineData(GridConstraint.Flexible, 102, 2, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 110, 2, 3)]
    [InlineData(GridConstraint.FixedRowCount, 110, 3, 2)]
    public void A_grid_places_its_cells_in_rows_and_a_fitter_takes_their_height(
        GridConstraint constraint, float width, int columns, int rows)
    {
        using var stage = new Stage();
        var grid = NewGrid();
        // The fitter gives the grid its height before the cells are placed from its bottom.
        (grid.Constraint, grid.Transform.Size, grid.Alignment) = (constraint, new(width, 10), TextAnchor.LowerLeft);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Add<Image>(0, 0, 1, 1).Transform).ToArray();

        LayoutRebuilder.RebuildNow(grid.Transform);

        // Each row counts 25 with its spacing, and the last has none after it: two rows give 51,
        // three give 76.
        Assert.Equal(new Vector2(width, 2 + 4 + rows * 25 - 5), grid.Transform.Size);
        for (var i = 0; i < cells.Length; i++)
        {
            Assert.Equal(new Vector2(30, 20), cells[i].Size);
            Assert.Equal(new Vector2(1 + 15 + i % columns * 35, -2 - 10 - i / columns * 25), cells[i].AnchoredPosition);
        }
    }

    [Fact]
    public void A_grid_closes_up_by_itself_when_a_cell_is_hidden_ignored_or_destroyed()
    {
        using var stage = new Stage();
        var grid = NewGrid();
        var cells = Enumerable.Range(0, 4).Select(_ => grid.Add<Image>(0, 0, 1, 1)).ToArray();
        var holder = grid.Add<RectangleTransform>(0, 0, 1, 1);
        var last = grid.Add<Image>(0, 0, 1, 1).Transform;
        stage.Step();

        // Held back as actions so that each gets a step of its own. The first four take away one
        // child ahead of the last, the bare holder included; the fifth moves it past the one cell
        // left.
        Action[] removals =
        [
            () => cells[0].SceneObject.Active = false,
            () => cells[1].With<LayoutElement>().IgnoreLayout = true,
            () => cells[2].SceneObject.Destroy(),
            () => holder.SceneObject.Active = false,
            () => last.SetAsFirstSibling(),
        ];
        for (var place = 4; place >= 0; place--)
        {
            removals[4 - place]();
            stage.Step();
            // Place 4 is the second cell of the second row, at (51, -37).
            Assert.Equal(new Vector2(16 + place % 3 * 35, -12 - place / 3 * 25), last.AnchoredPosition);
        }
    }

    [Fact]
    public void A_fitted_text_follows_its_content_and_a_layout_element_overrules_it_at_either_fit()
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        canvas.ScaleFactor = 1.3f;
        var text = canvas.AddText("Pass", 0, 0, 5, 5);
        var fitter = text.With<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.Preferred;
        stage.Step();
        var word = text.Transform.Size;

        text.Content = "Pass Pass";
        stage.Step();
        Assert.Equal(word.Y, text.Transform.Size.Y);
        Assert.InRange(text.Transform.Size.X, 2 * word.X, 2.3f * word.X);

        var element = text.With<LayoutElement>();
        element.PreferredWidth = word.X + 1;
        stage.Step();
        Assert.Equal(word.X + 1, text.Transform.Size.X);
        // One unit more than a word is too narrow for both words, so the text wraps and the fitted
        // height doubles.
        Assert.InRange(text.Transform.Size.Y, 1.9f * word.Y, 2.1f * word.Y);

        element.MinWidth = word.X / 2;
        fitter.HorizontalFit = FitMode.Minimum;
        stage.Step();
        Assert.Equal(word.X / 2, text.Transform.Size.X);
    }

    /// <summary>
    /// Cells and padding take 104 by 51 of the 110 by 100, which leaves 6 across and 49 down;
    /// centring gives half of each, 3 and 24.5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperRight, 6, 0)]
    [InlineData(TextAnchor.MiddleCentre, 3, 24.5f)]
    [InlineData(TextAnchor.LowerLeft, 0, 49)]
    [InlineData(TextAnchor.LowerCentre, 3, 49)]
    public void A_grid_that_is_larger_than_its_cells_puts_the_spare_room_where_its_alignment_says(
        TextAnchor alignment, float right, float down)
    {
        using var stage = new Stage();
        var grid = Screens.NewCanvas().Add<GridLayoutGroup>(0, 0, 110, 100);
        (grid.CellSize, grid.Spacing, grid.Padding, grid.Alignment) = (new(30, 20), new(5, 5), new(1, 2, 3, 4), alignment);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Add<Image>(0, 0, 1, 1).Transform).ToArray();
        // Positions are those of the pivot. With this one in the lower left corner, the expected
        // position below adds no half cell across and a whole cell down.
        cells[4].Pivot = Vector2.Zero;

        LayoutRebuilder.RebuildNow(grid.Transform);

        Assert.Equal(new Vector2(110, 100), grid.Transform.Size);
        Assert.Equal(new Vector2(16 + right, -12 - down), cells[0].AnchoredPosition);
        Assert.Equal(new Vector2(1 + 35 + right, -2 - 25 - 20 - down), cells[4].AnchoredPosition);
    }

    /// <summary>
    /// Three full columns would leave 6 spare and put the cell's centre at x = 19; counting only
    /// the one cell puts it at 54.
    /// </summary>
    [Fact]
    public void A_row_short_of_a_fixed_column_count_is_aligned_by_the_width_of_its_own_cells()
    {
        using var stage = new Stage();
        var grid = Screens.NewCanvas().Add<GridLayoutGroup>(0, 0, 110, 100);
        (grid.CellSize, grid.Spacing, grid.Padding, grid.Alignment) = (new(30, 20), new(5, 5), new(1, 2, 3, 4), TextAnchor.UpperCentre);
        (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedColumnCount, 3);
        var cell = grid.Add<Image>(0, 0, 1, 1).Transform;

        LayoutRebuilder.RebuildNow(grid.Transform);

        // Of the 110, the padding and the one cell take 34; half of the rest goes before the cell.
        Assert.Equal(new Vector2(1 + 38 + 15, -2 - 10), cell.AnchoredPosition);
    }

    /// <summary>
    /// The width is 35 a column less 1, as the last spacing (5) falls away and the padding adds 4.
    /// A flexible grid prefers three columns for 7 cells and four for 10, but one is its minimum. A
    /// fixed count of two columns holds even for a single cell.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 7, FitMode.Preferred, 3 * 35 - 1)]
    [InlineData(GridConstraint.Flexible, 10, FitMode.Preferred, 4 * 35 - 1)]
    [InlineData(GridConstraint.Flexible, 7, FitMode.Minimum, 34)]
    [InlineData(GridConstraint.FixedRowCount, 7, FitMode.Preferred, 4 * 35 - 1)]
    [InlineData(GridConstraint.FixedRowCount, 7, FitMode.Minimum, 4 * 35 - 1)]
    [InlineData(GridConstraint.FixedColumnCount, 1, FitMode.Preferred, 2 * 35 - 1)]
    public void A_fitted_grid_is_as_wide_as_its_constraint_and_its_cells_ask(GridConstraint constraint, int count, FitMode fit, float width)
    {
        using var stage = new Stage();
        var grid = NewGrid();
        grid.Constraint = constraint;
        grid.GetComponent<ContentSizeFitter>()!.HorizontalFit = fit;
        for (var i = 0; i < count; i++)
            grid.Add<Image>(0, 0, 1, 1);

        LayoutRebuilder.RebuildNow(grid.Transform);
        Assert.Equal(width, grid.Transform.Size.X);
    }

    [Fact]
    public void The_highest_priority_with_an_opinion_sizes_an_object_and_among_equals_the_largest()
    {
        using var stage = new Stage();
        var image = Screens.NewCanvas().Add<Image>(0, 0, 5, 5);
        image.Sprite = new Sprite(new Texture2D(40, 30));
        var fitter = image.With<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (FitMode.Preferred, FitMode.Preferred);
        // The two elements have equal priority, so the larger width, 25, wins; their height of 12
        // beats the sprite's 30 because they outrank the image.
        var (first, second) = (image.With<LayoutElement>(), image.With<LayoutElement>());
        (first.PreferredWidth, second.PreferredWidth, second.PreferredHeight) = (10, 25, 12);
        stage.Step();
        Assert.Equal(new Vector2(25, 12), image.Transform.Size);

        // At priority 0 the second element is level with the image, so the larger height, 30,
        // wins, while the first alone decides the width.
        second.LayoutPriority = 0;
        stage.Step();
        Assert.Equal(new Vector2(10, 30), image.Transform.Size);

        // A minimum above the preferred width lifts the result, here from 10 to 16.
        first.MinWidth = 16;
        stage.Step();
        Assert.Equal(new Vector2(16, 30), image.Transform.Size);

        // Switched off, an element has no say; switched on, it has it back.
        first.Enabled = false;
        stage.Step();
        Assert.Equal(new Vector2(40, 30), image.Transform.Size);
        first.Enabled = true;
        stage.Step();
        Assert.Equal(new Vector2(16, 30), image.Transform.Size);
    }

    /// <summary>
    /// Only the height is fitted, so the width of 110 stays unless a test changes it.
    /// </summary>
    private static GridLayoutGroup NewGrid()
    {
        var grid = Screens.NewCanvas().Add<GridLayoutGroup>(0, 0, 110, 10);
        (grid.CellSize, grid.Spacing, grid.Padding) = (new(30, 20), new(5, 5), new(1, 2, 3, 4));
        grid.With<ContentSizeFitter>().VerticalFit = FitMode.Preferred;
        return grid;
    }
}
