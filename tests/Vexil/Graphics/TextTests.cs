/*
 * Checks where text stands, which characters it draws and when its mesh is rebuilt. AddText makes
 * a black text over the whole canvas, AssertFrame draws it, and the tests then read the dark
 * pixels through Ink, compare whole snapshots or count vertices, four to a drawn character. Text
 * arrives either as a string or as a NativeString that points at UTF-8 bytes with an explicit
 * length. The last test needs no canvas and exercises the buffer alone.
 */
using System.Text;
using Brix;
using Brix.UI;
using com.vexil;

namespace Tava.Tests.Vexil.Graphics;

public sealed class TextTests : GraphicsFixture
{
    /// <summary>
    /// Each read measures the current picture again, so a value needed after another frame has to
    /// be stored first.
    /// </summary>
    private Rectangle Ink => Stage.Picture.BoundsOf(pixel => pixel.R < 128);

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 1)]
    [InlineData(TextAnchor.UpperRight, 1, 1)]
    [InlineData(TextAnchor.MiddleLeft, 0, 0.5f)]
    [InlineData(TextAnchor.MiddleCentre, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0, 0)]
    [InlineData(TextAnchor.LowerCentre, 0.5f, 0)]
    [InlineData(TextAnchor.LowerRight, 1, 0)]
    public void A_run_stands_on_the_baseline_that_its_alignment_gives(TextAnchor alignment, float across, float up)
    {
        // H has no part below the baseline, so the bottom of the ink is the baseline itself.
        VxText text = AddText("HH", size: 40);
        text.alignment = alignment;

        AssertFrame();

        // The font gives its metrics at its own size, so they are scaled to 40 before use.
        float ratio = 40f / text.font!.Size, lineHeight = text.font.LineHeight * ratio;
        // The line box takes its share of the free height, and the baseline lies one ascent below
        // the top of that box. Aligned to the bottom, this leaves lineHeight minus ascent.
        Assert.Equal((200 - lineHeight) * up + lineHeight - text.font.Ascent * ratio, Ink.Y, 1f);
        Assert.Equal((200 - Ink.Width) * across, Ink.X, 5f);
    }

    [Fact]
    public void A_glyph_stands_upright_and_unmirrored()
    {
        AddText("L", size: 80);

        AssertFrame();

        // The stem is on the left and the foot at the bottom, each in its own corner of the ink.
        Snapshot picture = Stage.Picture;
        Rectangle ink = Ink;
        // The maxima lie one past the last inked pixel, so subtracting 3 steps two pixels inwards,
        // as adding 2 does on the other sides.
        var (left, bottom, right, top) = ((int)ink.X + 2, (int)ink.Y + 2, (int)ink.MaxX - 3, (int)ink.MaxY - 3);
        Assert.Equal(
            (true, true, true, false),
            (IsInk(left, bottom), IsInk(right, bottom), IsInk(left, top), IsInk(right, top)));

        bool IsInk(int x, int y) => picture[x, y].R < 128;
    }

    /// <summary>
    /// An invalid byte such as FF ends the text, and a sequence cut off at the end is dropped.
    /// Control characters and an encoded surrogate are skipped while the text goes on. A character
    /// beyond 16 bits becomes a box.
    /// </summary>
    [Theory]
    [InlineData("6162FF6364", "ab")]
    [InlineData("61C3A9E282", "aé")]
    [InlineData("610A09EDA08062", "ab")]
    [InlineData("F09F9880", "□")]
    [InlineData("E0B8BF", "฿")]
    [InlineData("", "")]
    public unsafe void Only_whole_printable_characters_are_drawn(string hex, string expected)
    {
        // The earlier content makes the empty case meaningful: it must erase what was there.
        VxText text = AddText("before");
        text.font!.RequestGlyph('\n', text.fontSize, text.fontStyle);
        AssertFrame();

        // The extra byte, an x, lies just past the length handed over and shows up if the text
        // reads too far. It also keeps the array from being empty, for which fixed would give a
        // null pointer.
        fixed (byte* bytes = Convert.FromHexString(hex + "78"))
            text.SetText(new NativeString((nint)bytes, hex.Length / 2, 1));

        AssertFrame();
        Assert.Equal((expected, expected.Length * 4), (text.GetText(), text.Geometry.VertexCount));
    }

    /// <summary>
    /// The cases are a text too long for one mesh, a size of zero, which draws nothing, and half a
    /// pixel after scaling, which must still give its three quads.
    /// </summary>
    [Theory]
    [InlineData(20000, 14, 1, 16249)]
    [InlineData(3, 0, 1, 0)]
    [InlineData(3, 1, 0.5f, 3)]
    public void Extreme_lengths_and_sizes_give_a_bounded_finite_mesh(int letters, int size, float scale, int quads)
    {
        Canvas.ScaleFactor = scale;
        VxText text = AddText(new string('a', letters), size);

        AssertFrame();

        Assert.Equal(quads * 4, text.Geometry.VertexCount);
        Assert.All(text.Geometry.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length)));
    }

    [Fact]
    public void On_a_scaled_canvas_glyphs_are_as_sharp_as_those_of_a_larger_size()
    {
        VxText text = AddText("Sharp", size: 28);
        AssertFrame();
        Snapshot unscaled = Stage.Picture;

        (Canvas.ScaleFactor, text.fontSize) = (2, 14);
        // The box is in canvas units, so 100 at a scale of 2 covers the same 200 pixels as before.
        VxMisc.SetSize(text.Transform, 100, 100);
        AssertFrame();

        Assert.Equal(unscaled.Pixels, Stage.Picture.Pixels);
    }

    [Fact]
    public void A_text_looks_the_same_in_the_frame_in_which_another_rebuilds_the_atlas()
    {
        VxText text = AddText("Still");

        // Another text of the font that stops drawing must not take this one's news of the atlas with it.
        AddText("Other").Enabled = false;
        AssertFrame();
        (Snapshot before, int atlasWidth) = (Stage.Picture, text.mainTexture.Width);

        // The large letters force the atlas to grow, but being transparent they leave the picture
        // to the first text alone.
        AddText("ABCDEFGHIJKLMNOPQRSTUVWXYZ", size: 300).Colour = Colour.Clear;
        AssertFrame();

        // Without this growth the equal pictures below would prove nothing.
        Assert.True(text.mainTexture.Width > atlasWidth);
        Assert.Equal(before.Pixels, Stage.Picture.Pixels);
    }

    [Fact]
    public unsafe void Every_change_of_content_size_or_font_alone_is_drawn()
    {
        VxText text = AddText("12", size: 20);
        AssertFrame();

        // A score that ticks keeps its length, or grows by a digit after the ones that it had.
        foreach (string next in (string[])["13", "130", "13"])
        {
            // The bytes are pinned only for this statement, and the frame is drawn after it, so
            // the text cannot rely on the pointer later.
            fixed (byte* bytes = Encoding.UTF8.GetBytes(next))
                text.SetText(new NativeString((nint)bytes, next.Length, 1));
            AssertFrame();
            Assert.Equal((next, next.Length * 4), (text.GetText(), text.Geometry.VertexCount));
        }

        float width = Ink.Width;
        text.fontSize = 40;
        AssertFrame();
        // Doubling the size should about double the width; the range leaves room for rounding and
        // spacing.
        Assert.InRange(Ink.Width, width * 3 / 2, width * 3);

        Snapshot sans = Stage.Picture;
        // Content and size stay the same here, so only the font can account for a different
        // picture.
        text.font = Font.FromSystem("DejaVu Sans Mono", 40);
        AssertFrame();
        Assert.NotEqual(sans.Pixels, Stage.Picture.Pixels);

        text.SetText("abcd");
        AssertFrame();
        Assert.Equal(16, text.Geometry.VertexCount);
        text.Clear();
        AssertFrame();
        Assert.Equal(0, text.Geometry.VertexCount);
    }

    /// <param name="bytes">How much of <paramref name="after"/> the page hands over: it may point into a longer text.</param>
    [Theory]
    [InlineData("abc", "abc", 2)]
    [InlineData("ab", "abc", 3)]
    [InlineData("ab", "ac", 2)]
    [InlineData("ab", "", 0)]
    [InlineData("", "ab", 2)]
    public void A_page_text_replaces_the_one_before_whatever_they_share(string before, string after, int bytes)
    {
        VxText text = AddText("");
        text.SetText(Tava.Tests.Support.PaintScript.Pin(before));
        Assert.Equal(before, text.GetText());

        // The cases cover a shorter prefix of the same text, a longer one, one that differs in its
        // last byte, and empty ones. The size decides, not the terminating zero.
        text.SetText(Tava.Tests.Support.PaintScript.Pin(after) with { size = bytes });

        Assert.Equal(after[..bytes], text.GetText());
    }

    [Fact]
    public void The_buffer_is_kept_until_it_is_too_small_or_half_idle()
    {
        var buffer = new VxText.Utf8Buffer();

        // 60 uses more than half of 100, so the buffer stays. 40 uses less and shrinks it to 40,
        // which is then too small for 41. The spread runs these calls in order, before Free.
        int[] capacities = [.. ((int[])[100, 60, 40, 41]).Select(bytes =>
        {
            buffer.Realloc(bytes);
            return buffer.capacity;
        })];
        buffer.Free();

        Assert.Equal([100, 100, 40, 41], capacities);
    }

    private VxText AddText(string content, int size = 14)
    {
        var text = Add<VxText>(0, 0, 200, 200);
        (text.font, text.fontSize, text.Colour) = (Font.Default, size, Colour.Black);
        text.SetText(content);
        return text;
    }
}
