/*
 * Draws on canvases from page scripts and checks the pixels that come out, either against a
 * browser's saved pictures or against colours that follow from the coordinates in the script. A
 * test opens a page on its stage, steps it so that the drawing is carried out, and reads the
 * canvas's image back as a snapshot; some also look at the composed page or at what the script
 * sends. Our snapshots have their first row at the top and the browser's at the bottom, so code
 * that compares the two by coordinates must flip y for the browser's. Drawings made of text are
 * kept out of the pixel comparison and judged by the extent and darkness of their ink.
 */
using System.Globalization;
using Rectangle = System.Drawing.Rectangle;
using Brix;
using com.vexil;

namespace Tava.Tests.Pages;

public sealed class CanvasTests : IDisposable
{
    /// <summary>
    /// Each case of a theory gets a new instance too, and so a stage of its own.
    /// CanvasDrawings.Images() takes no stage, so the tests that expect a single image from it
    /// count on no canvas being left over from an earlier case.
    /// </summary>
    private readonly PageStage _stage = new();

    // Text is compared by where it is inked, since two rasterisers smooth glyphs' edges differently.
    public static TheoryData<string> Drawings =>
        [.. CanvasDrawings.All.Select(drawing => drawing.Name).Except(CanvasDrawings.Texts.Select(drawing => drawing.Name))];

    /// <summary>
    /// A text drawing must be listed in CanvasDrawings.All as well, since Draw looks its script up
    /// there by name.
    /// </summary>
    public static TheoryData<string> TextDrawings => [.. CanvasDrawings.Texts.Select(drawing => drawing.Name)];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_lies_within_16_of_a_browsers_in_98_percent_of_its_pixels_and_differs_much_only_along_edges(string name)
    {
        (Snapshot ours, Snapshot browsers) = Draw(name);
        Assert.InRange(CanvasDrawings.Agreement(ours, browsers), 0.98, 1);
        // Row y of ours is row Height - 1 - y of the browser's: in a picture 100 rows high, our
        // row 0 is its row 99. Taking five keeps the failure message short when a whole drawing is
        // off.
        Assert.Empty(CanvasDrawings.Blots(new(0, 0, ours.Width, ours.Height), (x, y) => ours[x, y], (x, y) => browsers[x, browsers.Height - 1 - y]).Take(5));
        _stage.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(TextDrawings))]
    public void Each_piece_of_text_is_inked_within_two_pixels_of_where_a_browser_inks_it_and_about_as_darkly(string name)
    {
        (Snapshot ours, Snapshot browsers) = Draw(name);
        // Each part is judged by itself, so that a misplaced piece cannot hide within the ink of
        // the others.
        foreach (Rectangle part in CanvasDrawings.Texts.Single(drawing => drawing.Name == name).Parts)
        {
            Rectangle mine = CanvasDrawings.InkWithin(part, (x, y) => ours[x, y]);
            Rectangle theirs = CanvasDrawings.InkWithin(part, (x, y) => browsers[x, browsers.Height - 1 - y]);
            // Has to come before the comparisons: without any ink from the browser there are no
            // edges to compare with, and the darkness below would be divided by zero, which for
            // doubles gives infinity or NaN and no exception.
            Assert.False(theirs.IsEmpty, $"The browser inked nothing in {part}.");
            // The worst of the four edges decides. Ink from 10 to 30 across against 11 to 33 is
            // off by 1 on the left and 3 on the right, so it counts as 3 and fails.
            int off = new[] { mine.Left - theirs.Left, mine.Right - theirs.Right, mine.Top - theirs.Top, mine.Bottom - theirs.Bottom }.Max(Math.Abs);
            Assert.True(off <= 2, $"In {part} the text is inked over {mine}, not {theirs}.");

            // Our glyphs come out a little lighter than the browser's; a regular face in place of a bold one, far lighter.
            double darkness = CanvasDrawings.InkIn(part, (x, y) => ours[x, y])
                / (double)CanvasDrawings.InkIn(part, (x, y) => browsers[x, browsers.Height - 1 - y]);
            // The cast to double above keeps the ratio a fraction. Both bounds are exclusive, and
            // NaN satisfies neither of them.
            Assert.True(darkness is > 0.72 and < 1.1, $"In {part} the text is {darkness:P0} as dark as the browser's.");
        }

        _stage.AssertNoErrors();
    }

    [Fact]
    public void Images_and_text_are_drawn_where_they_are_placed_and_text_measures_as_the_page_does()
    {
        // Red on the left, blue on the right, in a picture of 4 by 4 pixels that is drawn four times as large.
        var square = new Texture2D(4, 4);
        // The pixels are listed row by row, so i % 4 is the column: 0 and 1 are red, 2 and 3 blue.
        // As the rows are alike, it does not matter here from which end they count.
        square.SetPixels([.. Enumerable.Range(0, 16).Select(i => i % 4 < 2 ? Colour.Red : Colour.Blue)]);
        // The pictures must be on disk before the page is opened, because its img tags name them.
        // The script in turn draws only on load, once they have been fetched.
        File.WriteAllBytes(_stage.Files.PathOf("square.png"), square.EncodePng());

        // And one of 6 by 2, drawn at its own size.
        var wide = new Texture2D(6, 2);
        wide.SetPixels([.. Enumerable.Repeat(Colour.Red, 12)]);
        File.WriteAllBytes(_stage.Files.PathOf("wide.png"), wide.EncodePng());
        // The second call takes the 4 by 2 pixels from (0, 2) and draws them 8 by 8, so twice as
        // wide and four times as tall. The script sends true only if three letters measure three
        // times one letter, to within 0.01, and one is wider than 10, which a measure of zero
        // would not be.
        _stage.Open("""
            <body style="margin: 0"><canvas width="100" height="60"></canvas><img src="square.png"><img id=wide src="wide.png">
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              window.addEventListener('load', () => {
                c.drawImage(document.querySelector('img'), 4, 4, 16, 16);
                c.drawImage(document.querySelector('img'), 0, 2, 4, 2, 30, 4, 8, 8);
                c.drawImage(document.getElementById('wide'), 70, 4);
                c.font = 'bold 20px sans-serif';
                c.fillStyle = '#000';
                c.textBaseline = 'top';
                c.fillText('WWW', 10, 30);
                const whole = c.measureText('WWW').width, one = c.measureText('W').width;
                host.send(`${Math.abs(whole - 3 * one) < 0.01 && one > 10}`);
              });
            </script>
            """);
        // The message is the handler's last statement, so once it is heard the drawing calls have
        // been made. The steps that follow give them time to reach the image.
        _stage.AwaitHeard("true");
        _stage.Step(2);
        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        // Converts a snapshot's pixel to a Colour, whose channels run from 0 to 1. Tests that read
        // the snapshot directly see alpha from 0 to 255.
        Colour At(int x, int y) => image[x, y];
        // The square covers 4 to 20 both ways at four pixels to one of its own, so its colours
        // meet at x = 12.
        Assert.Equal(Colour.Red, At(8, 12));
        Assert.Equal(Colour.Blue, At(16, 12));
        // The stretched part covers x from 30 to 38, and its colours meet at 34.
        Assert.Equal(Colour.Red, At(32, 8));
        Assert.Equal(Colour.Blue, At(36, 8));
        // Between the second image, which ends at 38, and the third, which starts at 70, nothing
        // was drawn.
        Assert.Equal(new Colour(0, 0, 0, 0), At(50, 8));
        // At its own size the picture covers columns 70 to 75 and rows 4 and 5. The last two
        // probes are the first pixels past its right and lower sides, where a picture scaled up or
        // smoothed would leave some alpha.
        Assert.Equal((Colour.Red, Colour.Red, 0f, 0f), (At(70, 4), At(75, 5), At(76, 5).A, At(75, 6).A));

        // The text covers its place in part, and nothing beyond it.
        int inked = 0;
        for (int x = 10; x < 60; x++)
        {
            for (int y = 30; y < 52; y++)
                inked += At(x, y).A > 0.5f ? 1 : 0;
        }

        // The loops visit 50 by 22, so 1100 pixels. The range admits letters, but neither an empty
        // place nor a block filled solid.
        Assert.InRange(inked, 100, 800);
        Assert.Equal(0, At(80, 40).A);
        _stage.AssertNoErrors();
    }

    [Fact]
    public void An_image_is_stretched_across_and_down_by_its_own_factors_from_the_part_that_is_named()
    {
        // Quarters of 4 by 4 pixels: red above lime on the left, blue above yellow on the right. Texture rows count from the bottom.
        var quarters = new Texture2D(8, 8);
        // i % 8 is the column and i / 8 the row from the bottom, so i = 63 is column 7 of row 7,
        // the top right, and gets blue.
        quarters.SetPixels([.. Enumerable.Range(0, 64).Select(i => (Left: i % 8 < 4, Top: i / 8 >= 4) switch
        {
            (true, true) => Colour.Red,
            (true, false) => new Colour(0, 1, 0, 1),
            (false, true) => Colour.Blue,
            _ => new Colour(1, 1, 0, 1),
        })]);
        File.WriteAllBytes(_stage.Files.PathOf("quarters.png"), quarters.EncodePng());
        // The last draw comes after the translation and scaling, which would otherwise move the
        // other three as well. It gives no size, so the picture's own 8 by 8 is taken through the
        // transform and covers x from 90 to 106 and y from 4 to 28.
        _stage.Open("""
            <body style="margin: 0"><canvas width="120" height="40"></canvas><img src="quarters.png">
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              window.addEventListener('load', () => {
                const image = document.querySelector('img');
                c.drawImage(image, 0, 0, 32, 8);
                c.drawImage(image, 4, 0, 4, 8, 40, 0, 8, 32);
                c.drawImage(image, 0, 4, 8, 4, 60, 0, 16, 32);
                c.translate(90, 4); c.scale(2, 3); c.drawImage(image, 0, 0);
                host.send('drawn');
              });
            </script>
            """);
        _stage.AwaitHeard("drawn");
        _stage.Step(2);

        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        Colour lime = new(0, 1, 0, 1), yellow = new(1, 1, 0, 1), none = new(0, 0, 0, 0);
        (int X, int Y, Colour Colour)[] probes =
        [
            // The whole picture, four times as wide, at its own height.
            (6, 1, Colour.Red), (26, 1, Colour.Blue), (6, 6, lime), (26, 6, yellow), (6, 10, none), (34, 2, none),

            // Its right half, twice as wide and four times as tall.
            (43, 4, Colour.Blue), (43, 12, Colour.Blue), (43, 20, yellow), (43, 28, yellow), (43, 34, none), (49, 4, none),

            // Its lower half, twice as wide and eight times as tall.
            (63, 4, lime), (73, 4, yellow), (63, 28, lime), (73, 28, yellow), (78, 4, none),

            // The whole picture through a transform.
            (93, 8, Colour.Red), (103, 8, Colour.Blue), (93, 24, lime), (103, 24, yellow), (93, 2, none), (108, 8, none), (93, 30, none),
        ];
        // The coloured probes keep clear of the seams, where smoothing may mix neighbours. In the
        // transformed picture, for one, the seams lie at x = 90 + 4 * 2 = 98 and y = 4 + 4 * 3 =
        // 16, and the probes at 93 and 103 across and 8 and 24 down.
        foreach ((int x, int y, Colour colour) in probes)
            image.AssertPixel(x, y, colour);
        _stage.AssertNoErrors();
    }

    // Lines from x = 10 to 20, four pixels wide, on whole pixels: a butt end stops at the end, the others two pixels beyond.
    [Theory]
    [InlineData("butt", 10, 19)]
    [InlineData("square", 8, 21)]
    [InlineData("round", 8, 21)]
    public void A_line_covers_whole_pixels_up_to_its_ends_and_sides_and_none_beyond(string cap, int first, int last)
    {
        _stage.Open($$"""
            <body style="margin: 0"><canvas width="30" height="20"></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              c.lineWidth = 4; c.lineCap = '{{cap}}'; c.beginPath(); c.moveTo(10, 10); c.lineTo(20, 10); c.stroke();
            </script>
            """);
        _stage.Step(2);

        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        // Row 10 runs along the inside of the line. Dividing by 255 and rounding makes 1 of a
        // pixel that is at least about half covered and 0 of the rest.
        int[] along = [.. Enumerable.Range(0, 30).Select(x => (int)Math.Round(image[x, 10].A / 255.0))];
        // For the butt cap that is a 1 in columns 10 to 19. The other caps add half the line's
        // width, two pixels, at both ends and so reach from 8 to 21.
        Assert.Equal([.. Enumerable.Range(0, 30).Select(x => x >= first && x <= last ? 1 : 0)], along);
        // Column 14 cuts across the line, which is four wide about y = 10 and so fills rows 8 to
        // 11. Rows 7 and 12 must be quite empty: a line whose sides lie on whole pixels has
        // nothing to smooth.
        Assert.Equal((0, 255, 255, 0), (image[14, 7].A, image[14, 8].A, image[14, 11].A, image[14, 12].A));
        // Rounding alone would let the pixel past the end be nearly half covered, so it is held to
        // a trace here.
        Assert.InRange(image[last + 1, 10].A, 0, 40);
        _stage.AssertNoErrors();
    }

    [Fact]
    public void A_fresh_or_resized_context_measures_text_in_the_font_that_it_names()
    {
        _stage.Open("""
            <canvas width="50" height="20"></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              const widths = [c.font, c.measureText('Trick').width];
              c.font = '20px sans-serif'; widths.push(c.measureText('Trick').width);
              c.canvas.width = 60; widths.push(c.font, c.measureText('Trick').width);
              c.font = '10px sans-serif'; widths.push(c.measureText('Trick').width);
              host.send(widths.join(' '));
            </script>
            """);

        // A font's name holds a space, so the five values that were pushed before the last width
        // split into seven words, and the last makes eight: words 0 and 1 are the fresh font, 2
        // its width, 3 the width at 20px, 4 and 5 the font after the resize, 6 its width, and 7
        // the width after 10px is set by name.
        string[] heard = Assert.Single(_stage.Heard).Split(' ');
        // Words 2 and 3 stand for themselves here. What is checked of the widths is that the last
        // two equal the first, so the default font measures the same fresh, after a resize and
        // when it is named.
        Assert.Equal(["10px", "sans-serif", heard[2], heard[3], "10px", "sans-serif", heard[2], heard[2]], heard);
        // Twice the font size should measure about twice as wide. JavaScript writes a decimal
        // point whatever the machine's locale, hence the invariant culture.
        Assert.InRange(double.Parse(heard[3], CultureInfo.InvariantCulture) / double.Parse(heard[2], CultureInfo.InvariantCulture), 1.8, 2.2);
        _stage.AssertNoErrors();
    }

    [Fact]
    public void A_gradient_with_no_length_paints_nothing_and_one_between_circles_on_one_centre_paints_rings()
    {
        // The red laid down first is what shows wherever a gradient paints nothing. The first
        // gradient runs from a point to itself and the second between two equal circles; the third
        // grows from radius 0 to 10 about (60, 10).
        _stage.Open("""
            <body style="margin: 0"><canvas width="80" height="20"></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              c.fillStyle = 'red'; c.fillRect(0, 0, 80, 20);
              const gradient = (make) => { const made = make(); made.addColorStop(0, 'lime'); made.addColorStop(1, 'blue'); return made; };
              c.fillStyle = gradient(() => c.createLinearGradient(10, 10, 10, 10)); c.fillRect(0, 0, 20, 20);
              c.fillStyle = gradient(() => c.createRadialGradient(30, 10, 5, 30, 10, 5)); c.fillRect(20, 0, 20, 20);
              c.fillStyle = gradient(() => c.createRadialGradient(60, 10, 0, 60, 10, 10)); c.fillRect(40, 0, 40, 20);
            </script>
            """);
        _stage.Step(2);

        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        // Two points in the square of each gradient without length, one at its middle and one near
        // a corner.
        foreach ((int x, int y) in new[] { (10, 10), (2, 2), (30, 10), (22, 18) })
            image.AssertPixel(x, y, Colour.Red);
        // The pixel's centre lies about 0.7 from the gradient's, which is 7 percent of the way to
        // blue or some 18 of 255, hence the tolerance.
        image.AssertPixel(60, 10, new Colour(0, 1, 0, 1), tolerance: 30);
        // This is about 16 from the centre, beyond the outer circle, where the last stop's colour
        // carries on.
        image.AssertPixel(45, 2, Colour.Blue);
        // About 5.5 of the radius of 10 from the centre, so a little past an even mix of the two
        // stops.
        image.AssertPixel(65, 10, new Colour(0, 0.5f, 0.5f, 1), tolerance: 30);
        _stage.AssertNoErrors();
    }

    [Fact]
    public void Nothing_shows_at_no_alpha_and_a_line_thinner_than_a_pixel_is_as_faint_as_it_is_thin()
    {
        _stage.Open("""
            <body style="margin: 0"><canvas width="40" height="40"></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              c.fillStyle = 'red'; c.globalAlpha = 0; c.fillRect(0, 0, 40, 20);
              c.globalAlpha = 1; c.lineWidth = 0.5; c.beginPath(); c.moveTo(0, 30.5); c.lineTo(40, 30.5); c.stroke();
            </script>
            """);
        _stage.Step(2);

        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        Assert.Equal(0, image[20, 10].A);
        // The line runs from y = 30.25 to 30.75 and covers half of row 30, so its alpha should be
        // near 128.
        Assert.InRange(image[20, 30].A, 100, 155);
        _stage.AssertNoErrors();
    }

    // A slanted stem covers more columns than an upright one, and a bold stem more than a regular one.
    [Fact]
    public void Text_in_an_italic_or_bold_font_is_drawn_slanted_or_heavier()
    {
        // The three letters are the same but for the style and start 40 pixels apart, so that each
        // has a strip of the canvas to itself. The script leaves it to CanvasDrawings.Page to
        // provide c.
        _stage.Open(CanvasDrawings.Page("""
            for (const [font, x] of [['', 10], ['italic ', 50], ['bold ', 90]]) { c.font = `${font}60px "Liberation Sans"`; c.fillText('l', x, 80); }
            """));
        _stage.Step(2);

        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        // The strips start at 0, 40 and 80, ten pixels to the left of their letters, which leaves
        // room for a slant or a heavier stem on either side.
        int[] widths = [.. new[] { 0, 40, 80 }.Select(left => CanvasDrawings.InkWithin(new(left, 0, 40, CanvasDrawings.Height), (x, y) => image[x, y]).Width)];
        // The widths are compared with the regular stem's and not with fixed numbers: beside a
        // regular stem of 5, an italic of 11 and a bold of 7 would just pass.
        Assert.True(widths[1] >= widths[0] + 6 && widths[2] >= widths[0] + 2, $"The stems are {string.Join(", ", widths)} pixels wide.");
        _stage.AssertNoErrors();
    }

    [Fact]
    public void A_new_size_clears_the_canvas_and_its_state()
    {
        // The handler's first rectangle is drawn under the old state and must be wiped by the
        // resize, although the width is set to the 20 it already has. The next one relies on the
        // default colour and transform.
        int window = _stage.Open("""
            <body style="margin: 0"><canvas width="20" height="20"></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              c.fillStyle = 'red'; c.translate(5, 5); c.fillRect(0, 0, 20, 20);
              window.addEventListener('message', () => {
                c.fillRect(12, 12, 8, 8);
                c.canvas.width = 20;
                c.fillRect(0, 0, 10, 10);
                host.send(`${c.fillStyle} ${c.getTransform().e}`);
              });
            </script>
            """);
        // Lets the red drawing be carried out first, so that the resize has a picture to clear.
        _stage.Step(2);
        Vexil.SendMessage(window, "again");
        _stage.AwaitHeard("#000000 0");

        // The drawing reaches the host with the page's next paint, which a loaded machine may put off for some frames.
        _stage.StepUntil(() => CanvasDrawings.Images().SingleOrDefault() is { } drawn && Snapshot.Of(drawn)[3, 3].A > 0);
        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        // Black here needs both resets: a fill style that had been kept would give red, and a
        // translation by 5 that had been kept would start the rectangle beyond this pixel.
        image.AssertPixel(3, 3, Colour.Black);
        // Red covered this pixel from the first drawing, and the last rectangle ends at 10, so
        // only clearing empties it.
        image.AssertPixel(15, 15, new Colour(0, 0, 0, 0));
        _stage.AssertNoErrors();
    }

    [Fact]
    public void The_transform_that_a_script_reads_is_its_calls_composed_in_order_and_restores_with_the_state()
    {
        // The first three calls give 0 3 -2 0 10 20. Composing (1, 0, 0.5, 1, 4, 5) after them
        // makes d = 3 * 0.5 + 0 = 1.5, e = -2 * 5 + 10 = 0 and f = 3 * 4 + 20 = 32. Three decimals
        // hide what the cosine of a quarter turn leaves over from zero, and the plus sign drops
        // trailing zeros.
        _stage.Open("""
            <canvas></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              const read = () => Object.values(c.getTransform()).map(value => +value.toFixed(3)).join(' ');
              c.translate(10, 20); c.scale(2, 3); c.rotate(Math.PI / 2);
              c.save();
              c.transform(1, 0, 0.5, 1, 4, 5);
              const composed = read();
              c.restore();
              host.send(`${composed}, ${read()}`);
            </script>
            """);
        _stage.AwaitHeard("0 3 -2 1.5 0 32, 0 3 -2 0 10 20");
    }

    [Fact]
    public void A_canvas_first_drawn_later_and_by_text_shows_on_the_page()
    {
        int window = _stage.Open("""
            <body style="margin: 0"><canvas width="40" height="30"></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              window.addEventListener('message', () => { c.fillText('x', 30, 20); c.fillStyle = 'red'; c.fillRect(0, 0, 20, 30); });
            </script>
            """);
        // The page runs for some frames with nothing on its canvas, so that the drawing comes to a
        // page already shown. Its first call is a fillText.
        _stage.Step(5);
        Vexil.SendMessage(window, "draw");
        _stage.Step(3);
        // Reads the composed page and not the canvas's image, since the point is that the page
        // takes up a picture that appears late.
        _stage.AssertPage(10, 15, Colour.Red);
        _stage.AssertNoErrors();
    }

    [Fact]
    public void Two_windows_draw_each_into_a_canvas_of_its_own_and_show_it_on_their_page()
    {
        // The left margin sets the canvases apart on the screen: the first lies at x from 0 to 40,
        // the second from 100 to 140. The message repeats only the left 20 columns of the fill.
        string Page(string colour, int left) => $$"""
            <body style="margin: 0 0 0 {{left}}px"><canvas width="40" height="30"></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              c.fillStyle = '{{colour}}'; c.fillRect(0, 0, 40, 30);
              window.addEventListener('message', () => { c.fillStyle = '{{colour}}'; c.fillRect(0, 0, 20, 30); });
            </script>
            """;
        int first = _stage.Open(Page("red", 0), "first.html");
        int second = _stage.Open(Page("blue", 100), "second.html");

        // Each draws again while the other was the one opened last.
        Vexil.SendMessage(first, "again");
        Vexil.SendMessage(second, "again");
        _stage.Step(3);
        RenderTexture[] images = [.. CanvasDrawings.Images()];
        Assert.Equal(2, images.Length);
        Snapshot.Of(images[0]).AssertPixel(10, 15, Colour.Red);
        // Column 30 lies outside the second fill, so its colour shows that the first drawing was
        // kept.
        Snapshot.Of(images[0]).AssertPixel(30, 15, Colour.Red);
        Snapshot.Of(images[1]).AssertPixel(10, 15, Colour.Blue);
        _stage.AssertPage(20, 15, Colour.Red);
        _stage.AssertPage(120, 15, Colour.Blue);
        _stage.AssertNoErrors();

        Vexil.RemoveWindow(second);
        _stage.Step(3);
        // With its window gone, the second canvas's place goes back to opaque black, while the
        // first window's stays as it was.
        _stage.AssertPage(120, 15, new Colour(0, 0, 0, 1));
        _stage.AssertPage(20, 15, Colour.Red);
    }

    [Fact]
    public void A_canvas_is_300_by_150_unless_sized_and_has_a_picture_up_to_its_largest_side()
    {
        // The script draws on all three canvases before it sends, so the one that is too wide must
        // not make the calls throw.
        _stage.Open("""
            <body style="margin: 0"><canvas id="plain"></canvas><canvas width="8192" height="1"></canvas><canvas width="8193" height="1"></canvas>
            <script>
              for (const canvas of document.querySelectorAll('canvas')) canvas.getContext('2d').fillRect(0, 0, 1, 1);
              const box = document.getElementById('plain').getBoundingClientRect();
              host.send(`${box.width} ${box.height}`);
            </script>
            """);
        _stage.Step(2);

        _stage.AwaitHeard("300 150");
        // The canvas of 8193 gets no image, while 8192 is still allowed. Sorting the sizes makes
        // the order in which the images are listed irrelevant.
        Assert.Equal([(300, 150), (8192, 1)], CanvasDrawings.Images().Select(image => (image.Width, image.Height)).Order());
    }

    [Fact]
    public void Bad_coordinates_and_sizes_cost_only_their_call_or_their_canvas()
    {
        // The clearRect wipes whatever the enormous path and stroke left, so the picture at the
        // end depends on the last fillRect alone, and that lands right only if the bad transform
        // and colour were ignored. The negative radii do not throw because another argument, or
        // the radius itself, is not finite, and such a call is skipped first.
        _stage.Open("""
            <body style="margin: 0"><canvas id="none" width="0"></canvas><canvas id="huge" width="100000" height="100000"></canvas>
            <canvas id="fine" width="60" height="40"></canvas>
            <script>
              for (const id of ['none', 'huge']) document.getElementById(id).getContext('2d').fillRect(0, 0, 10, 10);
              const c = document.getElementById('fine').getContext('2d');
              c.fillStyle = 'lime';
              c.fillRect(NaN, 0, 10, 10); c.fillRect(0, Infinity, 10, 10);
              c.beginPath(); c.moveTo(0, 0); c.lineTo(1e30, 5); c.lineTo(-1e38, 1e38); c.arc(5, 5, 1e30, 0, 7); c.fill();
              c.arc(5, 5, -Infinity, 0, 7); c.arcTo(0, 0, 1, 1, -Infinity); c.ellipse(NaN, 5, -1, 1, 0, 0, 7);
              c.lineWidth = 1e30; c.stroke(); c.lineWidth = NaN;
              c.setTransform(NaN, 0, 0, 1, 0, 0); c.fillStyle = 'not a colour'; c.font = 'not a font';
              c.clearRect(0, 0, 60, 40);
              c.fillRect(10, 10, 20, 20);
              host.send(`${c.lineWidth} ${c.fillStyle}`);
            </script>
            """);
        _stage.Step(2);
        // The width of 1e30 is a valid number and is kept; the NaN set after it is ignored.
        _stage.AwaitHeard("1e+30 lime");
        // Single also shows that neither the canvas without width nor the huge one has an image.
        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        image.AssertPixel(20, 20, new Colour(0, 1, 0, 1));
        image.AssertPixel(45, 20, new Colour(0, 0, 0, 0));
        _stage.AssertNoErrors();
    }

    /// <summary>
    /// The numbers here are finite for JavaScript's doubles, but 1e300 is far beyond a float's
    /// largest, about 3.4e38. The loop puts it in each of the six places of the matrix in turn.
    /// </summary>
    [Fact]
    public void A_call_that_overflows_is_skipped_alone_and_the_canvas_keeps_drawing()
    {
        // Drawn after the script's task, so an error here could name no line of it.
        _stage.Open("""
            <body style="margin: 0"><canvas width="60" height="40"></canvas>
            <script>
              const c = document.querySelector('canvas').getContext('2d');
              c.fillStyle = 'lime';
              c.save();
              c.scale(1e-300, 1e-300); c.beginPath(); c.arc(0, 0, 1e300, 0, 6); c.fill();
              c.scale(1e30, 1e30); c.scale(1e30, 1e30); c.fillRect(0, 0, 1, 1);
              c.restore();
              c.beginPath(); c.moveTo(0, 0); c.lineTo(1e300, 5); c.lineTo(30, 0); c.lineTo(30, 40); c.lineTo(0, 40); c.fill();
              for (let i = 0; i < 6; i++) c.setTransform(...[1, 0, 0, 1, 0, 0].map((value, j) => j === i ? 1e300 : value));
              c.fillRect(40, 10, 10, 10);
            </script>
            """);
        _stage.Step(2);

        Snapshot image = Snapshot.Of(Assert.Single(CanvasDrawings.Images()));
        // With the far point left out, the remaining ones still enclose the rectangle from (0, 0)
        // to (30, 40), so the path must be filled without it.
        image.AssertPixel(15, 20, new Colour(0, 1, 0, 1));
        // The last rectangle covers 40 to 50 across and 10 to 20 down only under the identity
        // transform, so none of the overflowing matrices may have taken effect.
        image.AssertPixel(45, 15, new Colour(0, 1, 0, 1));
        image.AssertPixel(55, 35, new Colour(0, 0, 0, 0));
        _stage.AssertNoErrors();
    }

    /// <summary>Our picture of a drawing, whose rows run from the top, and the browser's, whose rows run from the bottom.</summary>
    private (Snapshot Ours, Snapshot Browsers) Draw(string name)
    {
        // Names must be unique in All, as Single throws on a second match as well as on none.
        _stage.Open(CanvasDrawings.Page(CanvasDrawings.All.Single(drawing => drawing.Name == name).Script));
        _stage.Step(2);
        // The browser's picture is found by the drawing's name, so a new drawing needs a PNG of
        // that name in the folder before it can be compared.
        return (Snapshot.Of(Assert.Single(CanvasDrawings.Images())), Snapshot.Load(Path.Combine(CanvasDrawings.Folder, $"{name}.png")));
    }
}
