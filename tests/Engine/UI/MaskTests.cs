/*
 * Checks what a Mask lets through of the graphics below it, with masks nested, turned, partly
 * clear or holding a canvas that sorts by itself. The picture tests put plain coloured boxes in
 * known places, step a GpuStage, and measure the bounds or the count of a colour in stage.Picture.
 * A box is placed relative to its parent, so offsets add up down the nesting. The last test
 * follows the shared material copy by reference and by IsAlive instead.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public class MaskTests
{
    [Fact]
    public void Nested_masks_show_only_their_overlap_and_leave_later_graphics_alone()
    {
        using var stage = new GpuStage();
        var canvas = Screens.NewCanvas();
        var outer = canvas.AddBox(Colour.Blue, 20, 20, 100, 100).With<Mask>();
        var inner = outer.AddBox(Colour.White, 60, 60, 100, 100).With<Mask>();
        inner.ShowGraphic = false;
        // Inner starts at 20 + 60 = 80 and outer ends at 120, so the oversized content may show
        // only in the 40 by 40 between.
        var content = inner.AddBox(Colour.Red, -200, -200, 500, 500);
        // Both bars come after the inner mask. Outer alone must cut the green one, to 100 of its
        // 300, and nothing the white one. The exact count of white also proves that inner's own
        // box stays hidden.
        outer.AddBox(Colour.Green, -50, 70, 300, 10);
        canvas.AddBox(Colour.White, 0, 110, 200, 5);

        Rectangle Bounds(Colour colour) => stage.Picture.BoundsOf(pixel => Snapshot.AreClose(pixel, colour));

        stage.Step();
        Assert.Equal(new Rectangle(80, 80, 40, 40), Bounds(Colour.Red));
        Assert.Equal(new Rectangle(20, 20, 100, 100), Bounds(Colour.Blue));
        Assert.Equal((100 * 10, 200 * 5), (stage.Picture.Count(Colour.Green), stage.Picture.Count(Colour.White)));
        Assert.Same(content, EventSystem.Current!.Raycast(new(85, 85)).Graphic);
        // This point lies within content and inner but beyond outer, so the pointer must obey both
        // masks.
        Assert.Null(EventSystem.Current.Raycast(new(150, 150)).Graphic);

        // A mask that stops showing its graphic still cuts what is below it.
        outer.ShowGraphic = false;
        stage.Step();
        Assert.Equal((0, new Rectangle(80, 80, 40, 40)), (stage.Picture.Count(Colour.Blue), Bounds(Colour.Red)));
        outer.ShowGraphic = true;

        outer.Enabled = false;
        stage.Step();
        Assert.Equal(new Rectangle(80, 80, 100, 100), Bounds(Colour.Red));

        // Out from under the masks and last on the canvas, content covers the whole 200 by 200
        // picture.
        content.Transform.SetParent(canvas.Transform);
        stage.Step();
        Assert.Equal(200 * 200, stage.Picture.Count(Colour.Red));
    }

    [Fact]
    public void A_mask_turns_with_its_object_and_holds_for_a_canvas_sorted_by_itself()
    {
        using var stage = new GpuStage();
        var canvas = Screens.NewCanvas();
        var mask = canvas.AddBox(Colour.White, 50, 50, 100, 100).With<Mask>();
        var layer = mask.AddBox(Colour.Red, -200, -200, 500, 500).With<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, 1);
        var later = Screens.NewCanvas(sortingOrder: 2).AddBox(Colour.White, 90, 90, 20, 20).With<Mask>();
        later.AddBox(Colour.Green, -50, -50, 120, 120);
        stage.Step();

        // Turned about its centre at (100, 100), the square reaches about 70.7 along each axis, so
        // (100, 165) comes inside and (55, 55) falls outside.
        mask.Transform.LocalEulerAngles = new(0, 0, 45);
        stage.Step();

        // Listing the canvases again lays each mask down once more, and only once.
        mask.Add<RectangleTransform>(0, 0, 1, 1);
        stage.Step();

        stage.AssertPixel(100, 165, Colour.Red);
        stage.AssertPixel(55, 55, Colour.Black);
        // The later mask is 20 by 20 and its child larger, so all 400 pixels show only if the
        // first mask doesn't disturb it.
        Assert.Equal(400, stage.Picture.Count(Colour.Green));
    }

    [Fact]
    public void A_canvas_sorted_by_itself_after_a_closed_inner_mask_is_cut_only_by_the_mask_still_around_it()
    {
        using var stage = new GpuStage();
        var outer = Screens.NewCanvas().AddBox(Colour.Blue, 20, 20, 100, 100).With<Mask>();
        var inner = outer.AddBox(Colour.White, 60, 60, 100, 100).With<Mask>();
        inner.AddBox(Colour.Green, 0, 0, 10, 10);
        var layer = outer.AddBox(Colour.Red, -200, -200, 500, 500).With<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, 1);
        stage.Step();

        Assert.Equal(new Rectangle(20, 20, 100, 100), stage.Picture.BoundsOf(pixel => Snapshot.AreClose(pixel, Colour.Red)));
        // Bounds alone would miss a hole where inner was; the count shows that the square is
        // filled.
        Assert.Equal(100 * 100, stage.Picture.Count(Colour.Red));
    }

    [Fact]
    public void A_mask_lets_nothing_through_where_its_picture_is_clear()
    {
        using var stage = new GpuStage();
        // Nearest filtering keeps a hard edge between the clear and the white half, so the red
        // starts exactly at 50.
        var texture = new Texture2D(2, 1) { Filter = TextureFilter.Nearest };
        texture.SetPixels([Colour.Clear, Colour.White]);
        texture.Apply();
        var shape = Screens.NewCanvas().Add<RawImage>(0, 0, 100, 50);
        shape.Texture = texture;
        shape.With<Mask>().AddBox(Colour.Red, 0, 0, 200, 200);
        stage.Step();

        Assert.Equal(new Rectangle(50, 0, 50, 50), stage.Picture.BoundsOf(pixel => pixel.R > 0));
    }

    [Fact]
    public void Masked_graphics_share_one_stencil_copy_that_goes_with_the_last_of_them()
    {
        using var stage = new Stage();
        var mask = Screens.NewCanvas().Add<Image>(0, 0, 50, 50).With<Mask>();
        var (first, second) = (mask.Add<Image>(0, 0, 5, 5), mask.Add<Image>(0, 0, 5, 5));
        stage.Step();
        var copy = first.RenderedMaterial!;
        Assert.Equal(3, FrameRenderer.DrawCalls);

        // Rebuilding a material takes the same copy again, and holds it no more often than before.
        first.MarkMaterialDirty();
        second.MarkMaterialDirty();
        stage.Step();
        Assert.Same(copy, second.RenderedMaterial);

        first.SceneObject.DestroyNow();
        Assert.True(copy.IsAlive);
        // Had the rebuild above added a hold, the copy would outlive this last graphic.
        second.SceneObject.DestroyNow();
        Assert.False(copy.IsAlive);
    }
}
