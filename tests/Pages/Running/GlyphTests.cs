/*
 * Checks at what size, how often and in which frame glyphs are rasterised. The constructor puts a
 * counting wrapper before the current glyph source; it notes each Rasterise call and adds a set
 * cost to the clock that the stage also uses. Tests open a page or ask a Font directly, step
 * through frames and then read the notes.
 */
using System.Collections.Concurrent;
using Brix;
using Brix.Native;

namespace Tava.Tests.Pages;

public sealed class GlyphTests : IDisposable
{
    private readonly SteppedWorkClock _clock = new();
    private readonly PageStage _stage;
    private readonly IGlyphSource _system;
    private readonly CountingGlyphs _glyphs;

    public GlyphTests()
    {
        _stage = new(TimeSpan.FromSeconds(1), clock: _clock);
        // Read after the stage is made, so the wrapper covers whatever source is current by then.
        _system = Seam<IGlyphSource>.Current;
        _glyphs = new CountingGlyphs(_system, _clock);
        Seam<IGlyphSource>.Plug(_glyphs);
    }

    public void Dispose()
    {
        // The seam is static and outlives the test, so the earlier source has to go back or later
        // tests would count here.
        Seam<IGlyphSource>.Plug(_system);
        _stage.Dispose();
    }

    [Fact]
    public void Text_that_a_page_shrinks_is_rasterised_at_the_size_it_is_shown()
    {
        _stage.Open("""
            <body style="margin: 0"><div style="font-size: 1000px; transform: scale(0.012); transform-origin: 0 0; width: 20000px">
            丁七丄丅丆</div>
            """);
        _stage.Step(3);

        int[] sizes = [.. _glyphs.Rasterised.Where(glyph => glyph.CodePoint is >= 0x4E01 and <= 0x4E06).Select(glyph => glyph.Size)];
        // Assert.All passes on an empty list, so this must come first.
        Assert.NotEmpty(sizes);
        // 1000 px × 0.012 is 12 px.
        Assert.All(sizes, size => Assert.InRange(size, 10, 13));
    }

    [Fact]
    public void Rasterising_a_pages_glyphs_counts_toward_its_share_of_the_game_s_time()
    {
        // Each frame shows one character more, whose glyph costs the page 100 ms: far past half of a frame.
        _glyphs.CostEach = TimeSpan.FromMilliseconds(100);
        _stage.Open("""
            <body style="font-size: 20px"><p></p><script>
            let shown = 0;
            requestAnimationFrame(function next() {
              document.querySelector('p').textContent += String.fromCodePoint(0x5000 + shown++);
              host.send('shown');
              requestAnimationFrame(next);
            });
            </script>
            """);
        _stage.Step(120);

        // The page reports once per callback. One in each of 120 frames would give about 120, so
        // at most 40 means that it was held back in most of them.
        Assert.InRange(_stage.Heard.Count(text => text == "shown"), 1, 40);
    }

    [Fact]
    public void A_frame_whose_own_glyphs_fill_the_atlas_rasterises_no_more_and_the_atlas_stays_within_its_pixels()
    {
        Font font = Font.FromSystem("WenQuanYi Micro Hei", 1000);
        _stage.Step();
        int before = _glyphs.Rasterised.Count;
        int placed = Enumerable.Range(0x6000, 200).Count(codePoint => font.RequestGlyph(codePoint, 1000, FontStyle.Normal));

        // Sides of 4096 hold four squares of 1000 each way, 16 in all.
        Assert.InRange(placed, 1, 16);
        // One more than was placed is allowed: a glyph may be rasterised and then not fit.
        Assert.InRange(_glyphs.Rasterised.Count - before, placed, placed + 1);
        Assert.True(font.Texture.Width <= 4096 && font.Texture.Height <= 4096);

        // What did not fit is measured all the same.
        Assert.True(font.Advance(0x6000 + 199, 1000, FontStyle.Normal) > 500);
    }

    [Fact]
    public void A_frame_rasterises_only_so_many_new_glyphs_and_a_page_s_text_is_whole_a_few_frames_later()
    {
        const int Characters = 1200;
        string text = string.Concat(Enumerable.Range(0x4E00, Characters).Select(codePoint => (char)codePoint));
        _stage.Open($"<body style=\"margin: 0; font: 6px/7px 'WenQuanYi Micro Hei'\"><p style=\"margin: 0\">{text}</p>");
        _stage.Step(20);

        var shown = _glyphs.Rasterised.Where(glyph => glyph.CodePoint is >= 0x4E00 and < 0x4E00 + Characters).ToList();
        Assert.Equal(Characters, shown.Select(glyph => glyph.CodePoint).Distinct().Count());
        // At 512 a frame, 1200 glyphs need at least three frames; the 20 steps leave room.
        Assert.InRange(shown.GroupBy(glyph => glyph.Frame).Max(frame => frame.Count()), 1, 512);
    }

    [Fact]
    public void Large_glyphs_are_rasterised_a_few_a_frame()
    {
        Font font = Font.FromSystem("WenQuanYi Micro Hei", 300);
        _stage.Step();
        int first = Enumerable.Range(0x7000, 40).Count(codePoint => font.RequestGlyph(codePoint, 300, FontStyle.Normal));
        _stage.Step();
        int second = Enumerable.Range(0x7000, 40).Count(codePoint => font.RequestGlyph(codePoint, 300, FontStyle.Normal));

        // 300 pixels squared, eleven times over, is a frame's fill.
        Assert.Equal(11, first);
        // The eleven already placed answer true again, and eleven new ones join them.
        Assert.Equal(22, second);
    }

    /// <summary>The system's glyphs, noted as they are rasterised, each of which may cost the page's clock some time.</summary>
    private sealed class CountingGlyphs(IGlyphSource inner, SteppedWorkClock clock) : IGlyphSource
    {
        /// <summary>
        /// Zero unless a test sets it, so that rasterising then adds nothing to the clock.
        /// </summary>
        public TimeSpan CostEach { get; set; }

        public ConcurrentQueue<(int CodePoint, int Size, int Frame)> Rasterised { get; } = new();

        public bool HasFamily(string family) => inner.HasFamily(family);

        public (float Ascent, float LineHeight) Measure(string family, int size) => inner.Measure(family, size);

        public float Advance(string family, int codePoint, int size, FontStyle style) => inner.Advance(family, codePoint, size, style);

        public GlyphBitmap Rasterise(string family, int codePoint, int size, FontStyle style)
        {
            Rasterised.Enqueue((codePoint, size, Time.FrameCount));
            clock.Add(CostEach);
            return inner.Rasterise(family, codePoint, size, style);
        }
    }
}
