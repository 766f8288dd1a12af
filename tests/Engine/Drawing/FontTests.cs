/*
 * Checks fonts from measuring to drawn pixels: metrics, glyph boxes, the faces of a family, and
 * the atlas texture that glyphs of a family share. GlyphOf requests a glyph, which puts it in the
 * atlas, and then reads where it went; InkOf reads its pixels back from there, and Show draws it
 * on the stage. The last tests fill the atlas and use up what one frame may rasterise, so they
 * depend on where stage.Step ends a frame.
 */
using Brix;
using Brix.Native;

namespace Tava.Tests.Engine;

public sealed class FontTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each has its own
    /// stage, which Dispose ends.
    /// </summary>
    private readonly GpuStage stage = new(100, 100);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_glyph_stands_upright_on_its_baseline_also_when_it_joins_an_atlas_that_is_already_drawn()
    {
        // The dot is drawn in a frame of its own first, so that the L has to be added to an atlas
        // texture already in use.
        Show('.', 64, x: 70);
        stage.Step();
        Show('L', 64, x: 0);
        stage.Step();

        // Show puts the baseline at 20, and both the dot and the L stand on it, so the lowest
        // bright row is 20.
        Assert.Equal(20, stage.Picture.BoundsOf(pixel => pixel.R > 128).Y);
        Assert.InRange(stage.Picture.BoundsOf(pixel => pixel.R > 128).Height, 43, 47);
        // The three points tell an upright L from a flipped one: its foot reaches x = 28 at the
        // bottom, nothing is there higher up, and the stem is at the left.
        stage.AssertPixel(28, 22, Colour.White);
        stage.AssertPixel(28, 60, Colour.Black);
        stage.AssertPixel(8, 60, Colour.White);
    }

    [Fact]
    public void The_texture_coordinates_of_a_glyph_span_exactly_its_box_in_the_atlas()
    {
        var font = Font.FromSystem("Liberation Sans", 40);
        Assert.All("L.gW", character =>
        {
            Glyph glyph = GlyphOf(font, character, 40);
            // Multiplying by the texture's width turns coordinates into pixels. It serves for the
            // height as well because the atlas is square, which is checked at the end.
            Vector2 span = (glyph.UvTopRight - glyph.UvBottomLeft) * font.Texture.Width;
            Assert.Equal(new Vector2(glyph.MaxX - glyph.MinX, glyph.MaxY - glyph.MinY), span);
        });
        Assert.Equal(font.Texture.Width, font.Texture.Height);
    }

    [Fact]
    public void A_glyph_s_box_holds_its_coverage_upright_inside_a_clear_rim_on_an_atlas_that_is_white_throughout()
    {
        var font = Font.FromSystem("Liberation Sans", 40);
        Assert.All("gQ", character =>
        {
            // The size asked for differs from the font's own 40, so the glyph has to follow the
            // request and not the font.
            Glyph glyph = GlyphOf(font, character, 37);
            var bitmap = Seam<IGlyphSource>.Current.Rasterise("Liberation Sans", character, 37, FontStyle.Normal);
            var (width, height) = (glyph.MaxX - glyph.MinX, glyph.MaxY - glyph.MinY);
            // The expected box is the bitmap with one empty pixel around it. Bitmap rows run from
            // the top down and the atlas from the bottom up, so the row is flipped: y = 1 reads
            // the last row, Height - 1, and x = 1 reads column 0.
            byte[] expected =
            [
                .. from y in Enumerable.Range(0, height)
                   from x in Enumerable.Range(0, width)
                   select x == 0 || y == 0 || x == width - 1 || y == height - 1
                       ? (byte)0
                       : bitmap.Coverage[(bitmap.Height - y) * bitmap.Width + x - 1],
            ];

            Assert.Equal((bitmap.Width + 2, bitmap.Height + 2), (width, height));
            // The rim moves the box's lower left corner out by one pixel in each direction.
            Assert.Equal((bitmap.Left - 1, bitmap.Bottom - 1), (glyph.MinX, glyph.MinY));
            Assert.Equal(expected, InkOf(font, glyph));
        });
        Assert.Equal(0, NotWhite(font));
    }

    [Fact]
    public void Fonts_have_the_expected_metrics_and_an_unknown_family_looks_like_the_built_in_one()
    {
        var builtIn = Font.BuiltIn("Arial.ttf")!;
        var unknown = Font.FromSystem("No Such Family", 20);
        var mono = Font.FromSystem("DejaVu Sans Mono", 20);

        Assert.Null(Font.BuiltIn("Other.ttf"));
        Assert.Equal(1.15, builtIn.LineHeight / (double)builtIn.Size, 0.01);
        Assert.Equal((20, 18, 23), (unknown.Size, unknown.Ascent, unknown.LineHeight));
        // At this size neither metric is a whole number of pixels: each is rounded to the nearest.
        Assert.Equal((23, 29), (Font.FromSystem("Liberation Sans", 25).Ascent, Font.FromSystem("Liberation Sans", 25).LineHeight));
        // A size of 0 stands for the default size, which the built-in font has.
        Assert.Equal(builtIn.Size, Font.FromSystem("DejaVu Sans Mono", 0).Size);
        // An unknown family shares the atlas of the built-in one, while a family that exists has
        // its own.
        Assert.Same(builtIn.Texture, unknown.Texture);
        Assert.NotSame(builtIn.Texture, mono.Texture);
        // Measuring needs no glyph in the atlas, and gives what the glyph says once it is there.
        Assert.Equal(0, mono.Advance('Q', -3, FontStyle.Normal));
        Assert.InRange(mono.Advance('Q', 1, FontStyle.Normal), 0.5f, 0.7f);
        // Measured before the glyph is first requested, so that the next line compares the two
        // ways of getting an advance.
        float measured = mono.Advance(0x5C71, 27, FontStyle.Bold);
        Assert.Equal(GlyphOf(mono, (char)0x5C71, 27, FontStyle.Bold).Advance, measured);
        Assert.True(mono.RequestGlyph('.', 1, FontStyle.Normal));
        // Size 0 in a request means the font's own size, here 20.
        Assert.Equal(4.44, GlyphOf(unknown, 'i', 0).Advance, 0.01);
        // The x stands on the baseline, so its box begins at -1 because of the rim alone; the p
        // reaches further down.
        Assert.Equal((-1, -5), (GlyphOf(unknown, 'x', 0).MinY, GlyphOf(unknown, 'p', 0).MinY));
        Assert.Equal(GlyphOf(mono, 'i', 20).Advance, GlyphOf(mono, 'W', 20).Advance);
        Assert.Equal(5.56, GlyphOf(builtIn, ' ', 20).Advance, 0.01);
        // A size far too large is refused with false instead of an exception.
        Assert.False(builtIn.RequestGlyph('a', 100_000, FontStyle.Normal));
    }

    [Theory]
    [InlineData('l')]
    [InlineData('丨')]
    public void Bold_is_heavier_and_italic_leans_also_for_a_character_from_a_fallback_font(char stroke)
    {
        // Widths include the rim on both sides, which cancels out when two of them are compared.
        Glyph plain = GlyphOf(Font.Default, stroke, 80);

        // The box that stands for a missing character is far wider than a stroke.
        Assert.InRange(Width(plain), 5, 16);
        Assert.True(Width(GlyphOf(Font.Default, stroke, 80, FontStyle.Bold)) > Width(plain));
        Assert.True(Width(GlyphOf(Font.Default, stroke, 80, FontStyle.Italic)) > Width(plain) + 5);

        static int Width(Glyph glyph) => glyph.MaxX - glyph.MinX;
    }

    [Fact]
    public void A_family_s_own_bold_and_italic_faces_are_drawn_as_they_are_and_not_imitated_on_top()
    {
        // Bold has the same advance with and without the slant, 22.23, and so have the two lighter
        // styles, 17.77. Thickening or slanting a face that is already bold or italic would widen
        // the boxes beyond these numbers.
        var font = Font.FromSystem("Liberation Sans", 80);

        // Each glyph's ink from left to right and bottom to top, and its advance: the bold face is wider, the italic leans.
        Assert.Equal(
            ["4..14 -1..59 17.77", "4..18 -1..59 22.23", "0..21 -1..59 17.77", "0..25 -1..59 22.23"],
            ((FontStyle[])[FontStyle.Normal, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldAndItalic])
                .Select(style => GlyphOf(font, 'l', 80, style))
                .Select(glyph =>
                    FormattableString.Invariant($"{glyph.MinX}..{glyph.MaxX} {glyph.MinY}..{glyph.MaxY} {glyph.Advance:F2}")));
    }

    [Fact]
    public void A_shelf_is_filled_to_the_very_edge_before_another_opens_and_a_square_without_room_refuses()
    {
        // The first two boxes fill the width of 8 exactly, 4 + 4. The second is taller than the
        // first but still joins its shelf, so the next shelf begins at 4, the height of the taller
        // one.
        var packer = new ShelfPacker(8);
        (int Width, int Height, bool Placed, int X, int Y)[] steps =
        [
            (4, 3, true, 0, 0),
            (4, 4, true, 4, 0),
            (8, 2, true, 0, 4),
            (1, 1, false, 0, 0),
            (9, 8, false, 0, 0),
        ];

        // The calls run in the order of the table, as each placing depends on those before it, and
        // the results are compared with the table they came from.
        Assert.Equal(steps, steps.Select(step =>
        {
            bool placed = packer.TryPlace(step.Width, step.Height, out int x, out int y);
            return (step.Width, step.Height, placed, x, y);
        }));
    }

    [Fact]
    public void A_full_atlas_is_rebuilt_with_the_glyphs_in_use_intact_and_stops_growing()
    {
        var font = Font.FromSystem("Liberation Serif", 16);
        var atlas = GlyphAtlas.Of("Liberation Serif");
        var rebuilt = new List<Font>();
        // The z is used here and not again before the end, so a rebuild is free to drop it.
        GlyphOf(font, 'z', 30);
        Font.AtlasRebuilt += rebuilt.Add;
        int rebuildsBefore = atlas.Rebuilds;
        // The ink is kept to compare at the end, when the glyph may lie elsewhere in the atlas but
        // must have the same pixels.
        byte[] before = InkOf(font, GlyphOf(font, 'g', 30));

        for (int size = 300; size < 450; size++)
        {
            stage.Step();
            // Reading the g in each frame is what marks it as in use and carries it through the
            // rebuilds.
            Assert.True(font.TryGetGlyph('g', 30, FontStyle.Normal, out _));
            // Requested in this frame but not read yet: a rebuild that this frame makes keeps it too.
            Assert.True(font.RequestGlyph(0x4E00 + size, 12, FontStyle.Normal));
            // A new large W in each frame is what fills the atlas and forces the rebuilds.
            GlyphOf(font, 'W', size);
            Assert.True(font.TryGetGlyph(0x4E00 + size, 12, FontStyle.Normal, out _));
        }

        // The event is static and outlives the test, so the handler has to be removed. The second
        // rebuilt.Add equals the first, having the same list and method.
        Font.AtlasRebuilt -= rebuilt.Add;
        Assert.True(atlas.Rebuilds - rebuildsBefore > 2);
        // The event names a font, and fonts that share the atlas may be named too, so just this
        // one is counted: once for each rebuild.
        Assert.Equal(atlas.Rebuilds - rebuildsBefore, rebuilt.Count(each => each == font));
        Assert.Equal(0, NotWhite(font));
        Assert.Equal(2048, font.Texture.Width);
        Assert.False(font.TryGetGlyph('z', 30, FontStyle.Normal, out _));
        Assert.Equal(before, InkOf(font, GlyphOf(font, 'g', 30)));
    }

    [Fact]
    public void A_frame_rasterises_at_most_512_glyphs_or_one_of_the_largest_size_and_the_rest_are_asked_for_again_next_frame()
    {
        var font = Font.FromSystem("Liberation Sans", 16);
        var rebuilt = new List<Font>();
        // Begins a fresh frame, so that nothing rasterised earlier counts against the limit.
        stage.Step();
        Font.AtlasRebuilt += rebuilt.Add;

        // One more than the limit of 512, so exactly the last request has to be refused.
        int[] codePoints = [.. Enumerable.Range(0x4E00, 513)];
        bool[] added = [.. codePoints.Select(codePoint => font.RequestGlyph(codePoint, 9, FontStyle.Normal))];
        stage.Step();
        // After a refusal the font is announced at the next step, once, although the atlas was not
        // full. That is the signal to ask again.
        int announced = rebuilt.Count(each => each == font);
        rebuilt.Clear();
        bool lastAddedLater = font.RequestGlyph(codePoints[^1], 9, FontStyle.Normal);
        stage.Step();
        // One glyph of size 1024 takes up the whole frame, so the small V after it is refused.
        bool largest = font.RequestGlyph('W', 1024, FontStyle.Normal);
        rebuilt.Clear();
        bool afterLargest = font.RequestGlyph('V', 9, FontStyle.Normal);
        stage.Step();
        Font.AtlasRebuilt -= rebuilt.Add;

        Assert.Equal(512, added.Count(each => each));
        Assert.False(added[^1]);
        Assert.Equal(1, announced);
        Assert.True(lastAddedLater);
        Assert.True(largest);
        Assert.False(afterLargest);
        Assert.Contains(font, rebuilt);
    }

    /// <summary>
    /// The request comes first because TryGetGlyph finds just what is already in the atlas.
    /// </summary>
    private static Glyph GlyphOf(Font font, char character, int size, FontStyle style = FontStyle.Normal)
    {
        Assert.True(font.RequestGlyph(character, size, style));
        Assert.True(font.TryGetGlyph(character, size, style, out Glyph glyph));
        return glyph;
    }

    // The glyphs live in the alpha channel alone, so that filtering at their edges blends towards white, not black.
    private static int NotWhite(Font font) =>
        Snapshot.Of(font.Texture).Pixels.Count(pixel => (pixel.R, pixel.G, pixel.B) != (255, 255, 255));

    /// <summary>
    /// Reads the alpha of the glyph's box row by row from the bottom. The lower left texture
    /// coordinate times the atlas width gives the first pixel, for both axes, as the atlas is
    /// square.
    /// </summary>
    private static byte[] InkOf(Font font, Glyph glyph)
    {
        var atlas = Snapshot.Of(font.Texture);
        Vector2 corner = glyph.UvBottomLeft * atlas.Width;
        return
        [
            .. from y in Enumerable.Range((int)corner.Y, glyph.MaxY - glyph.MinY)
               from x in Enumerable.Range((int)corner.X, glyph.MaxX - glyph.MinX)
               select atlas[x, y].A,
        ];
    }

    /// <summary>
    /// Draws a quad exactly as large as the glyph's box, with the pen at x and the baseline at 20,
    /// so that one texel falls on one pixel.
    /// </summary>
    private static void Show(char character, int size, float x)
    {
        var font = Font.FromSystem("Liberation Sans", size);
        Glyph glyph = GlyphOf(font, character, size);
        var box = new Rectangle(x + glyph.MinX, 20 + glyph.MinY, glyph.MaxX - glyph.MinX, glyph.MaxY - glyph.MinY);
        Quads.Show(Quads.Mesh(box, Colour.White, glyph.UvBottomLeft, glyph.UvTopRight), font.Material);
    }
}
