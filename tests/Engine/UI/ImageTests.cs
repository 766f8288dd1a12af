/*
 * Checks the quads that images, raw images and their shadows are built from, the sizes they ask
 * for, and how a sprite atlas looks up names. A test opens a Stage, adds graphics to a canvas,
 * sets them up and calls Step before it reads their geometry. The helpers Quads and Colours turn
 * that geometry into short strings, so one comparison covers positions, texture coordinates and
 * drawing order together. Sprites come from NewSprite, and the expected numbers rest on its 12 by
 * 10 size and its four unequal borders.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public sealed class ImageTests
{
    // A 12 by 10 picture whose border is 1 on the left, 2 at the bottom, 3 on the right and 4 at the top.
    private static readonly Vector4 Border = new(1, 2, 3, 4);

    /// <summary>
    /// Quads run column by column from the left, bottom to top within a column. On 40 by 20 the
    /// cuts fall at -20 + 1 = -19 and 20 - 3 = 17 across, at -8 and 6 upward, and in the texture at
    /// 1/12, 9/12, 2/10 and 6/10. Without its centre the tiled image has eight quads. On 2 by 4 the
    /// borders 1 + 3 are halved and meet at -0.5, while 2 + 4 shrink by 2/3 and meet at -0.667; the
    /// middle quads remain, with no area.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Sliced, true, 40, 20,
        "-20,-10 -19,-8 0,0 0.083,0.2|-20,-8 -19,6 0,0.2 0.083,0.6|-20,6 -19,10 0,0.6 0.083,1|"
        + "-19,-10 17,-8 0.083,0 0.75,0.2|-19,-8 17,6 0.083,0.2 0.75,0.6|-19,6 17,10 0.083,0.6 0.75,1|"
        + "17,-10 20,-8 0.75,0 1,0.2|17,-8 20,6 0.75,0.2 1,0.6|17,6 20,10 0.75,0.6 1,1")]
    [InlineData(ImageType.Tiled, false, 40, 20,
        "-20,-10 -19,-8 0,0 0.083,0.2|-20,-8 -19,6 0,0.2 0.083,0.6|-20,6 -19,10 0,0.6 0.083,1|"
        + "-19,-10 17,-8 0.083,0 0.75,0.2|-19,6 17,10 0.083,0.6 0.75,1|"
        + "17,-10 20,-8 0.75,0 1,0.2|17,-8 20,6 0.75,0.2 1,0.6|17,6 20,10 0.75,0.6 1,1")]
    [InlineData(ImageType.Sliced, true, 2, 4,
        "-1,-2 -0.5,-0.667 0,0 0.083,0.2|-1,-0.667 -0.5,-0.667 0,0.2 0.083,0.6|-1,-0.667 -0.5,2 0,0.6 0.083,1|"
        + "-0.5,-2 -0.5,-0.667 0.083,0 0.75,0.2|-0.5,-0.667 -0.5,-0.667 0.083,0.2 0.75,0.6|-0.5,-0.667 -0.5,2 0.083,0.6 0.75,1|"
        + "-0.5,-2 1,-0.667 0.75,0 1,0.2|-0.5,-0.667 1,-0.667 0.75,0.2 1,0.6|-0.5,-0.667 1,2 0.75,0.6 1,1")]
    [InlineData(ImageType.Plain, true, 40, 20, "-20,-10 20,10 0,0 1,1")]
    public void A_sliced_image_keeps_each_border_at_its_own_side_and_shrinks_borders_that_do_not_fit(
        ImageType type, bool fillCentre, float width, float height, string quads)
    {
        using var stage = new Stage();
        var image = Screens.NewCanvas().Add<Image>(0, 0, width, height);
        (image.Sprite, image.Type, image.FillCentre) = (NewSprite(), type, fillCentre);
        stage.Step();

        Assert.Equal(quads, Quads(image));
        // A sliced or tiled image asks for no more than its borders need, 1 + 3 by 2 + 4, while a
        // plain one asks for the whole sprite.
        Assert.Equal(type == ImageType.Plain ? (12f, 10f) : (4f, 6f), (image.PreferredWidth, image.PreferredHeight));
    }

    [Fact]
    public void A_plain_image_keeps_its_proportions_when_told_and_takes_its_native_size_at_the_canvas_reference()
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        var wide = canvas.Add<Image>(0, 0, 60, 20);
        (wide.Sprite, wide.KeepProportions) = (NewSprite(), true);
        var tall = canvas.Add<Image>(0, 0, 60, 200);
        (tall.Sprite, tall.KeepProportions) = (NewSprite(), true);
        stage.Step();
        // The smaller ratio decides: 20/10 = 2 beats 60/12 = 5 and gives 24 by 20, then 5 beats
        // 200/10 = 20 and gives 60 by 50.
        Assert.Equal(("-12,-10 12,10 0,0 1,1", "-30,-25 30,25 0,0 1,1"), (Quads(wide), Quads(tall)));

        var native = canvas.Add<Image>(0, 0, 1, 1);
        native.Sprite = new Sprite(NewSprite().Texture, new(2, 0, 8, 5), default, pixelsPerUnit: 200);
        native.SetNativeSize();
        stage.Step();
        // At 200 pixels per unit, twice the canvas reference of 100, the 8 by 5 part halves to 4
        // by 2.5. Its texture coordinates stay fractions of the whole texture, from 2/12 to 10/12
        // across.
        Assert.Equal((new Vector2(4, 2.5f), "-2,-1.25 2,1.25 0.167,0 0.833,0.5"), (native.Transform.Size, Quads(native)));
        Assert.Equal((4f, 2.5f), (native.PreferredWidth, native.PreferredHeight));
        var blank = canvas.Add<Image>(0, 0, 1, 1);
        Assert.Equal((0f, 0f), (blank.PreferredWidth, blank.PreferredHeight));

        var raw = canvas.Add<RawImage>(0, 0, 1, 1);
        (raw.Texture, raw.UvRectangle) = (native.Sprite.Texture, new(0.25f, 0.5f, 0.5f, 0.5f));
        raw.SetNativeSize();
        stage.Step();
        // With no sprite to go by, the size is the shown share of the texture: half of 12 by half
        // of 10.
        Assert.Equal((new Vector2(6, 5), "-3,-2.5 3,2.5 0.25,0.5 0.75,1"), (raw.Transform.Size, Quads(raw)));
    }

    [Fact]
    public void The_root_canvas_decides_whether_edges_fall_on_whole_pixels_and_how_large_a_sprite_is_at_its_own_size()
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        (canvas.PixelPerfect, canvas.ScaleFactor, canvas.ReferencePixelsPerUnit) = (true, 2, 50);
        var image = canvas.Add<Image>(0, 0, 10.4f, 6.6f);
        stage.Step();
        // At a scale of 2 the right edge lies 10.4 pixels from the middle and rounds to 10, or 5
        // units; the top lies at 6.6 and rounds to 7, or 3.5 units.
        Assert.Equal("-5,-3.5 5,3.5 0,0 1,1", Quads(image));

        canvas.PixelPerfect = false;
        image.Sprite = NewSprite();
        image.SetNativeSize();
        stage.Step();
        // The reference of 50 halves the 12 by 10 sprite that measured 12 by 10 at the usual
        // reference.
        Assert.Equal((new Vector2(6, 5), "-3,-2.5 3,2.5 0,0 1,1"), (image.Transform.Size, Quads(image)));
    }

    /// <summary>At a scale of 2 a box 4 units wide placed at x has its middle on screen at 2x + 4.</summary>
    [Theory]
    [InlineData(10.2f, 20.3f, 20, 41)]
    [InlineData(10.3f, 20.2f, 21, 40)]
    [InlineData(-0.4f, 0.1f, -1, 0)]
    [InlineData(10.25f, 0.25f, 21, 1)]
    [InlineData(10.2f, 20.3f, 20.4f, 40.6f, false)]
    public void A_pixel_perfect_box_is_drawn_from_the_pixel_nearest_its_middle_on_both_axes(
        float x, float y, float left, float bottom, bool pixelPerfect = true)
    {
        // For x = 10.2 the middle is at 24.4, rounds to 24, and half the 8 pixel width puts the
        // left edge at 20. For 10.25 it is at 24.5 and goes to 25, so a half rounds up and not to
        // the even number.
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        (canvas.PixelPerfect, canvas.ScaleFactor) = (pixelPerfect, 2);
        canvas.Add<Image>(x, y, 4, 4);
        stage.Step();

        // The box is the sole graphic on this canvas, so the extremes of the batched mesh are its
        // corners, whatever the order of the vertices.
        var corners = canvas.Batch.Mesh.Vertices.ToArray().Select(vertex => (Vector2)vertex.Position).ToArray();
        Assert.InRange(Vector2.Distance(new Vector2(left, bottom), corners.Aggregate(Vector2.Min)), 0, 1e-4f);
        Assert.InRange(Vector2.Distance(new Vector2(left + 8, bottom + 8), corners.Aggregate(Vector2.Max)), 0, 1e-4f);
    }

    [Fact]
    public void A_shadow_is_a_shifted_copy_under_the_graphic_that_fades_with_it_when_told()
    {
        using var stage = new Stage();
        var image = Screens.NewCanvas().Add<Image>(0, 0, 4, 2);
        image.Colour = new Colour(1, 1, 1, 0.5f);
        var shadow = image.With<ShadowEffect>();
        (shadow.Colour, shadow.Distance) = (new Colour(0, 0, 1, 0.8f), new(3, -2));
        stage.Step();
        // The shadow's quad comes first so that the image is drawn over it. Its corner is -2 + 3 =
        // 1 and -1 - 2 = -3, and its alpha is 0.8 * 0.5 = 0.4, or 66 in hexadecimal.
        Assert.Equal(("1,-3 5,-1 0,0 1,1|-2,-1 2,1 0,0 1,1", "#0000FF66 #FFFFFF80"), (Quads(image), Colours(image)));
        Assert.Equal((8, 12), (image.Geometry.VertexCount, image.Geometry.IndexCount));

        shadow.UseGraphicAlpha = false;
        stage.Step();
        Assert.Equal("#0000FFCC #FFFFFF80", Colours(image));
    }

    [Fact]
    public void A_plain_shadow_is_half_clear_black_one_unit_right_and_one_below()
    {
        using var stage = new Stage();
        var image = Screens.NewCanvas().Add<Image>(0, 0, 4, 2);
        image.With<ShadowEffect>();
        stage.Step();
        Assert.Equal(("-1,-2 3,0 0,0 1,1|-2,-1 2,1 0,0 1,1", "#00000080 #FFFFFFFF"), (Quads(image), Colours(image)));
    }

    [Fact]
    public void An_atlas_refuses_two_sprites_of_one_name_and_tells_of_a_missing_name_once()
    {
        using var stage = new Stage();
        Sprite Named(string name)
        {
            var sprite = NewSprite();
            sprite.Name = name;
            return sprite;
        }

        var error = Assert.Throws<ArgumentException>(() => new SpriteAtlas([Named("ace"), Named("king"), Named("ace")]));
        Assert.Contains("'ace'", error.Message);

        var atlas = new SpriteAtlas([Named("ace"), Named("king")]) { Name = "cards" };
        Assert.Equal((2, "king"), (atlas.SpriteCount, atlas.GetSprite("king")!.Name));
        Assert.Null(atlas.GetSprite("queen"));
        // Asking again must still give null but add no second entry to the log.
        Assert.Null(atlas.GetSprite("queen"));
        Assert.Single(stage.Log, entry => entry.Message.Contains("has no sprite 'queen'"));
    }

    private static Sprite NewSprite() => new(new Texture2D(12, 10), new(0, 0, 12, 10), new(0.5f, 0.5f), border: Border);

    /// <summary>Each quad's least and greatest corner and their texture coordinates.</summary>
    private static string Quads(Graphic graphic)
    {
        // Relies on four vertices to a quad, with the least corner first and the greatest third.
        // Rounding to three places hides float noise, and the invariant culture keeps the decimal
        // point the same on every machine.
        var vertices = graphic.Geometry.Vertices.ToArray();
        return string.Join('|', vertices.Chunk(4).Select(quad =>
            $"{Point(quad[0].Position.X, quad[0].Position.Y)} {Point(quad[2].Position.X, quad[2].Position.Y)} "
            + $"{Point(quad[0].Uv.X, quad[0].Uv.Y)} {Point(quad[2].Uv.X, quad[2].Uv.Y)}"));

        static string Point(float x, float y) => FormattableString.Invariant($"{MathF.Round(x, 3)},{MathF.Round(y, 3)}");
    }

    /// <summary>
    /// Lets a quad's first corner speak for the other three, which suits graphics of a single
    /// colour.
    /// </summary>
    private static string Colours(Graphic graphic) =>
        string.Join(' ', graphic.Geometry.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Colour.ToString()));
}
