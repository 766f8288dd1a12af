/*
 * Checks how an image cuts its texture into bordered, stretched or tiled pieces. Small textures
 * drawn from letters give each texel a known colour, so a probe tells which texel landed on a
 * pixel. Where the number of pieces matters, the tests also count vertices, four to a quad. The
 * tests that expect a complaint, or its absence at the limit, step the stage themselves and read
 * its errors, because AssertFrame fails on a logged error.
 */
using Brix;
using com.vexil;

namespace Tava.Tests.Vexil.Graphics;

public sealed class SlicedImageTests : GraphicsFixture
{
    [Fact]
    public void A_stretched_image_keeps_each_border_at_its_own_width()
    {
        var image = Add<VxImage>(10, 10, 100, 50);
        image.texture = Draw("kyykk", "rgybb", "kyykk", "kyykk");
        // The order is left, bottom, right, top: column 10 is the left border, columns 108 and 109
        // the right, rows 10 and 11 the bottom and row 59 the top.
        image.border = new Vector4(1, 2, 2, 1);

        // The middle of the row runs over its two texels in equal halves.
        AssertFrame((10, 30, Colour.Red), (11, 30, Colour.Green), (54, 30, Colour.Green), (66, 30, Yellow),
            (107, 30, Yellow), (108, 30, Colour.Blue),
            (50, 11, Yellow), (50, 12, Colour.Green), (50, 58, Colour.Green), (50, 59, Yellow), (10, 10, Colour.Black));

        // A texture of another width is sliced afresh, in its own texels.
        image.texture = Draw("kyyyykk", "rggggbb", "kyyyykk", "kyyyykk");
        AssertFrame((10, 30, Colour.Red), (107, 30, Colour.Green), (108, 30, Colour.Blue));

        // Only the middle piece goes; the border pieces are still drawn.
        image.fillCenter = false;
        AssertFrame((50, 30, Paper), (10, 30, Colour.Red));
    }

    /// <summary>
    /// A clamped texture needs a quad for each tile: 10 / 3 rounds up to 4 columns and 5 / 2 to 3
    /// rows, hence 12. A repeating one lets the sampler tile a single quad.
    /// </summary>
    [Theory]
    [InlineData(TextureWrap.Clamp, 12)]
    [InlineData(TextureWrap.Repeat, 1)]
    public void Tiles_start_at_the_bottom_left_are_cut_at_the_far_edge_and_follow_a_new_texture(TextureWrap wrap, int quads)
    {
        var image = Add<VxImage>(0, 0, 10, 5);
        image.repeatMode = VxSlicedImage.RepeatMode.Repeat;
        // This texture has another size than the next, so tiles laid out for it would put the
        // later colours in the wrong place.
        image.texture = Draw("kkkkkkk");
        AssertFrame();

        image.texture = Draw("yyy", "rgb");
        image.texture.Wrap = wrap;
        // One wider: its last tile is two texels of three, and keeps the picture's first two.
        var wider = Add<VxImage>(20, 0, 11, 5);
        (wider.repeatMode, wider.texture) = (VxSlicedImage.RepeatMode.Repeat, image.texture);

        AssertFrame((0, 0, Colour.Red), (5, 2, Colour.Blue), (7, 3, Yellow), (9, 4, Colour.Red), (10, 4, Paper), (9, 5, Paper),
            (29, 2, Colour.Red), (30, 2, Colour.Green), (31, 2, Paper));
        Assert.Equal(quads * 4, image.Geometry.VertexCount);
    }

    [Fact]
    public void A_tiled_border_repeats_its_strips_between_fixed_corners()
    {
        var image = Add<VxImage>(0, 0, 9, 9);
        (image.texture, image.border) = (Draw("krgk", "bkky", "ykkb", "kgrk"), Vector4.One);
        (image.repeatMode, image.fillCenter) = (VxSlicedImage.RepeatMode.Repeat, false);

        // Each strip has two texels for seven pixels, so its last tile is cut in half. Along the
        // top red falls on odd columns, along the bottom green does.
        AssertFrame((8, 8, Colour.Black), (4, 4, Paper), (3, 8, Colour.Red), (7, 0, Colour.Green), (6, 0, Colour.Red),
            (0, 3, Yellow), (8, 7, Colour.Blue), (8, 6, Yellow));
    }

    [Fact]
    public void A_tiled_border_wider_than_a_texel_keeps_its_picture_the_right_way_round()
    {
        // A border of one texel would look the same if it were mirrored; with two, red before
        // green shows the direction.
        var across = Add<VxImage>(0, 0, 12, 12);
        (across.texture, across.border) = (Draw("rgkyb", "rgkyb", "rgkyb", "rgkyb", "rgkyb"), Vector4.One * 2);
        var up = Add<VxImage>(20, 0, 12, 12);
        (up.texture, up.border) = (Draw("rrrrr", "ggggg", "kkkkk", "yyyyy", "bbbbb"), Vector4.One * 2);
        across.repeatMode = up.repeatMode = VxSlicedImage.RepeatMode.Repeat;

        AssertFrame((0, 5, Colour.Red), (1, 5, Colour.Green), (5, 5, Colour.Black), (10, 5, Yellow), (11, 5, Colour.Blue),
            (25, 0, Colour.Blue), (25, 1, Yellow), (25, 5, Colour.Black), (25, 10, Colour.Green), (25, 11, Colour.Red));
    }

    /// <summary>
    /// The counts stay within 16250 quads, which is 65000 vertices. Without a centre each strip
    /// occurs twice and there are four corners: 8121 columns, 1 row and 2 corners, doubled, make
    /// 16248.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 1, true, 127 * 127)]
    [InlineData(4000, 400, 0, true, 403 * 40)]
    [InlineData(40000, 10, 1, false, (8121 + 1 + 2) * 2)]
    [InlineData(400000, 4, 0, true, 16250)]
    [InlineData(4, 400000, 1, true, 5416 * 3)]
    [InlineData(400000, 4, 1, false, 16250)]
    public void Too_many_tiles_are_enlarged_and_still_drawn(int width, int height, int border, bool centre, int quads)
    {
        var image = Add<VxSlicedImage>(0, 0, width, height);
        (image.texture, image.border) = (Draw("rrrr", "rrrr", "rrrr", "rrrr"), Vector4.One * border);
        (image.repeatMode, image.fillCenter) = (VxSlicedImage.RepeatMode.Repeat, centre);

        Stage.Step();

        Assert.Equal(quads * 4, image.Geometry.VertexCount);
        // Single also demands that the complaint is logged just once for the frame.
        Assert.Contains("Too many sprite tiles on Image \"VxSlicedImage\".", Assert.Single(Stage.Errors));
        // Both probes lie within the first four pixels, so they hit even the images that are only
        // four high or wide.
        Stage.AssertPixel(0, 2, Colour.Red);
        Stage.AssertPixel(2, 0, Colour.Red);
    }

    [Fact]
    public void Tiles_that_fill_the_limit_exactly_keep_their_size_without_a_complaint()
    {
        // The width of 65000 holds exactly 16250 tiles of four pixels, the largest count that
        // needs no enlarging.
        var image = Add<VxSlicedImage>(0, 0, 16250 * 4, 4);
        (image.texture, image.repeatMode) = (Draw("rrrr", "rrrr", "rrrr", "rrrr"), VxSlicedImage.RepeatMode.Repeat);

        Stage.Step();

        Assert.Equal(16250 * 4, image.Geometry.VertexCount);
        Assert.Empty(Stage.Errors);
    }

    [Fact]
    public void The_native_size_is_the_textures_own_and_no_longer_follows_the_parent()
    {
        var image = Add<VxImage>(10, 10, 100, 50);
        // Without a texture there is no native size, and the rectangle stays as it was.
        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 50), image.Transform.Size);

        image.texture = Draw("rgbyk", "rgbyk", "rgbyk");
        (image.Transform.MinAnchor, image.Transform.MaxAnchor) = (new(0.25f, 0.5f), new(1, 1));
        image.SetNativeSize();

        // The upper anchor collapses onto the lower one; while they differ, the size would depend
        // on the parent's.
        Assert.Equal((new Vector2(0.25f, 0.5f), new Vector2(5, 3)), (image.Transform.MaxAnchor, image.Transform.Size));
    }

    [Fact]
    public void A_part_of_a_smooth_texture_does_not_bleed_into_its_neighbours()
    {
        var image = Add<VxImage>(0, 0, 100, 100);
        (image.texture, image.srcRect) = (Draw("rgbb"), new Rectangle(0.25f, 0, 0.25f, 1));
        // Bilinear filtering blends across texel borders, so an unguarded edge would take in red
        // on the left and blue on the right.
        image.texture.Filter = TextureFilter.Bilinear;

        AssertFrame((0, 50, Colour.Green), (99, 50, Colour.Green));
    }
}
