/*
 * Checks how sprite-sized images and grids are laid out inside a 400 by 400 area. The first test
 * forces the layout at once, while the grid test lets a step of the stage do it; both then read
 * sizes or positions from the transforms.
 */
using Brix;
using Brix.UI;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class WidgetLayoutTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Image area = Screens.NewCanvas().Add<Image>(0, 0, 400, 400);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void An_image_fitted_to_its_sprite_takes_the_sprites_size_as_soon_as_its_parent_is_laid_out_at_once()
    {
        var image = area.Add<BaseImage>(0, 0, 10, 10);
        // The sprite's rectangle is smaller than its texture, so the expected 48 by 24 can only
        // come from the rectangle.
        image.sprite = new Sprite(new Texture2D(64, 32), new Rectangle(0, 0, 48, 24), new Vector2(0.5f, 0.5f));
        var fitter = image.With<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (FitMode.Preferred, FitMode.Preferred);
        // This image has the same sprite but no fitter, so it must keep its 10 by 10.
        var ignored = area.Add<BaseImage>(0, 0, 10, 10);
        ignored.sprite = image.sprite;

        area.Transform.ForceRebuildLayoutImmediate();

        Assert.Equal((new Vector2(48, 24), new Vector2(10, 10)), (((RectangleTransform)image.Transform).Size, ((RectangleTransform)ignored.Transform).Size));
        ILayoutElement element = image;
        Assert.Equal((0f, 48f, -1f, 0f, 24f, -1f, 0),
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth, element.MinHeight, element.PreferredHeight,
                element.FlexibleHeight, element.LayoutPriority));
    }

    /// <summary>
    /// Five cells in 2 columns fill rows of 2, 2 and 1; in 2 rows they need 3 columns. With 5
    /// columns the last cell starts at 400, the area's right edge: the count holds even where the
    /// width does not suffice.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "0,0 100,0 0,-100 100,-100 0,-200")]
    [InlineData(false, 2, "0,0 100,0 200,0 0,-100 100,-100")]
    [InlineData(true, 5, "0,0 100,0 200,0 300,0 400,0")]
    public void A_grid_given_a_count_of_columns_or_rows_places_its_cells_in_that_many(bool columns, int count, string places)
    {
        var grid = area.Add<GridLayoutGroup>(0, 0, 400, 400);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Add<Image>(0, 0, 10, 10)).ToArray();
        if (columns)
            grid.Transform.GridLayoutGroupSetColumnCount(count);
        else
            grid.Transform.GridLayoutGroupSetRowCount(count);
        stage.Step();

        // Positions are taken relative to the first cell, which leaves the grid's own origin out
        // of the comparison. Lower rows have a negative y.
        Vector2 first = ((RectangleTransform)cells[0].Transform).AnchoredPosition;
        Assert.Equal(places, string.Join(' ', cells.Select(cell => ((RectangleTransform)cell.Transform).AnchoredPosition - first)
            .Select(offset => $"{offset.X},{offset.Y}")));
    }
}
