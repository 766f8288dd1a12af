using System.Drawing;
using Brix;
using com.vexil;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class PaintTests : IDisposable
{
    private readonly PageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_page_that_does_not_change_sends_no_commands()
    {
        int window = _stage.Open("""
            <body style="background: linear-gradient(#fff, #ccc)"><p style="border-radius: 8px; border: 2px solid">Still</p>
            <input value="unfocused"><img src="missing.png">
            <script>window.addEventListener('message', () => document.querySelector('p').style.opacity = 0.5)</script>
            """);
        _stage.Step(10);
        _stage.Painted = 0;
        _stage.Step(30);
        Assert.Equal(0, _stage.Painted);

        Vexil.SendMessage(window, "change");
        _stage.Step(3);
        Assert.NotEqual(0, _stage.Painted);
    }

    // The texts within are transparent: what shows in red is the lines that the outer elements ask for.
    [Fact]
    public void A_line_is_drawn_in_the_colour_of_the_element_that_asks_for_it()
    {
        _stage.Open("""
            <body style="margin: 0; font-size: 40px; line-height: 50px; color: red; text-decoration: underline">
            <div><b style="color: transparent">MMM</b></div>
            <div style="color: blue"><i style="color: transparent; text-decoration: line-through">MMM</i></div>
            """);
        _stage.Step(3);

        Snapshot picture = _stage.Picture;
        int[] Rows(Colour colour) => [.. Enumerable.Range(0, PageStage.Height).Where(
            y => Enumerable.Range(0, 60).All(x => Snapshot.AreClose(picture[x, y], colour, 12)))];
        int[] redRows = Rows(Colour.Red);
        Assert.Equal(8, redRows.Length);
        Assert.Equal(50, redRows[4] - redRows[0]);
        Assert.Empty(Rows(Colour.Blue));
    }

    // A box whose image lies a pixel or two away, or smooths its edges, differs in about as many pixels as its sides are
    // long; one whose image is misplaced or missized differs in far more.
    [Theory]
    [InlineData("backgrounds")]
    [InlineData("picture-backgrounds")]
    [InlineData("border-images")]
    public void Each_background_and_border_image_is_painted_where_a_browser_paints_it(string name)
    {
        string page = Path.Combine(BackgroundPage.Folder, name + ".html");
        int window = _stage.Open(File.ReadAllText(page));
        Page opened = PageStage.PageOf(window);
        _stage.StepUntil(() => opened.Loads.Count == 0);
        _stage.Step(3);
        Snapshot ours = _stage.Picture, browsers = Snapshot.Load(Path.ChangeExtension(page, ".png"));
        string[] off = [.. BackgroundPage.Cells.Select((cell, i) => (Box: i + 1, Cell: cell, Count: Enumerable.Range(cell.Left, cell.Width)
                .SelectMany(x => Enumerable.Range(cell.Top, cell.Height).Select(y => (x, y: PageStage.Height - 1 - y)))
                .Count(point => !Snapshot.AreClose(ours[point.x, point.y], browsers[point.x, point.y], 16))))
            .Where(box => box.Count > box.Cell.Width + box.Cell.Height)
            .Select(box => $"box {box.Box}: {box.Count} pixels differ")];
        Assert.Empty(off);
        _stage.AssertNoErrors();
    }

    // A page of twenty cells, each of one effect: borders and their corners, opacity, visibility, stacking, clips, gradients
    // and their tiles, the lines and shadows of text, transforms, and an inline box across lines. Smoothing and glyphs may
    // differ along edges.
    [Fact]
    public void Each_painted_effect_is_painted_as_a_browser_paints_it()
    {
        string page = Path.Combine(BackgroundPage.Folder, "paints.html");
        _stage.Open(File.ReadAllText(page));
        _stage.Step(3);
        Snapshot ours = _stage.Picture, browsers = Snapshot.Load(Path.ChangeExtension(page, ".png"));
        ByteColour Ours(int x, int y) => ours[x, PageStage.Height - 1 - y];
        ByteColour Browsers(int x, int y) => browsers[x, PageStage.Height - 1 - y];
        string[] off = [.. BackgroundPage.Cells.Select((cell, i) => (Cell: i + 1,
                Differing: Enumerable.Range(cell.Left, cell.Width).Sum(x => Enumerable.Range(cell.Top, cell.Height).Count(y => !Snapshot.AreClose(Ours(x, y), Browsers(x, y), 16))),
                Blots: CanvasDrawings.Blots(cell, Ours, Browsers).Count(),
                Limit: 2 * (cell.Width + cell.Height)))
            .Where(cell => cell.Differing > cell.Limit || cell.Blots > 0)
            .Select(cell => $"cell {cell.Cell}: {cell.Differing} pixels differ, {cell.Blots} far from any edge")];
        Assert.Empty(off);
        _stage.AssertNoErrors();
    }

    [Fact]
    public void A_background_repeats_along_the_axes_that_it_names()
    {
        _stage.Open("""
            <body style="margin: 0; background: white">
            <div style="height: 100px; background: linear-gradient(red, red) 0 0 / 50px 40px repeat-x"></div>
            <div style="width: 100px; height: 100px; background: linear-gradient(blue, blue) 0 0 / 50px 40px repeat-y"></div>
            """);
        _stage.Step(2);

        (int X, int Y, Colour Colour)[] probes = [(25, 20, Colour.Red), (375, 20, Colour.Red), (25, 60, Colour.White),
            (25, 120, Colour.Blue), (25, 180, Colour.Blue), (75, 120, Colour.White)];
        foreach ((int x, int y, Colour colour) in probes)
            _stage.AssertPage(x, y, colour);
    }

    [Fact]
    public void The_pages_background_picture_scrolls_with_the_page_and_its_colour_fills_the_window()
    {
        _stage.Open("""
            <body style="margin: 0; background: blue linear-gradient(red, red) 0 10px / 100% 40px no-repeat">
            <div style="height: 2000px"></div>
            """);
        _stage.Step(2);
        _stage.AssertPage(200, 5, Colour.Blue);
        _stage.AssertPage(200, 30, Colour.Red);
        _stage.AssertPage(200, 70, Colour.Blue);

        _stage.MoveMouse(200, PageStage.Height - 100);
        _stage.Scroll(-1);
        _stage.Step(3);
        Assert.All(Enumerable.Range(0, 30), row => _stage.AssertPage(200, 5 + 10 * row, Colour.Blue));
    }

    [Fact]
    public void Pictures_that_a_page_still_shows_outlast_a_layout()
    {
        // More gradients than the library keeps spare, each a picture of its own, and a change that lays the page out again.
        int window = _stage.Open($$"""
            <p>{{string.Concat(Enumerable.Range(0, 40).Select(i => $"<i style='display: inline-block; width: 9px; height: 9px; background: linear-gradient({i + 1}deg, red, blue)'></i>"))}}</p>
            <script>window.addEventListener('message', () => document.body.style.margin = '1px')</script>
            """);
        var images = PageStage.PageOf(window).Images;
        _stage.Step(2);
        Assert.Equal(40, images.Count);

        Vexil.SendMessage(window, "move");
        _stage.Step(3);
        Assert.Equal(40, images.Count);
    }

    [Fact]
    public void What_would_cover_the_window_more_than_sixteen_times_in_one_paint_is_left_out_from_underneath_with_one_line()
    {
        string Layers(int count, string colour) => string.Concat(Enumerable.Repeat(
            $"<div style='position: absolute; inset: 0; background: {colour}'></div>", count));
        int window = _stage.Open($"""
            <body style='margin: 0'>{Layers(15, "lime")}{Layers(10, "red")}
            <div style='position: absolute; left: 0; top: 0; width: 50%; height: 100%; background: blue'></div>
            <script>window.addEventListener('message', () => document.body.style.background = 'white')</script>
            """);
        _stage.Step(5);

        _stage.AssertPage(100, 150, Colour.Blue);
        _stage.AssertPage(300, 150, Colour.Red);
        NativeColor[] kept = [.. SentCommands.Of(_stage, window).OfType<DrawRectBuffer>().Select(rect => rect.color)];
        Assert.Equal((5, 10, 1), (kept.Count(new NativeColor(0, 255, 0, 255).Equals), kept.Count(new NativeColor(0, 0, 255, 255).Equals), kept.Count(new NativeColor(255, 0, 0, 255).Equals)));

        // The next paint is measured on its own, not together with the ones before it.
        Vexil.SendMessage(window, "paint again");
        _stage.Step(5);
        _stage.AssertPage(100, 150, Colour.Blue);
        _stage.AssertPage(300, 150, Colour.Red);
        Assert.Single(_stage.Log, entry => entry.Message.Contains("what lies underneath is left out"));
    }

    [Fact]
    public void A_text_draws_its_first_four_shadows_and_says_once_that_it_left_out_the_rest()
    {
        // Transparent text, whose shadows fall each 50 pixels lower: four red ones, then a blue one that is left out.
        int window = _stage.Open("""
            <body style="margin: 0; font: 40px/50px sans-serif; color: transparent;
                text-shadow: red 0 50px 2px, red 0 100px 2px, red 0 150px 2px, red 0 200px 2px, blue 0 250px 2px">
            <p style="margin: 0">MMMM</p>
            <script>window.addEventListener('message', () => document.body.style.background = 'white')</script>
            """);
        _stage.Step(3);
        Vexil.SendMessage(window, "paint again");
        _stage.Step(3);

        Snapshot picture = _stage.Picture;
        bool Shows(Colour colour, int top) => Enumerable.Range(top, 50).Any(y =>
            Enumerable.Range(0, 120).Any(x => Snapshot.AreClose(picture[x, PageStage.Height - 1 - y], colour, 40)));
        Assert.All([50, 100, 150, 200], top => Assert.True(Shows(Colour.Red, top), $"no shadow at {top}"));
        Assert.False(Shows(Colour.Blue, 250));
        Assert.Single(_stage.Log, entry => entry.Message.Contains("more than 4 shadows"));
    }

    // Each side of a border keeps its own width and colour. A large box, or one whose border is thick for its size, goes as
    // four rectangles instead, which the host draws exactly at any size, unless two thick sides of two colours meet: their
    // joint is slanted, which rectangles cannot show.
    [Fact]
    public void A_border_sends_each_sides_width_and_colour_and_one_the_host_would_draw_inexactly_goes_as_four_strips()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><style>.large { width: 300px; height: 40px; border: 10px solid lime }</style>
            <div style="margin: 10px 0 0 20px; width: 50px; height: 30px; border-style: solid; border-width: 1px 2px 0 4px;
                border-color: red lime blue yellow; opacity: 0.5"></div>
            <div class=large style="margin-top: 5px; border-color: blue"></div>
            <div class=large style="border-left-color: red"></div>
            <div class=large style="border-width: 10px 1px 10px 10px; border-color: lime lime red red"></div>
            <div class=large style="border-width: 10px 1px 10px 10px; border-right-color: red"></div>
            <div style="position: absolute; left: 330px; top: 0; width: 40px; height: 10px; border: 2px solid yellow; border-top-width: 15px"></div>
            """);
        _stage.Step(3);
        List<object> sent = SentCommands.Of(_stage, window);

        // The see-through box is a layer of its own, painted over the others.
        DrawBorderBuffer[] borders = [.. sent.OfType<DrawBorderBuffer>()];
        Assert.Equal([(106f, 320f), (166, 311), (10, 56)], borders.Select(border => (-border.mat.f, border.rect.width)));
        DrawBorderBuffer border = borders[2];
        Assert.Equal((new NativeRect(0, 0, 56, 31), 20f), (border.rect, border.mat.e));
        Assert.Equal(
            new NativeBorder(
                new(4, BorderStyle.border_style_solid, new(0, 255, 255, 128)), new(2, BorderStyle.border_style_solid, new(0, 255, 0, 128)),
                new(1, BorderStyle.border_style_solid, new(0, 0, 255, 128)), new(0, BorderStyle.border_style_none, new(255, 0, 0, 128))),
            border.border);

        (float, float, float, float)[] Strips(NativeColor colour) => [.. sent.OfType<DrawRectBuffer>().Where(rect => rect.color == colour)
            .Select(rect => (rect.mat.e, -rect.mat.f, rect.rect.width, rect.rect.height))];
        Assert.Equal([(0, 46, 320, 10), (0, 96, 320, 10), (0, 56, 10, 40), (310, 56, 10, 40)], Strips(new(255, 0, 0, 255)));
        Assert.Equal([(0, 226, 311, 10), (0, 276, 311, 10), (0, 236, 10, 40)], Strips(new(0, 255, 0, 255)));
        Assert.Equal([(310, 236, 1, 40)], Strips(new(0, 0, 255, 255)));
        Assert.Equal([(330, 0, 44, 15), (330, 25, 44, 2), (330, 15, 2, 10), (372, 15, 2, 10)], Strips(new(0, 255, 255, 255)));
    }

    // The host casts one shadow under a text; the others are copies of it, drawn first from the lowest. The lines of a 40
    // pixel font are 4 pixels thick: under the baseline and over the top before the text, and through it after.
    [Fact]
    public void A_text_sends_its_shadows_and_lines_in_the_order_they_stack_and_where_they_lie()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><p style="margin: 20px 30px; font: 40px/50px sans-serif; color: red; text-decoration: underline overline line-through;
                text-decoration-color: yellow; text-shadow: 1px 2px 3px blue, 4px 5px lime, -6px 7px 2px white">A</p>
            <p style="text-decoration: overline; text-shadow: 1px 1px red, 2px 2px red, 3px 3px red, 4px 4px red">B</p>
            """);
        _stage.Step(3);
        var font = (HostFont)PageStage.PageOf(window).View.Boxes.Viewport.Children[0].Children[0].Children[0].Font;

        object[] drawn = [.. SentCommands.Of(_stage, window).Where(record => record is DrawTextBuffer or DrawShadowBuffer or DrawLineBuffer)];
        DrawTextBuffer text = Assert.IsType<DrawTextBuffer>(drawn[5]);
        (float x, float top) = (text.mat.e, -text.mat.f);
        Assert.Equal((30f, new NativeColor(0, 0, 255, 255), "A"), (x, text.color, text.text.Decode()));
        float Snapped(float edge) => MathF.Floor(edge + 0.5f);

        Assert.Equal(
            [
                ("text", x - 6, top + 7, new NativeColor(255, 255, 255, 255)),
                ("text", x + 4, top + 5, new NativeColor(0, 255, 0, 255)),
                ("line", x, Snapped(top + font.Ascent + 2) + 2, new NativeColor(0, 255, 255, 255)),
                ("line", x, top - 4 + 2, new NativeColor(0, 255, 255, 255)),
                ("shadow", x + 1, top + 2, new NativeColor(255, 0, 0, 255)),
                ("text", x, top, new NativeColor(0, 0, 255, 255)),
                ("line", x, Snapped(top + font.Ascent * 2 / 3 - 2) + 2, new NativeColor(0, 255, 255, 255)),
            ],
            drawn[..7].Select(record => record switch
            {
                DrawTextBuffer each => ("text", each.mat.e, -each.mat.f, each.color),
                DrawShadowBuffer each => ("shadow", each.mat.e, -each.mat.f, each.color),
                DrawLineBuffer each => ("line", each.mat.e, -each.mat.f, each.color),
                _ => default,
            }));
        Assert.All(drawn[..7].OfType<DrawLineBuffer>(), line => Assert.Equal((4u, Snapped(x + text.rect.width) - x), (line.width, line.end_pt.x)));
        Assert.Equal(3, drawn.OfType<DrawShadowBuffer>().First().blur);

        // The second text asks for one line only, and draws all four of its shadows without a word.
        Assert.Equal((4, 7), (drawn.OfType<DrawLineBuffer>().Count(), drawn.OfType<DrawTextBuffer>().Count()));
        Assert.DoesNotContain(_stage.Log, entry => entry.Message.Contains("shadows"));
    }

    // The host cuts a picture in nine itself when opposite sides of the border scale its slices alike; otherwise each of
    // the eight outer parts is stretched over its own part of the border.
    [Fact]
    public void A_border_image_goes_to_the_host_in_nine_slices_when_it_can_and_else_in_parts()
    {
        string picture = $"data:image/png;base64,{Convert.ToBase64String(CraftedPicture.PaintedPng(30, 30, (_, _) => "#c0392b"))}";
        int window = _stage.Open($"""
            <body style="margin: 0"><style>div {"{"} width: 60px; height: 40px; border: solid; border-image: url({picture}) 10 {"}"}</style>
            <div style="border-width: 20px; border-image-slice: 10 fill"></div>
            <div style="border-width: 5px; border-image-repeat: round"></div>
            <div style="border-width: 10px 20px"></div>
            <div style="border-width: 10px 20px 5px"></div>
            """);
        Page opened = PageStage.PageOf(window);
        _stage.StepUntil(() => opened.Loads.Count == 0);
        _stage.Step(3);

        DrawImageBuffer[] images = [.. SentCommands.Of(_stage, window).OfType<DrawImageBuffer>()];
        Assert.Equal(
            [
                (new ImageSlice(com.vexil.BorderImageRepeat.image_stretch, BorderImageModel.image_fill, 10, 10, 10, 10), 2f, 2f, 0f, new NativeRect(0, 0, 50, 40)),
                (new ImageSlice(com.vexil.BorderImageRepeat.image_repeat, BorderImageModel.image_border, 10, 10, 10, 10), 0.5f, 0.5f, 80f, new NativeRect(0, 0, 140, 100)),
                (new ImageSlice(com.vexil.BorderImageRepeat.image_stretch, BorderImageModel.image_border, 10, 10, 10, 10), 2f, 1f, 130f, new NativeRect(0, 0, 50, 60)),
            ],
            images[..3].Select(image => (image.slice, image.mat.a, image.mat.d, -image.mat.f, image.pos)));
        Assert.All(images[..3], image => Assert.Equal(new NativeRect(0, 0, 30, 30), image.size));

        // The parts of the last box, which begins 190 pixels down: where each lies, and which part of the picture it shows.
        Assert.Equal(
            [
                (0f, 190f, 20f, 10f, new NativeRect(0, 0, 10, 10)), (20, 190, 60, 10, new(10, 0, 10, 10)), (80, 190, 20, 10, new(20, 0, 10, 10)),
                (0, 200, 20, 40, new(0, 10, 10, 10)), (80, 200, 20, 40, new(20, 10, 10, 10)),
                (0, 240, 20, 5, new(0, 20, 10, 10)), (20, 240, 60, 5, new(10, 20, 10, 10)), (80, 240, 20, 5, new(20, 20, 10, 10)),
            ],
            images[3..].Select(image => (image.mat.e, -image.mat.f, image.pos.width, image.pos.height, image.size)));
        Assert.All(images[3..], image => Assert.Equal(default, image.slice));
    }

    // The host's clips are square, so a shape that reaches into a corner of a rounded clip is rounded there itself, and one
    // that stays clear of the corners is not.
    [Fact]
    public void What_reaches_into_the_corners_of_a_rounded_clip_is_rounded_with_them()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><div style="overflow: hidden; width: 100px; height: 80px; border-radius: 20px 10px / 20px 30px">
            <p style="margin: 0; height: 50px; background: red"></p><p style="margin: 5px; height: 10px; background: blue"></p></div>
            """);
        _stage.Step(3);

        DrawRectBuffer[] rects = [.. SentCommands.Of(_stage, window).OfType<DrawRectBuffer>()];
        Assert.Equal(
            [(new NativeColor(0, 0, 255, 255), new NativeRadiuses(20, 20, 10, 30, 0, 0, 0, 0)), (new NativeColor(255, 0, 0, 255), default)],
            rects.Select(rect => (rect.color, rect.radius)));
    }

    // Only the blue square shows: the rest lies below the window, has no area, or cannot be seen.
    [Fact]
    public void Nothing_is_sent_for_what_lies_out_of_sight_has_no_area_or_cannot_be_seen()
    {
        string picture = $"data:image/png;base64,{Convert.ToBase64String(CraftedPicture.PaintedPng(30, 30, (_, _) => "#c0392b"))}";
        int window = _stage.Open($"""
            <body style="margin: 0"><style>.hidden {"{"} background: red url({picture}); border: 2px solid red; text-decoration: underline {"}"}</style>
            <div style="width: 10px; height: 10px; background: blue"></div>
            <div class=hidden style="position: absolute; top: 1000px; border-image: url({picture}) 10">Below</div>
            <div class=hidden style="width: 0; height: 0; border: 0"></div>
            <div class=hidden style="opacity: 0">Clear</div>
            <div class=hidden style="transform: scale(0)">Flat</div>
            """);
        Page opened = PageStage.PageOf(window);
        _stage.StepUntil(() => opened.Loads.Count == 0);
        _stage.Step(3);

        DrawRectBuffer square = Assert.IsType<DrawRectBuffer>(Assert.Single(SentCommands.Of(_stage, window), record => record is not PushGroupBuffer and not CmdBufferType));
        Assert.Equal((new NativeColor(255, 0, 0, 255), new NativeRect(0, 0, 10, 10)), (square.color, square.rect));
    }

    [Fact]
    public void A_page_that_shows_nothing_sends_one_empty_group_so_that_the_host_does_not_keep_its_last_frame()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><p style="color: blue">Shown</p>
            <script>window.addEventListener('message', () => document.body.textContent = '')</script>
            """);
        _stage.Step(3);
        Assert.Contains(SentCommands.Of(_stage, window), record => record is DrawTextBuffer);

        Vexil.SendMessage(window, "empty");
        _stage.Step(3);
        var identity = new NativeMatrix(1, 0, 0, 1, 0, 0);
        Assert.Equal(
            [new PushGroupBuffer { localMat = identity, globalMat = identity, globalIvMat = identity }, CmdBufferType.cmd_buffer_pop_group],
            SentCommands.Of(_stage, window));
    }

    // Clips that follow each other are closed before the next opens; one within a turned box nests inside its own.
    [Fact]
    public void Each_clip_is_opened_around_what_it_cuts_off_and_closed_after_it()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><style>div { overflow: hidden; width: 100px; height: 40px } p { margin: 0; height: 90px; background: lime }</style>
            <div><p></p></div><div><p></p></div>
            <div style="transform: rotate(30deg)"><div style="margin: 5px; width: 50px"><p></p></div></div>
            """);
        _stage.Step(3);

        List<object> sent = SentCommands.Of(_stage, window);
        Assert.Equal(
            "clip rect pop clip rect pop clip clip rect pop pop",
            string.Join(' ', sent.Select(record => record switch
            {
                PushClipBuffer => "clip",
                DrawRectBuffer => "rect",
                CmdBufferType.cmd_buffer_pop_clip => "pop",
                _ => "",
            }).Where(kind => kind.Length > 0)));

        // The window's matrices are y-up: a turn clockwise on the page is one anticlockwise there.
        NativeMatrix turned = sent.OfType<PushClipBuffer>().ElementAt(3).globalMat;
        (float sine, float cosine) = MathF.SinCos(MathF.PI / 6);
        float[] Rounded(params float[] values) => [.. values.Select(value => MathF.Round(value, 4))];
        Assert.Equal(Rounded(cosine, -sine, sine, cosine), Rounded(turned.a, turned.b, turned.c, turned.d));
    }

    // A tile that starts left of and above the box shows from within the picture at the box's corner.
    [Fact]
    public void A_repeated_background_shows_the_part_of_its_tile_that_falls_on_the_boxs_corner()
    {
        string picture = $"data:image/png;base64,{Convert.ToBase64String(CraftedPicture.PaintedPng(30, 30, (_, _) => "#c0392b"))}";
        int window = _stage.Open($"""
            <body style="margin: 0"><div style="width: 100px; height: 50px; background: url({picture}) 20px 10px / 80px 40px"></div>
            """);
        Page opened = PageStage.PageOf(window);
        _stage.StepUntil(() => opened.Loads.Count == 0);
        _stage.Step(3);

        DrawImageBuffer image = Assert.Single(SentCommands.Of(_stage, window).OfType<DrawImageBuffer>());
        Assert.Equal((new NativeRect(0, 0, 100, 50), new NativeRect(22.5f, 22.5f, 37.5f, 37.5f)), (image.pos, image.size));
    }

    // An empty field shows its placeholder in grey, a filled one its text in its colour; both are centred on the field's
    // height, and the focused one shows its caret as tall as the text, in the text's colour.
    [Fact]
    public void A_field_paints_its_text_or_placeholder_centred_and_the_focused_one_its_caret()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><input placeholder="Name" style="height: 40px; color: blue"><br>
            <input value="Ann" style="height: 30px; color: blue">
            """);
        _stage.ClickPage(20, 60);
        _stage.Step(3);

        Page page = PageStage.PageOf(window);
        IEnumerable<(string, float, NativeColor)> Expected()
        {
            foreach (var (input, text, colour) in new[] { (0, "Name", new NativeColor(117, 117, 117, 255)), (1, "Ann", new NativeColor(255, 0, 0, 255)) })
            {
                Box box = page.View.Boxes.BoxOf(page.Document.QuerySelectorAll("input")[input])!;
                var font = (HostFont)box.Font;
                yield return (text, box.ContentBox.Y + MathF.Floor((box.ContentBox.Height - font.Ascent - font.Descent) / 2), colour);
            }
        }

        List<object> sent = SentCommands.Of(_stage, window);
        (string, float, NativeColor)[] texts = [.. sent.OfType<DrawTextBuffer>().Select(text => (text.text.Decode(), -text.mat.f, text.color))];
        Assert.Equal(Expected(), texts);

        var caretFont = (HostFont)page.View.Boxes.BoxOf(page.Document.QuerySelectorAll("input")[1])!.Font;
        DrawRectBuffer caret = Assert.Single(sent.OfType<DrawRectBuffer>(), rect => rect.rect.width == TextField.CaretWidth);
        Assert.Equal((texts[1].Item2, caretFont.Ascent + caretFont.Descent, texts[1].Item3), (-caret.mat.f, caret.rect.height, caret.color));
    }

    // Shrunk text is drawn with glyphs of the size it has on the screen, along its longer axis: here a font of 20 pixels,
    // each of which is two of the page's, so the shadow's offset and the text's area are halved in the font's pixels.
    [Fact]
    public void A_shrunk_text_is_drawn_in_a_smaller_font_with_its_shadow_and_area_in_that_fonts_pixels()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><p style="margin: 0; transform: scale(0.5, 0.25); transform-origin: 0 0; font: 40px/50px sans-serif;
                text-shadow: 8px 4px 2px blue">A</p>
            """);
        _stage.Step(3);

        List<object> sent = SentCommands.Of(_stage, window);
        DrawTextBuffer text = Assert.Single(sent.OfType<DrawTextBuffer>());
        DrawShadowBuffer shadow = Assert.Single(sent.OfType<DrawShadowBuffer>());
        RectangleF area = PageStage.PageOf(window).View.Boxes.Viewport.Children[0].Children[0].Children[0].Children[0].Fragments[0].Bounds;
        Assert.Equal((1f, 0.5f, 4f, 2f), (text.mat.a, text.mat.d, shadow.mat.e - text.mat.e, text.mat.f - shadow.mat.f));
        Assert.Equal((area.Width / 2, area.Height / 2), (text.rect.width, text.rect.height));
    }
}
