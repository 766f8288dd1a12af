/*
 * Paints scripted command buffers into a window and checks the pixels that come out. Each test
 * builds a PaintScript, hands it to Paint, and then probes single pixels with AssertPage, or
 * counts and measures areas of colour in Stage.Picture. Probes use page pixels, with y running
 * down from the top, whereas the picture's own rows run up from the bottom, so code that reads the
 * picture directly has to flip y. Painting again with the same ids reuses widgets, which is how
 * several tests show that a change is followed and that nothing of the earlier frame stays behind.
 */
using Brix;
using com.vexil;
using static com.vexil.CmdBufferType;
using static Tava.Tests.Support.PaintScript;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

/// <summary>Command buffers in, pixels out.</summary>
public sealed class PaintingTests : PageFixture
{
    private static readonly Colour Red = Colour.Red, Green = Colour.Green, Blue = Colour.Blue;
    /// <summary>
    /// Paper is what a probe finds where nothing has been painted.
    /// </summary>
    private static readonly Colour Black = Colour.Black, Paper = Colour.White;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Boxes_and_lines_land_where_the_page_puts_them(bool useGeometryBorder)
    {
        // The setting is given before Paint, which opens the window on first use. The same probes
        // must hold with either value.
        UiEngine.Init(new() { useGeometryBorder = useGeometryBorder });
        var topLeftRound = new NativeRadiuses { topLeftX = 20, topLeftY = 20 };
        // The matrix counts y down the page but the rectangle counts it up, so a box at 5 with a
        // rectangle at -5 starts at row 5 + 5 = 10. It covers columns 10 to 59 and rows 10 to 49.
        Paint(new PaintScript()
            .Add(cmd_buffer_draw_rect, new DrawRectBuffer
            {
                id = 1,
                mat = At(5, 5),
                rect = new(5, -5, 50, 40),
                color = Native(Red),
                radius = topLeftRound,
            })
            .Add(cmd_buffer_draw_border, new DrawBorderBuffer
            {
                id = 1,
                mat = At(80, 10),
                rect = new(0, 0, 80, 50),
                radius = topLeftRound,
                border = new(Side(4, Red), Side(6, Green), Side(8, Blue), Side(10, Black)),
            })
            .Line(1, new(10, 70), new(50, 90), 4, Blue));

        AssertPage((11, 11, Paper), (59, 10, Red), (10, 49, Red), (59, 49, Red), (60, 50, Paper));
        // The border box covers columns 80 to 159 and rows 10 to 59, and its sides are given as
        // left, right, top, bottom. The left one is 4 wide, so column 82 is red and 85 is paper;
        // the top one is 8 high, so row 17 is its last; the bottom one starts at row 50.
        AssertPage((81, 11, Paper), (82, 40, Red), (85, 40, Paper), (155, 35, Green), (120, 17, Blue), (120, 51, Black));
        AssertPage((12, 71, Blue), (48, 89, Blue), (12, 89, Paper));
        Stage.AssertNoErrors();
    }

    /// <remarks>The shader's border stands for both kinds, which are compared with each other elsewhere.</remarks>
    [Theory]
    [InlineData("box")]
    [InlineData("border")]
    public void Each_corner_of_a_box_is_rounded_by_its_own_two_radii(string kind)
    {
        // The radii go in pairs, across then down, clockwise from the top left: 30 by 10, 10 by
        // 20, 40 by 5, 20 by 25. No two pairs are alike, so a swapped corner or axis changes a
        // measured gap. They also fit the 120 by 60 box without any scaling down.
        var radii = new NativeRadiuses(30, 10, 10, 20, 40, 5, 20, 25);
        NativeLine side = Side(4, Red);
        Paint(kind == "box"
            ? new PaintScript().Add(cmd_buffer_draw_rect, new DrawRectBuffer
            {
                id = 1,
                mat = At(10, 10),
                rect = new(0, 0, 120, 60),
                color = Native(Red),
                radius = radii,
            })
            : new PaintScript().Add(cmd_buffer_draw_border, new DrawBorderBuffer
            {
                id = 1,
                mat = At(10, 10),
                rect = new(0, 0, 120, 60),
                radius = radii,
                border = new(side, side, side, side),
            }));

        // Along the outermost row and column of each corner, the paper that shows before the ellipse begins.
        Snapshot picture = Stage.Picture;
        (string Corner, int X, int Y, int Across, int Up, float RadiusX, float RadiusY)[] corners =
        [
            ("top left", 10, 10, 1, 1, 30, 10), ("top right", 129, 10, -1, 1, 10, 20),
            ("bottom right", 129, 69, -1, -1, 40, 5), ("bottom left", 10, 69, 1, -1, 20, 25),
        ];
        // Each corner starts at its own outermost pixel and steps inwards. A positive "up" raises
        // the page's y, which moves down the page.
        foreach ((string corner, int x, int y, int across, int up, float rx, float ry) in corners)
        {
            var (row, column) = (Run(x, y, across, 0), Run(x, y, 0, up));
            // For the top left corner, 30 by 10, the row should show 30 * (1 - sqrt(1 - 0.95²)),
            // about 20.6 pixels of paper, and the column about 8.2. The tolerance of 1.5 allows
            // for smoothed edges and for counting whole pixels.
            Assert.True(Math.Abs(row - Gap(rx, ry)) < 1.5 && Math.Abs(column - Gap(ry, rx)) < 1.5,
                $"{corner}: {row} and {column} pixels, not {Gap(rx, ry)} and {Gap(ry, rx)}");
        }

        // How far the ellipse stays off its tangent, half a pixel in from the other one.
        static float Gap(float along, float off) => along * (1 - MathF.Sqrt(1 - MathF.Pow((off - 0.5f) / off, 2)));

        // Counts paper pixels from a corner until the ink begins. White has full green and red has
        // none, so the limit of 128 puts the edge where ink covers about half a pixel. Only ink
        // ends the loop, so the box must have been painted.
        int Run(int x, int y, int stepX, int stepY)
        {
            int count = 0;
            for (; picture[x + (count * stepX), Screen.Height - 1 - (y + (count * stepY))].G > 128; count++)
            {
            }

            return count;
        }
    }

    [Fact]
    public void Text_hangs_from_its_top_and_a_shadow_with_a_blur_belongs_to_the_text_directly_after_it()
    {
        int font = Library.CreateFont(Window, 40, out FontMetrics metrics);
        // Only the blue shadow may show, as it stands directly before its text. The first green
        // one has a box between it and the next text, and the second sets a matrix and a colour
        // but no blur.
        Paint(new PaintScript()
            .Shadow(60, 25, Blue).Text(1, font, 10, 20, "H\n", Red)
            .Shadow(0, 0, Green).Rect(1, At(0, 0), 1, 1, Black).Text(2, font, 120, 20, "H", Black)
            .Add(cmd_buffer_draw_shadow, new DrawShadowBuffer { mat = At(125, 65), color = Native(Green) })
            .Text(3, font, 120, 60, "H", Black));

        Rectangle letter = Stage.Picture.BoundsOf(pixel => Snapshot.AreClose(pixel, Red));
        Assert.InRange(letter.X, 11, 16);
        // The picture's y runs upwards, so letter.Y is the foot of the H, which stands on the
        // baseline. Measured from the top that is the text's 20 plus the font's ascent.
        Assert.InRange(Screen.Height - letter.Y, 20 + metrics.ascent - 1, 20 + metrics.ascent + 1);
        // The shadow is at (60, 25) and the text at (10, 20), so it lies 50 to the right and 5
        // down, which is -5 in the picture.
        Assert.Equal(letter.Min + new Vector2(50, -5), Stage.Picture.BoundsOf(pixel => Snapshot.AreClose(pixel, Blue)).Min);
        Assert.Equal(0, Stage.Picture.Count(Green));

        // With nothing before it, a text has no shadow to look back for.
        Paint(new PaintScript().Text(4, font, 10, 20, "H", Blue));
        // The same rectangle as for "H\n" above, so the line break at the end moved nothing.
        Assert.Equal(letter, Stage.Picture.BoundsOf(pixel => Snapshot.AreClose(pixel, Blue)));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_widget_painted_again_follows_a_moved_line_end_and_a_shadow_that_goes_and_comes_back()
    {
        int font = Library.CreateFont(Window, 40, out _);
        // The ids, the text and the line's start stay the same in each frame, so only the line's
        // end or the shadow can tell the engine that something changed.
        PaintScript Frame(NativePoint end, bool shadow) =>
            (shadow ? new PaintScript().Shadow(60, 25, Blue) : new PaintScript()).Text(1, font, 10, 20, "H", Red)
                .Line(1, new(150, 10), end, 4, Green);

        Paint(Frame(new(190, 10), shadow: true));
        int shadowPixels = Stage.Picture.Count(Blue);
        Assert.InRange(shadowPixels, 100, 2000);
        AssertPage((185, 10, Green), (150, 50, Paper));

        // The line swings from level to upright about its fixed start, so each probe changes
        // between green and paper.
        Paint(Frame(new(150, 90), shadow: false));
        Assert.Equal(0, Stage.Picture.Count(Blue));
        AssertPage((150, 50, Green), (185, 10, Paper));

        Paint(Frame(new(150, 90), shadow: true));
        // The count must match exactly: a shadow that came back twice, or with other settings,
        // would differ.
        Assert.Equal(shadowPixels, Stage.Picture.Count(Blue));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_bold_font_inks_its_text_more_heavily()
    {
        int normal = Library.CreateFont(Window, 40, out _), bold = Library.CreateFont(Window, 40, out _, weight: 700);
        Paint(new PaintScript().Text(1, normal, 10, 20, "H", Red).Text(2, bold, 110, 20, "H", Blue));

        // The bounds are relative to the normal weight, so they hold without knowing the font's
        // exact ink. The upper one rejects a letter that has run together into a block.
        Assert.InRange(Stage.Picture.Count(Blue), Stage.Picture.Count(Red) * 1.2, Stage.Picture.Count(Red) * 3);
        Stage.AssertNoErrors();
    }

    /// <summary>
    /// The first two cases have a zero on one axis, which must not be taken for having no shadow at
    /// all. The third goes left and up, and still fits on the screen because the text starts at 60.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(50, 0)]
    [InlineData(-30, -10)]
    public void A_shadow_is_drawn_at_its_offset_along_either_axis_alone(int x, int y)
    {
        int font = Library.CreateFont(Window, 40, out _);
        Paint(new PaintScript().Shadow(60 + x, 20 + y, Blue).Text(1, font, 60, 20, "H", Red));

        Rectangle letter = Stage.Picture.BoundsOf(pixel => Snapshot.AreClose(pixel, Red));
        // Page y runs down and picture y runs up, hence -y: the offset (-30, -10) moves the shadow
        // by (-30, +10) in the picture.
        Assert.Equal(letter.Min + new Vector2(x, -y), Stage.Picture.BoundsOf(pixel => Snapshot.AreClose(pixel, Blue)).Min);
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_shadow_keeps_its_own_opacity_under_a_faint_text()
    {
        int font = Library.CreateFont(Window, 40, out _);
        Paint(new PaintScript().Shadow(60, 25, Blue).Text(1, font, 10, 20, "H", Red.WithAlpha(0.25f)));

        // Count looks for full blue, so a shadow that was faded along with its text to a quarter
        // would give no pixels here.
        Assert.InRange(Stage.Picture.Count(Blue), 100, 2000);
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_host_image_of_no_size_is_cut_from_a_finite_region()
    {
        // The texture has one pixel, but the image is declared 0 by 0, and dividing the region by
        // that size would give infinity or NaN.
        var image = new VxDrawableTexture2D("host.png", 1, new Texture2D(1, 1), 0, 0, autoDestroyTexture: true);
        UiEngine.ConfirmExternalImage(Window, "host.png", 1, image, null);

        Paint(new PaintScript().Image(1, 1, At(0, 0), new(20, 20), new(1, 1, 4, 4)));

        Rectangle region = SceneObject.FindComponents<VxImage>().Single().srcRect;
        // One infinite or NaN part makes the whole sum so, and a single check therefore covers all
        // four.
        Assert.True(float.IsFinite(region.X + region.Y + region.Width + region.Height), $"{region}");
        Stage.AssertNoErrors();
    }

    [Fact]
    public void Bitmaps_stand_upright_and_can_be_cut_tiled_sliced_faded_and_updated()
    {
        CreateBitmap(1, "rg", "bk");
        CreateBitmap(2, "rrr", "gkg", "bbb", "bbb");
        CreateBitmap(3, "krgk", "bkkb", "kbbk");
        CreateBitmap(4, "kk", "kr", "kg", "kb");
        CreateBitmap(5, "krgb", "kkkk");
        Paint(new PaintScript()
            .Image(1, 1, At(0, 0), new(20, 20), new(0, 0, 2, 2))
            .Image(2, 1, At(30, 0), new(20, 20), new(1, 0, 1, 1), alpha: 128)
            .Image(3, 1, At(60, 0), new(40, 20), new(0, 0, 4, 2))
            .Image(4, 2, At(110, 0), new(30, 30), new(0, 0, 3, 4), slice: new(0, BorderImageModel.image_border, 1, 1, 1, 2))
            .Image(5, 3, At(150, 0), new(20, 10), new(0, 0, 4, 3),
                slice: new(BorderImageRepeat.image_repeat, BorderImageModel.image_border, 1, 1, 1, 1))
            .Image(6, 4, At(175, 0), new(10, 10), new(1, 1, 1, 2))
            .Image(7, 5, At(188, 0), new(10, 10), new(1, 0, 2, 1)));

        // Two texels over 20 pixels make blocks of 10, which puts the four letters of the first
        // bitmap in its four corners. The second image is cut to the green texel alone, and at 128
        // of 255 over white it comes out half green.
        AssertPage((2, 2, Red), (17, 2, Green), (2, 17, Blue), (17, 17, Black), (40, 10, new(0.5f, 1, 0.5f)));
        // The region of 4 by 2 is twice as wide as the bitmap, so it repeats. Column 85 is 25
        // pixels in, which is texel 2 and wraps round to texel 0, red.
        AssertPage((85, 5, Red), (95, 15, Black));
        // The slice keeps a border of one pixel, two at the bottom: rows 28 and 29 are blue and
        // row 0 is red. The centre stays paper, although its texel is black.
        AssertPage((125, 0, Red), (125, 1, Paper), (125, 27, Paper), (125, 28, Blue), (110, 15, Green));

        // A repeated border tiles the edge between its corners, one texel to a pixel.
        AssertPage((150, 0, Black), (151, 0, Red), (152, 0, Green), (153, 0, Red), (154, 0, Green), (160, 5, Paper));

        // A region is cut in texels from the top left, across and down, of bitmaps that are not square.
        AssertPage((175, 0, Red), (184, 4, Red), (175, 5, Green), (184, 9, Green), (185, 5, Paper));
        // Texels 1 and 2 of the row "krgb" over ten pixels take five each: red from 188 to 192 and
        // green from 193 to 197. The black and blue neighbours must not show.
        AssertPage((188, 0, Red), (192, 9, Red), (193, 0, Green), (197, 9, Green));

        // Sixteen characters of code 1 give sixteen bytes, four pixels of four bytes each. With 1
        // of 255 for opacity too, the bitmap is all but transparent and paper shows through. No
        // new paint is sent, so both images that use bitmap 1 must follow the update by
        // themselves.
        Table.UpdateTexture.Bind()(Window, 1, EPixelFormat.em_pf_rgba32, Text(new string('\x01', 16)), 16);
        Stage.Step();
        AssertPage((2, 2, Paper), (85, 5, Paper));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_box_or_image_painted_again_follows_a_change_of_its_radius_region_or_opacity_alone()
    {
        CreateBitmap(1, "rg", "bk");
        // The ids and places never change, and each paint below alters one argument only, so a
        // change that the engine failed to compare would leave the earlier picture standing.
        PaintScript Frame(float radius, NativeRect region, byte alpha) => new PaintScript()
            .Rect(1, At(0, 0), 40, 40, Red, radius)
            .Image(1, 1, At(50, 0), new(40, 40), region, radius, alpha: alpha);

        Paint(Frame(0, new(0, 0, 2, 2), 255));
        AssertPage((0, 0, Red), (50, 0, Red), (89, 0, Green), (50, 39, Blue));

        // A radius of 20 turns a box of 40 by 40 into a circle: the corners become paper, while
        // (60, 10) lies about 14 pixels from the image's centre and stays red.
        Paint(Frame(20, new(0, 0, 2, 2), 255));
        AssertPage((0, 0, Paper), (20, 20, Red), (50, 0, Paper), (89, 39, Paper), (60, 10, Red));

        // The new region is the lower left texel alone, so the whole image turns blue while the
        // box keeps its red.
        Paint(Frame(20, new(0, 1, 1, 1), 255));
        AssertPage((70, 20, Blue), (20, 20, Red));

        Paint(Frame(20, new(0, 1, 1, 1), 128));
        AssertPage((70, 20, new(0.5f, 0.5f, 1)), (20, 20, Red));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void The_padding_of_a_compressed_texture_is_shown_neither_stretched_nor_tiled()
    {
        // One block of four rows; the picture is the two red pixels of each of the first two, and the rest is blue.
        Library.CreateTexture(Window, 1, 2, 2, [0x00, 0xF8, 0x1F, 0x00, 0x50, 0x50, 0x55, 0x55], EPixelFormat.em_pf_bc1_rgb);
        Library.CreateTexture(Window, 2, 3, 2, [0x00, 0xF8, 0x1F, 0x00, 0x50, 0x50, 0x55, 0x55], EPixelFormat.em_pf_bc1_rgb);
        // The expected red is 4 pixels for the first image, 100 for the second, where the picture
        // of 2 by 2 repeats over 10 by 10, and 4 for the third, whose last column is blue. Padding
        // that was stretched or tiled into view would lower the sum.
        Paint(new PaintScript()
            .Image(1, 1, At(0, 0), new(2, 2), new(0, 0, 2, 2))
            .Image(2, 1, At(10, 0), new(10, 10), new(0, 0, 10, 10))
            .Image(3, 2, At(30, 0), new(3, 2), new(0, 0, 3, 2)));

        // The wider picture's third column is blue, and below its two rows there is only padding.
        Assert.Equal(4 + 100 + 4, Stage.Picture.Count(Red));
        AssertPage((32, 0, Blue), (32, 1, Blue), (30, 1, Red));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_gradient_runs_in_its_direction()
    {
        Library.OfferImage(Window, "data:image/linear-gradient,180,[f00,00f],[0,100]", 1);
        Paint(new PaintScript().Image(1, 1, At(0, 0), new(50, 100), new(0, 0, 100, 100), radius: 10));
        // At 180 the gradient runs down the page, from red in the first row through an even mix in
        // the middle to blue in the last. The corner is paper because the radius cuts a gradient
        // as it does any other image.
        AssertPage((25, 0, Red), (25, 50, new(0.5f, 0, 0.5f)), (25, 99, Blue), (0, 0, Paper));
    }

    [Fact]
    public void Groups_move_and_clips_cut_what_is_inside_them_and_show_nothing_of_their_own()
    {
        Paint(new PaintScript()
            .Group(1, At(20, 10))
                .Clip(1, At(0, 0), 60, 40)
                    .Rect(1, At(-50, -50), 300, 300, Red)
                    .Clip(2, At(40, 20), 60, 60).Rect(2, At(-50, -50), 300, 300, Blue).Pop(cmd_buffer_pop_clip)
                .Pop(cmd_buffer_pop_clip)
                .Group(2, At(100, 50, degrees: 90)).Rect(3, At(0, 0), 40, 10, Green).Pop()
            .Pop()
            .Rect(4, At(0, 0), 5, 5, Black)
            .Clip(3, At(150, 70), 20, 20).Pop(cmd_buffer_pop_clip));

        // The group and the outer clip leave columns 20 to 79 and rows 10 to 49, 2400 pixels. The
        // inner clip starts at (60, 30), and the outer one cuts it to 20 by 20, so 400 of those
        // are blue.
        Assert.Equal((60 * 40 - 400, 400), (Stage.Picture.Count(Red), Stage.Picture.Count(Blue)));
        // The turned group has its origin at (120, 60), and 90 degrees sends the box's length up
        // the page, so it covers columns 120 to 129 and rows 20 to 59.
        AssertPage((20, 10, Red), (60, 30, Blue), (79, 49, Blue), (125, 22, Green), (125, 58, Green), (2, 2, Black));
        // The last clip is empty and must leave no mark.
        AssertPage((160, 80, Paper));
    }

    [Fact]
    public void Layers_are_drawn_in_turn_over_the_plain_content()
    {
        Pages.Canvas.SortingOrder = 10;
        Paint(new PaintScript()
            .Layer(2, At(0, 0)).Rect(1, At(0, 0), 30, 10, Red).Pop(cmd_buffer_pop_render_layer)
            .Layer(1, At(20, 0)).Rect(2, At(0, 0), 30, 10, Blue).Pop(cmd_buffer_pop_render_layer)
            .Rect(3, At(0, 0), 60, 10, Green));
        // The layers overlap from column 20 to 29, where the later blue one wins although its id
        // is lower. The green box is painted last but belongs to the plain content, so it shows
        // only where neither layer reaches.
        AssertPage((10, 5, Red), (25, 5, Blue), (55, 5, Green));
    }

    /// <summary>
    /// The first layer is one above the order in force: 20 + 1 if the nested canvas overrides
    /// sorting, and otherwise the root's 10 + 1, with the nested 20 ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 21)]
    [InlineData(false, 11)]
    public void Layers_of_a_page_on_a_nested_canvas_count_on_from_the_order_that_it_is_drawn_with(bool ownOrder, int first)
    {
        Pages.Canvas.SortingOrder = 10;
        var own = new SceneObject("Nested").AddComponent<Brix.UI.Canvas>();
        // The nested canvas is laid exactly over its parent, so that page pixels are still screen
        // pixels for the probes.
        own.Transform.SetParent(Pages.Canvas.Transform, keepWorldPosition: false);
        VxMisc.SetIdentity(own.Transform);
        own.Transform.FillParent();
        (own.OverrideSorting, own.SortingOrder) = (ownOrder, 20);
        (Pages.Canvas.SceneObject.Layer, own.SceneObject.Layer) = (5, 2);

        Pages.Paint(Pages.Open(own.SceneObject), new PaintScript()
            .Layer(1, At(0, 0)).Rect(1, At(0, 0), 30, 10, Red).Pop(cmd_buffer_pop_render_layer)
            .Rect(2, At(0, 0), 60, 10, Green));

        AssertPage((10, 5, Red), (45, 5, Green));
        // The layer is drawn with the root canvas, and so on its layer of the scene.
        SceneObject layer = SceneObject.FindComponents<RenderLayerUI>().Single().SceneObject;
        Assert.Equal((first, 5), (layer.GetComponent<Brix.UI.Canvas>()!.SortingOrder, layer.Layer));
        Stage.AssertNoErrors();
    }

    /// <summary>
    /// Both cases change two terms of the matrix together: 95 becomes 96 in x and in y, and turning
    /// by -90 instead of 90 swaps the signs of the two sines. A repaint that relied on equal hashes
    /// would leave the box where it was. Each probe lies in the new place and outside the old one.
    /// </summary>
    [Theory]
    [InlineData(95, 0, 96, 0, 105, 96)]
    [InlineData(50, 90, 50, -90, 45, 55)]
    public void A_move_or_turn_that_hashes_alike_is_followed(float from, float turn, float to, float newTurn, int x, int y)
    {
        Paint(new PaintScript().Rect(1, At(from, from, turn), 10, 10, Red));
        AssertPage((x, y, Paper));
        Paint(new PaintScript().Rect(1, At(to, to, newTurn), 10, 10, Red));
        AssertPage((x, y, Red));
    }

    [Theory]
    [InlineData("unknown type", "unknown type", false)]
    [InlineData("container inside itself", "child of itself", false)]
    [InlineData("pop too many", "no container to pop", true)]
    [InlineData("missing font", "draw text error, font 5 not found", true)]
    [InlineData("missing image", "draw image error, image 5 not found", true)]
    public void A_bad_command_is_logged_and_the_next_paint_is_right(string fault, string line, bool goesOn)
    {
        // Sends the engine's log lines to the console, where Stage.Messages can find them.
        UiEngine.Init(new() { writeLog = (_, text) => EngineConsole.Log(text) });
        PaintScript script = new PaintScript().Rect(1, At(0, 0), 10, 10, Red);
        // The fault stands between the red and the green box, so the green one shows whether the
        // rest of the buffer was still carried out. The first two faults also stop the paint
        // inside an open group.
        script = fault switch
        {
            "unknown type" => script.Group(1, At(50, 0)).Add(cmd_buffer_count),
            "container inside itself" => script.Group(1, At(50, 0)).Group(1, At(50, 0)),
            "pop too many" => script.Pop(),
            "missing font" => script.Text(1, 5, 0, 0, "a", Black),
            _ => script.Image(1, 5, At(0, 0), new(5, 5), default),
        };
        Paint(script.Rect(2, At(20, 0), 10, 10, Green));
        Assert.Single(Stage.Messages, message => message.Contains(line));
        AssertPage((5, 5, Red), (25, 5, goesOn ? Green : Paper));

        Stage.ClearLog();
        Paint(new PaintScript().Rect(3, At(0, 20), 10, 10, Blue));
        // A group left open by the bad paint would put this box 50 pixels further right.
        AssertPage((5, 25, Blue));
        // Only the new box of 10 by 10 may differ from paper, so the red and green ones are gone.
        Assert.Equal(200 * 100 - 100, Stage.Picture.Count(Paper));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_snapshot_replays_every_command_type_and_a_damaged_or_missing_one_leaves_none()
    {
        string file = Stage.Data.PathOf("debug/snapshot");
        NativeLine side = Side(2, Green);
        CreateBitmap(1, "rg");
        Paint(new PaintScript()
            .Group(1, At(5, 5)).Clip(1, At(0, 0), 90, 90).Rect(1, At(0, 0), 200, 20, Red).Pop(cmd_buffer_pop_clip).Pop()
            .Add(cmd_buffer_push_slot, new PushSlotBuffer { id = 1, mat = At(0, 0) }).Pop(cmd_buffer_pop_slot)
            .Layer(1, At(0, 30))
            .Shadow(2, 2, Blue).Text(1, Library.CreateFont(Window, 20, out _), 0, 0, "é snapshot", Black)
            .Border(1, At(120, 0), 30, 30, new(side, side, side, side))
            .Image(1, 1, At(160, 0), new(20, 20), new(0, 0, 2, 1)).Line(1, new(0, 50), new(90, 60), 2, Blue)
            .Pop(cmd_buffer_pop_render_layer));
        Snapshot painted = Stage.Picture;
        UiEngine.GetWindow(Window)!.SaveSnapshot(file);
        UiEngine.RemoveWindow(Window);

        VxWindow replay = UiEngine.GetWindow(Pages.Open())!;
        // The image command names its bitmap by id, so the new window needs a bitmap 1 of its own
        // before the replay. The text needs no such step, as the snapshot carries its fonts.
        CreateBitmap(replay.Id, 1, "rg");
        Assert.True(replay.LoadSnapshot(file) && replay.LoadSnapshot(file));

        byte[] whole = File.ReadAllBytes(file);
        Stage.ClearLog();
        // Cuts the file at every seventh length from zero, and each cut must be refused with one
        // error. A file of 15 bytes would be tried at 0, 7 and 14, and (15 + 6) / 7 gives those 3.
        for (int length = 0; length < whole.Length; length += 7)
        {
            File.WriteAllBytes(file, whole[..length]);
            Assert.False(replay.LoadSnapshot(file));
        }

        string damage = $"load snapshot {file} fail. The snapshot is damaged: ";
        Assert.Equal(Enumerable.Repeat(true, (whole.Length + 6) / 7),
            Stage.Errors.Select(error => error.Contains(damage, StringComparison.Ordinal)));
        Stage.ClearLog();

        // A count that the file cannot hold, in front of the fonts or of the commands, bytes after the last command, and
        // no marker between the fonts and the commands.
        int commandCount = whole.AsSpan(4).IndexOf((ReadOnlySpan<byte>)[0x7F, 0x7F, 0x7F, 0x7F]) + 8;
        // Despite its name, commandCount is the offset of that count. The search starts after the
        // 4 bytes of the font count and finds the start of a marker of 4 bytes, hence the 8 added;
        // the marker itself begins at commandCount - 4.
        byte[] tooManyCommands = [.. whole], unmarked = [.. whole];
        BitConverter.TryWriteBytes(tooManyCommands.AsSpan(commandCount), int.MaxValue);
        unmarked[commandCount - 4] = 0;
        (byte[] Bytes, string Problem)[] damaged =
        [
            ([0xFF, 0xFF, 0xFF, 0x7F, .. whole[4..]], "the file is cut short"), (tooManyCommands, "the file is cut short"),
            ([.. whole, 0], "there are bytes after the last command"), (unmarked, "the marker is missing"),
        ];
        // AssertError expects a single error and then clears the log, so each round starts from an
        // empty one.
        foreach ((byte[] bytes, string problem) in damaged)
        {
            File.WriteAllBytes(file, bytes);
            Assert.False(replay.LoadSnapshot(file));
            AssertError(damage + problem);
        }

        File.WriteAllBytes(file, whole);
        // The whole file must still load after all the refusals, and draw the very pixels of the
        // first window.
        Assert.True(replay.LoadSnapshot(file));
        Stage.Step();
        Assert.Equal(painted.Pixels, Stage.Picture.Pixels);

        // The earlier snapshot goes before the file is looked for, with the commands that still wait for it.
        Pages.Paint(replay.Id, new PaintScript().Rect(1, At(0, 0), 200, 100, Blue));
        Snapshot blue = Stage.Picture;
        // No step follows this load, so its commands are still waiting when the next load fails.
        // The step after that would draw them if they had been kept.
        Assert.True(replay.LoadSnapshot(file));
        Stage.ClearLog();
        Assert.False(replay.LoadSnapshot(file + "-missing"));
        Assert.Equal([$"<b>[Vexil]</b> load snapshot {file}-missing fail. file not exist."], Stage.Messages);
        Stage.Step();
        Assert.Equal(blue.Pixels, Stage.Picture.Pixels);
    }

    private void CreateBitmap(int id, params string[] rows) => CreateBitmap(Window, id, rows);

    /// <summary>A sharp bitmap from rows of letters, top row first: r, g, b and k for black.</summary>
    private void CreateBitmap(int window, int id, params string[] rows)
    {
        // Each letter becomes four flags, for red, green, blue and opacity, and then four bytes: r
        // gives 255, 0, 0, 255. The letter k matches none of the colours and so gives opaque
        // black.
        byte[] pixels = [.. string.Concat(rows).SelectMany(c => new[] { c == 'r', c == 'g', c == 'b', true }).Select(Level)];
        // The width comes from the first row, so all rows must be equally long. Nearest filtering
        // keeps enlarged texels flat, without which probes beside a texel's edge would find a
        // blend.
        Library.CreateTexture(window, id, rows[0].Length, rows.Length, pixels);
        ((VxDrawableTexture)UiEngine.GetWindow(window)!.GetAsset(id)!).texture.Filter = TextureFilter.Nearest;

        static byte Level(bool isOn) => isOn ? byte.MaxValue : byte.MinValue;
    }
}
