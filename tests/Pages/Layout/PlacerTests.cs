/*
 * Checks what a Placer reports for boxes of a laid-out page, namely opacity and clip, and how
 * ScrollOffsets limits scrolling. Each test lays out its own PlainPage of 800 by 600 pixels and
 * looks up boxes by selector.
 */
using System.Drawing;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class PlacerTests
{
    [Fact]
    public void Opacity_multiplies_down_the_tree_and_reaches_positioned_boxes_through_their_parents()
    {
        var page = new PlainPage("""
            <body style="margin: 0">
            <div id=outer style="opacity: 0.5"><p id=inner style="opacity: 0.4">a<span id=span style="opacity: 0.5">b</span></p>
            <nav id=fixed style="position: fixed; opacity: 0.8"></nav><i id=plain style="position: absolute"></i></div>
            """);
        var placer = new Placer(page.Tree.Viewport, new ScrollOffsets(page.Document));

        (string Selector, float Opacity)[] expected = [("body", 1), ("#outer", 0.5f), ("#inner", 0.2f), ("#span", 0.1f), ("#fixed", 0.4f), ("#plain", 0.5f)];
        // The products are 0.5 × 0.4 = 0.2 for inner, × 0.5 = 0.1 for span, and 0.5 × 0.8 = 0.4
        // for fixed. Each step has a factor of one half, so the floats can be compared exactly.
        Assert.Equal(expected, expected.Select(each => (each.Selector, placer.Of(page[each.Selector]).Opacity)));
        // The paragraph's first child box adds no opacity of its own and must not have the
        // paragraph's applied twice.
        Assert.Equal(0.2f, placer.Of(page["#inner"].Children[0]).Opacity);
    }

    [Theory]
    [InlineData("overflow: hidden", 10, 100, 50, 20)]
    [InlineData("overflow: clip visible", 10, 0, 50, 600)]
    [InlineData("overflow: visible clip", 0, 100, 800, 20)]
    [InlineData("overflow: clip; border: 2px solid; padding: 3px", 12, 102, 56, 26)]
    public void A_box_cuts_off_its_content_at_its_padding_box_along_the_axes_that_it_clips(string overflow, float x, float y, float width, float height)
    {
        var page = new PlainPage($"""
            <body style="margin: 0"><div style="margin: 100px 0 0 10px; width: 50px; height: 20px; {overflow}"><p style="height: 900px">
            """);
        var placer = new Placer(page.Tree.Viewport, new ScrollOffsets(page.Document));

        // With a 2px border and 3px padding, the clip starts at 10 + 2 and 100 + 2 and measures 50
        // + 6 by 20 + 6. An axis that is not clipped keeps the viewport's extent.
        Assert.Equal(new RectangleF(x, y, width, height), placer.Of(page["p"]).Clip.Bounds);
        // The box's own clip is still the viewport, so its border is not cut off by its own
        // overflow.
        Assert.Equal(new RectangleF(0, 0, 800, 600), placer.Of(page["div"]).Clip.Bounds);
    }

    // The user moves the content along an axis that scrolls on its own, and only when a whole pixel of it lies beyond; a
    // box that hides what overflows it moves for scripts alone, and one that shows or clips it not at all. Offsets stay within what there is to see, in whole pixels.
    [Theory]
    [InlineData("overflow: auto", 50, 80.5f, "0 1", "0 40")]
    [InlineData("overflow: scroll hidden", 90.75f, 40, "1 0", "41 0")]
    [InlineData("overflow: hidden", 90, 80, "0 0", "40 40")]
    [InlineData("overflow: auto", 50.5f, 40.5f, "0 0", "0 0")]
    [InlineData("overflow: visible", 90, 80, "0 0", null)]
    [InlineData("overflow: clip", 90, 80, "0 0", null)]
    public void A_box_scrolls_for_the_user_along_the_axes_it_names_and_only_as_far_as_its_content_reaches(
        string overflow, float width, float height, string userAxes, string? furthest)
    {
        // Invariant formatting keeps the point in sizes such as 80.5px; a decimal comma would make
        // the declaration invalid.
        var page = new PlainPage(FormattableString.Invariant($"""
            <body style="margin: 0"><div style="width: 50px; height: 40px; {overflow}"><p style="margin: 0; width: {width}px; height: {height}px">
            """));
        Box box = page["div"];
        var scroll = new ScrollOffsets(page.Document);

        Assert.Equal(userAxes, FormattableString.Invariant($"{ScrollOffsets.UserAxesOf(box).X} {ScrollOffsets.UserAxesOf(box).Y}"));
        Assert.Equal(furthest is not null, ScrollOffsets.Scrolls(box));
        if (furthest is null)
            return;
        // Far beyond the content in every case, so the offset ends at the limit: 90.75 - 50 =
        // 40.75 becomes 41, and 80.5 - 40 = 40.5 becomes 40.
        scroll.TrySet(box, new(1000, 1000));
        Assert.Equal(furthest, FormattableString.Invariant($"{scroll.OffsetOf(box).X} {scroll.OffsetOf(box).Y}"));
        // TrySet tells whether the offset changed. Going back to zero is a change only if the box
        // had moved.
        Assert.Equal(furthest != "0 0", scroll.TrySet(box, new(-5, -5)));
        Assert.Equal(System.Numerics.Vector2.Zero, scroll.OffsetOf(box));
    }
}
