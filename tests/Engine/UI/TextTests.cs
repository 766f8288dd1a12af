/*
 * Checks text from line breaking up to drawn pixels. Tests with a GPU stage step it and compare
 * regions or colours of its picture, while those with a plain stage read vertices or ask the
 * layout for its measures. Expected values mostly come from a second text or a second measurement
 * rather than from fixed numbers, so they hold whatever the font's metrics are. Geometry and
 * pictures are read only after a step has brought them up to date.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public class TextTests
{
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 1)]
    [InlineData(TextAnchor.MiddleCentre, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 0)]
    public void Text_is_drawn_where_it_is_aligned(TextAnchor alignment, float across, float up)
    {
        using var stage = new GpuStage();
        var text = Screens.NewCanvas().AddText("HIH", 20, 40, 160, 100);
        (text.FontSize, text.Alignment) = (20, alignment);
        stage.Step();

        // The same two fractions pick a point of the ink's bounds and of the text's rectangle,
        // with 1 for the top. The seven units allowed between them leave room for the blank space
        // a font keeps around its letters.
        var ink = stage.Picture.BoundsOf(pixel => pixel.R > 100);
        Assert.InRange(ink.Height, 13, 16);
        var anchor = new Vector2(across, up);
        Assert.InRange(Vector2.Distance(ink.PointAt(anchor), new Rectangle(20, 40, 160, 100).PointAt(anchor)), 0, 7);
    }

    [Theory]
    [InlineData(TextAnchor.UpperCentre)]
    [InlineData(TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerLeft)]
    public void Lines_that_do_not_fit_are_left_out_and_those_that_do_are_aligned_as_a_block_a_step_apart(TextAnchor alignment)
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        var (whole, cut) = (canvas.AddText("H\nH", 0, 0, 100, 10), canvas.AddText("H\nH\nH", 0, 0, 100, 10));
        whole.LineSpacing = cut.LineSpacing = 1.5f;
        // The spacing is set first because the preferred height depends on it. The room holds two
        // lines and 2 units more, too little for the third line of the longer text.
        var room = new Vector2(100, whole.PreferredHeight + 2);
        (whole.Alignment, whole.Transform.Size, cut.Alignment, cut.Transform.Size) = (alignment, room, alignment, room);
        stage.Step();

        var drawn = whole.Geometry.Vertices.ToArray();
        Assert.Equal(drawn, cut.Geometry.Vertices.ToArray());
        // Two letters of four vertices each make 8, so vertex 4 opens the second line's letter.
        // The first line has the greater Y.
        Assert.Equal(8, drawn.Length);
        Assert.Equal(whole.Style.LineStep, drawn[0].Position.Y - drawn[4].Position.Y);
    }

    /// <summary>
    /// Scale times font size comes to 24 in the first three cases, as in 1.5 × 16. The last gives
    /// 23.75, which must be drawn as 24 too.
    /// </summary>
    [Theory]
    [InlineData(2, 12)]
    [InlineData(1.5f, 16)]
    [InlineData(0.8f, 30)]
    [InlineData(1.25f, 19)]
    public void Scaled_text_at_a_fractional_place_has_the_very_pixels_of_plain_text_of_that_size(float scale, int fontSize)
    {
        using var stage = new GpuStage();
        var canvas = Screens.NewCanvas();
        var text = canvas.AddText("Kings 4", 10, 10, 120, 60);
        text.FontSize = 24;
        stage.Step();
        var plain = Ink(stage.Picture);

        (canvas.ScaleFactor, text.FontSize) = (scale, fontSize);
        // The fractional shift would blur the letters or alter their edges if they were not
        // brought onto whole pixels.
        text.Transform.AnchoredPosition += new Vector2(0.37f, 0.21f);
        stage.Step();

        // Two blank pictures would also be equal, so the first must have ink.
        Assert.NotEmpty(plain);
        Assert.Equal(plain, Ink(stage.Picture), (a, b) => Snapshot.AreClose(a, b));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0)]
    [InlineData(TextAnchor.MiddleCentre, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1)]
    public void Each_line_is_aligned_by_its_own_width(TextAnchor alignment, float share)
    {
        using var stage = new Stage();
        var text = Screens.NewCanvas().AddText("HH\nH", 0, 0, 100, 100);
        text.Alignment = alignment;
        stage.Step();

        // The lower line's one letter stands under the upper line's first, halfway to its second, or under its second.
        var quads = text.Geometry.Vertices.ToArray();
        // Each letter has four vertices and the line break has none, so the three letters start at
        // 0, 4 and 8.
        var (first, second, below) = (quads[0].Position.X, quads[4].Position.X, quads[8].Position.X);
        Assert.Equal(12, quads.Length);
        Assert.InRange(below - (first + (second - first) * share), -1, 1);
    }

    [Fact]
    public void Text_moved_to_a_canvas_of_another_scale_is_built_as_if_it_had_been_made_there()
    {
        using var stage = new Stage();
        var (plain, large) = (Screens.NewCanvas(), Screens.NewCanvas());
        large.ScaleFactor = 2;
        var (moved, made) = (plain.AddText("Kings", 0, 0, 100, 30), large.AddText("Kings", 0, 0, 100, 30));
        // This step builds the text at scale 1 first. Without it the text would be built for the
        // first time under the large canvas, and the move would prove nothing.
        stage.Step();

        moved.Transform.SetParent(large.Transform, keepWorldPosition: false);
        stage.Step();
        Assert.Equal(made.Geometry.Vertices.ToArray(), moved.Geometry.Vertices.ToArray());
    }

    [Fact]
    public void Text_looks_the_same_after_another_has_made_the_atlas_repack()
    {
        using var stage = new GpuStage();
        var canvas = Screens.NewCanvas();
        canvas.AddText("Queen of hearts", 10, 10, 150, 30);
        stage.Step();
        var before = Ink(stage.Picture);

        var repacked = false;
        void Note(Font font) => repacked = true;
        Font.AtlasRebuilt += Note;
        // It lies far outside the picture, so that its huge letters add no ink to the comparison.
        var offScreen = canvas.AddText("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 1000, 1000, 10, 10);
        // Each step asks for the letters at a new size until the atlas is rebuilt. The loop ends
        // right after the step that raised the event, so the picture read below is from that step.
        for (offScreen.FontSize = 200; !repacked; offScreen.FontSize++)
            stage.Step();
        // The event is static, so the handler would outlive this test if left attached.
        Font.AtlasRebuilt -= Note;

        Assert.Equal(before, Ink(stage.Picture));
    }

    /// <summary>
    /// The width comes from a sample text and the height is that many lines and a half, so one more
    /// line does not fit. "one two three" in the width of "one two t" gives "one two " on one line,
    /// its trailing space counted. The Chinese full stop may not open a line and takes the
    /// character before it along. An emoji too wide for the room still counts, with both halves of
    /// its surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two t", 1, "one two ")]
    [InlineData("one two three", "one two t", 2, "one two three")]
    [InlineData("mmmmmmmm", "mmm", 2, "mmmmmm")]
    [InlineData("a\nb\nc", "wide enough", 2, "a\nb")]
    [InlineData("well-known", "well-kno", 1, "well-")]
    [InlineData("a 红桃皇后。", "a 红桃皇后", 1, "a 红桃皇")]
    [InlineData("😀😀", "i", 1, "😀")]
    [InlineData("", "i", 1, "")]
    [InlineData("one two three", "one two t", 1, "one two ", 2)]
    [InlineData("a\nb\nc", "wide enough", 2, "a\nb", 2)]
    public void The_visible_characters_are_the_whole_lines_that_fit(
        string content, string asWideAs, int lines, string visible, float scale = 1)
    {
        using var stage = new Stage();
        var canvas = Screens.NewCanvas();
        canvas.ScaleFactor = scale;
        var text = canvas.AddText(asWideAs, 0, 0, 500, 10);
        var room = new Vector2(text.PreferredWidth, text.PreferredHeight * (lines + 0.5f));

        Assert.Equal(visible, content[..text.CountVisibleCharacters(content, room)]);
    }

    /// <summary>
    /// Bars mark the breaks. Spaces at a line's end stay in its range but not in its width. A line
    /// feed belongs to no line, though a final one opens an empty line, and a carriage return stays
    /// in the range. A hyphen before a letter allows a break after it, while one before a digit
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two t", "one two |three", "one two")]
    [InlineData("ab   cd", "ab", "ab   |cd", "ab")]
    [InlineData("1-2-3", "1-2", "1-2|-3", "1-2")]
    [InlineData("x-ray", "x-ra", "x-|ray", "ray")]
    [InlineData("ab\r\ncd\n", "wide enough", "ab\r|cd|", "ab")]
    [InlineData("ab\tcd", "ab    c", "ab\t|cd", "ab")]
    [InlineData("红桃\u3000皇后", "红桃\u3000", "红桃\u3000|皇后", "皇后")]
    [InlineData("ab红。", "ab红", "ab|红。", "红。")]
    [InlineData("a\u0001b", "ab", "a\u0001b", "ab")]
    public void Lines_break_where_the_writing_allows_and_measure_their_ink(string content, string asWideAs, string lines, string widest)
    {
        using var stage = new Stage();
        var layout = new TextLayout();
        var style = new TextStyle(Font.Default, 14, FontStyle.Normal, 1);
        float WidthOf(string text)
        {
            layout.Build(text, style, float.PositiveInfinity);
            return layout.Width;
        }

        // One layout serves all measurements and each build replaces the last, so both widths are
        // taken before the content is built, and its lines and width are read before the tab check
        // rebuilds it.
        var (room, ink) = (WidthOf(asWideAs), WidthOf(widest));
        layout.Build(content, style, room);
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => content[line.Start..line.End])));
        Assert.Equal(ink, layout.Width);
        Assert.Equal(WidthOf("ab    cd"), WidthOf("ab\tcd"));
    }

    [Fact]
    public void Lines_are_a_rounded_step_apart_and_the_first_always_fits()
    {
        using var stage = new Stage();
        var layout = new TextLayout();
        var style = new TextStyle(Font.Default, 15, FontStyle.Normal, 1.7f);
        layout.Build("a\nb\nc", style, float.PositiveInfinity);

        Assert.Equal(MathF.Round(style.LineHeight * 1.7f), style.LineStep);
        Assert.Equal(style.LineHeight + 2 * style.LineStep, layout.Height);
        // No height at all still gives one line, a tenth short of three gives two, and 1000 stops
        // at the three there are.
        Assert.Equal([1, 1, 2, 2, 3, 3], new[] { 0, style.LineHeight, layout.HeightOf(2), layout.HeightOf(3) - 0.1f, layout.Height, 1000 }
            .Select(layout.LinesWithin));
    }

    /// <summary>
    /// Cropping to the ink's bounds makes the result independent of where the text stands, so texts
    /// drawn in different places can be compared pixel by pixel.
    /// </summary>
    private static ByteColour[] Ink(Snapshot picture)
    {
        var box = picture.BoundsOf(pixel => pixel.R > 10);
        return [.. from y in Enumerable.Range((int)box.Y, (int)box.Height)
                   from x in Enumerable.Range((int)box.X, (int)box.Width)
                   select picture[x, y]];
    }
}
