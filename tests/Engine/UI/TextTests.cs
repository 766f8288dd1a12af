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

        var ink = stage.Picture.BoundsOf(pixel => pixel.R > 100);
        Assert.InRange(ink.Height, 13, 16);
        var anchor = new Vector2(across, up);
        Assert.InRange(Vector2.Distance(ink.PointAt(anchor), new Rectangle(20, 40, 160, 100).PointAt(anchor)), 0, 7);
    }

    [Theory]
    [InlineData(2, 12)]
    [InlineData(1.5f, 16)]
    [InlineData(0.8f, 30)]
    public void Scaled_text_at_a_fractional_place_has_the_very_pixels_of_plain_text_of_that_size(float scale, int fontSize)
    {
        using var stage = new GpuStage();
        var canvas = Screens.NewCanvas();
        var text = canvas.AddText("Kings 4", 10, 10, 120, 60);
        text.FontSize = 24;
        stage.Step();
        var plain = Ink(stage.Picture);

        (canvas.ScaleFactor, text.FontSize) = (scale, fontSize);
        text.Transform.AnchoredPosition += new Vector2(0.37f, 0.21f);
        stage.Step();

        Assert.NotEmpty(plain);
        Assert.Equal(plain, Ink(stage.Picture), (a, b) => Snapshot.AreClose(a, b));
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
        var offScreen = canvas.AddText("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 1000, 1000, 10, 10);
        for (offScreen.FontSize = 200; !repacked; offScreen.FontSize++)
            stage.Step();
        Font.AtlasRebuilt -= Note;

        Assert.Equal(before, Ink(stage.Picture));
    }

    [Theory]
    [InlineData("one two three", "one two t", 1, "one two ")]
    [InlineData("one two three", "one two t", 2, "one two three")]
    [InlineData("mmmmmmmm", "mmm", 2, "mmmmmm")]
    [InlineData("a\nb\nc", "wide enough", 2, "a\nb")]
    [InlineData("well-known", "well-kno", 1, "well-")]
    [InlineData("a 红桃皇后。", "a 红桃皇后", 1, "a 红桃皇")]
    [InlineData("😀😀", "i", 1, "😀")]
    [InlineData("", "i", 1, "")]
    public void The_visible_characters_are_the_whole_lines_that_fit(string content, string asWideAs, int lines, string visible)
    {
        using var stage = new Stage();
        var text = Screens.NewCanvas().AddText(asWideAs, 0, 0, 500, 10);
        var room = new Vector2(text.PreferredWidth, text.PreferredHeight * (lines + 0.5f));

        Assert.Equal(visible, content[..text.CountVisibleCharacters(content, room)]);
    }

    private static ByteColour[] Ink(Snapshot picture)
    {
        var box = picture.BoundsOf(pixel => pixel.R > 10);
        return [.. from y in Enumerable.Range((int)box.Y, (int)box.Height)
                   from x in Enumerable.Range((int)box.X, (int)box.Width)
                   select picture[x, y]];
    }
}
