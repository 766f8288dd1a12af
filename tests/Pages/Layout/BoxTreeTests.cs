/*
 * Lays out small pages and checks the box tree that results: how text is cut into fragments, where
 * fragments and markers stand, what scrolls, and that odd or repeated layouts hold up. A test
 * builds a PlainPage, takes a box from it by selector and compares its fragments, bounds or style.
 * The expected numbers rest on a font in which a character at 20 pixels is 10 wide and 20 high, so
 * on a line of 30 the text starts 5 below the top. TextIn gathers a box's text fragments in tree
 * order, markers included, and Describe writes out a whole tree so that two can be compared as
 * text.
 */
using System.Drawing;
using System.Numerics;
using System.Text;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>What painting needs of the boxes and a browser's rectangles do not show.</summary>
public sealed class BoxTreeTests
{
    // Ten characters fit a line.
    private const string Narrow = "<body style='margin: 0; width: 100px; font: 20px/30px any'>";

    /// <summary>
    /// A '|' marks a new fragment, which comes with a new line but also with a new inline box on
    /// the same line. An ellipsis takes one of the ten places, so twelve letters keep nine. An
    /// emoji takes two places and is not split: after seven letters one still fits beside the
    /// ellipsis, after eight none does. Letters count as digits without a zero: bxs is 2 * 676 + 24
    /// * 26 + 19 = 1995, the number after MCMXCIV. Numbers that a style cannot write, such as 0 in
    /// letters or 4000 in Roman numerals, come out in decimal.
    /// </summary>
    [Theory]
    [InlineData("", " one \n two   three ", "one two|three")]
    [InlineData("", "one <b> two </b> three<br> four", "one |two|three|four")]
    [InlineData("", "a well-known -5 unbreakables", "a well-|known -5|unbreakables")]
    [InlineData("", "一二三四五六七八九十，「甲」", "一二三四五六七八九|十，「甲」")]
    [InlineData("", "one two&nbsp;three", "one|two\u00A0three")]
    [InlineData("white-space: pre", " a  long line\n\tb", " a  long line|b")]
    [InlineData("white-space: pre-wrap", "one  two   three", "one  two   |three")]
    [InlineData("white-space: pre-line", "one  \n  two", "one|two")]
    [InlineData("white-space: nowrap; overflow: hidden; text-overflow: ellipsis", "one <b>two three</b> four", "one |two t…")]
    [InlineData("white-space: nowrap; overflow: hidden; text-overflow: ellipsis", "ten  fit in", "ten fit in")]
    [InlineData("white-space: nowrap; overflow: hidden; text-overflow: ellipsis", "abcdefgh <b>jklm</b>", "abcdefgh |…")]
    [InlineData("white-space: nowrap; text-overflow: ellipsis", "one two three", "one two three")]
    [InlineData("white-space: nowrap; overflow: hidden; text-overflow: ellipsis", "abcdefghijkl", "abcdefghi…")]
    [InlineData("white-space: nowrap; overflow: hidden; text-overflow: ellipsis", "abcdefghi<i style='font-size: 10px'>x</i><b>jk</b>", "abcdefghi|x…")]
    [InlineData("white-space: nowrap; overflow: hidden; text-overflow: ellipsis", "abcdefgh😀😀", "abcdefgh…")]
    [InlineData("white-space: nowrap; overflow: hidden; text-overflow: ellipsis", "abcdefg😀😀", "abcdefg😀…")]
    [InlineData("width: 15px; white-space: nowrap; overflow: hidden; text-overflow: ellipsis", "abc", "a…")]
    [InlineData("", "<ol start=9><li><li value=27><li style='list-style: upper-alpha'>", "9. |27. |AB. ")]
    [InlineData("", "<ol start=49 style='list-style: lower-roman'><li>", "xlix. ")]
    [InlineData("", "<ol><li><li style='list-style: lower-roman'><li style='list-style: upper-roman' value=1994><li style='list-style: lower-alpha'>", "1. |ii. |MCMXCIV. |bxs. ")]
    [InlineData("", "<ul><li>a<ul><li>b<li style='list-style: none'>c", "•|a|◦|b|c")]
    [InlineData("", "<ol style='list-style: lower-alpha'><li value=26><li value=52><li value=702><li value=703><li value=0>", "z. |az. |zz. |aaa. |0. ")]
    [InlineData("", "<ol style='list-style: upper-roman'><li value=3999><li><li value=-1>", "MMMCMXCIX. |4000. |-1. ")]
    public void Text_is_cut_into_the_fragments_that_are_drawn(string style, string content, string expected)
    {
        var page = new PlainPage($"{Narrow}<div style='{style}'>{content}");

        Assert.Equal(expected, string.Join('|', TextIn(page["div"]).Select(fragment => fragment.Text)));
    }

    // Each line's text, lines apart by '|'. Ten characters fit a line, so a word of eleven ends a line where it may break.
    [Theory]
    [InlineData("abcdefghi?jk", "abcdefghi?|jk")]
    [InlineData("abcdefghi?!k", "abcdefghi?!k")]
    [InlineData("abcdefghi?\"k", "abcdefghi?\"k")]
    [InlineData("abcdefghi-\"k", "abcdefghi-|\"k")]
    [InlineData("abcdefghi-5", "abcdefghi-|5")]
    [InlineData("abcdefghi-<b>5</b>", "abcdefghi-|5")]
    [InlineData("abcdefghi!(k", "abcdefghi!|(k")]
    [InlineData("abcdefghi!{k", "abcdefghi!|{k")]
    [InlineData("abcdefghi![k", "abcdefghi!|[k")]
    [InlineData("abcdefghia(k", "abcdefghia(k")]
    [InlineData("abcdefghi/(k", "abcdefghi/(k")]
    [InlineData("abcdefghi-ék", "abcdefghi-|ék")]
    [InlineData("abcdefghijé", "abcdefghijé")]
    [InlineData("abcdefghijЖ", "abcdefghijЖ")]
    [InlineData("abcdefghijꓐ", "abcdefghijꓐ")]
    [InlineData("abcdefghij⺀", "abcdefghij|⺀")]
    [InlineData("abcdefghij가", "abcdefghij|가")]
    [InlineData("abcdefghij豈", "abcdefghij|豈")]
    [InlineData("abcdefghij︰", "abcdefghij|︰")]
    [InlineData("abcdefghij﹏", "abcdefghij|﹏")]
    [InlineData("abcdefghij￦", "abcdefghij|￦")]
    [InlineData("一二三四五六七八九十‘甲", "一二三四五六七八九|十‘甲")]
    [InlineData("一二三四五六七八九’十甲", "一二三四五六七八|九’十甲")]
    [InlineData("一二三四五六七八九十\"甲", "一二三四五六七八九|十\"甲")]
    [InlineData("一二三四五六七八九十“甲", "一二三四五六七八九|十“甲")]
    [InlineData("一二三四五六七八九”十甲", "一二三四五六七八|九”十甲")]
    [InlineData("abcdefgh<i style='position: absolute'></i>ijkl", "abcdefghijkl")]
    [InlineData("<span style='white-space: nowrap'>abcdefgh </span> ijk", "abcdefgh|ijk")]
    [InlineData("ab <b style='padding-right: 20px'>cdefgh </b>jk", "ab cdefgh|jk")]
    [InlineData("ab <b style='padding-right: 20px'>cdefgh </b>", "ab|cdefgh")]
    [InlineData("<span style='white-space: pre-wrap'>ab <b style='padding-right: 20px'>cdefgh </b>jk</span>", "ab cdefgh |jk")]
    [InlineData("<ul style='list-style: inside; padding: 0'><li>abcdefghij", "•|abcdefghij")]
    public void A_line_ends_only_where_the_text_may_break(string content, string expected)
    {
        // The padding cases turn on where the padding ends up. With jk behind it, the line may
        // break after the space inside the bold box, and the padding moves down with jk. With
        // nothing behind it, the padding stays beside cdefgh, which makes 30 + 60 + 20 = 110, so
        // the word itself moves down.
        var page = new PlainPage($"{Narrow}<div>{content}");

        IEnumerable<LineFragment> text = TextIn(page["div"]);
        // Fragments belong to one line if they share their top, which holds only while a case
        // keeps to one font size. Joining them within a line hides the cuts between inline boxes
        // that the test above shows.
        Assert.Equal(expected, string.Join('|', text.GroupBy(fragment => fragment.Bounds.Y).Select(line => string.Concat(line.Select(fragment => fragment.Text.ToString())))));
    }

    // Before a forced break, kept spaces count for as far as they fit; a tab goes to the next stop, or the one after if the
    // next is nearer than half a space.
    [Theory]
    [InlineData("white-space: pre-wrap; text-align: right", "ab   \ncd", "50 80")]
    [InlineData("white-space: pre-wrap; text-align: right", "ab         \ncd", "0 80")]
    [InlineData("white-space: pre", "<span style='font-size: 10px'>a</span>bcdefgh\ti", "0 5 80")]
    [InlineData("white-space: pre", "<span style='font-size: 10px'>a</span>bcdefg\ti", "0 5 80")]
    [InlineData("white-space: pre", "<span style='font-size: 10px'>a</span>bcdefgh\t\ti", "0 5 160")]
    public void Alignment_and_tab_stops_put_each_fragment_at_its_place(string style, string content, string expected)
    {
        // Five characters, spaces included, are 50 wide and so start at 50 when aligned right;
        // eleven would overflow and start at 0. Tab stops are 80 apart. The small a and seven
        // letters end at 75, exactly half a space before the stop, which is not nearer than that,
        // so the tab still goes to 80.
        var page = new PlainPage($"{Narrow}<div style='{style}'>{content}");

        Assert.Equal(expected, string.Join(' ', TextIn(page["div"]).Select(fragment => fragment.Bounds.X)));
    }

    [Fact]
    public void Fragments_stand_on_their_lines_and_an_inline_box_has_its_edges_only_at_its_ends()
    {
        var page = new PlainPage($"{Narrow}<div style='text-align: right'>one <b style='padding: 2px 5px'>two three</b>");

        // The first line holds 40 for "one ", 5 of padding and 30 for "two", 75 in all, so it
        // starts at 25. The second holds 50 and the closing padding of 5, so it starts at 45.
        Assert.Equal(
            [new(25, 5, 40, 20), new(70, 5, 30, 20), new(45, 35, 50, 20)],
            TextIn(page["div"]).Select(text => text.Bounds));
        // The two flags tell whether the fragment has the box's left and its right edge. The
        // padding of 2 above and below makes 24 of the text's 20 and raises the top from 5 to 3,
        // though the lines stay 30 apart.
        Assert.Equal(
            [new(new(65, 3, 35, 24), default, true, false), new LineFragment(new(45, 33, 55, 24), default, false, true)],
            page["b"].Fragments.ToArray());
    }

    [Fact]
    public void A_block_inside_inline_boxes_cuts_them_without_edges_at_the_cut()
    {
        var page = new PlainPage($"{Narrow}<div><b style='margin: 0 10px; padding: 0 5px'><i style='padding: 0 3px'>one<p style='margin: 0'>two</p>three</i></b>");

        // The opening piece starts after the margin of 10 and is 5 + 3 + 30 = 38 wide. The closing
        // one starts at 0, two lines further down, and is 50 + 3 + 5 = 58 wide.
        Assert.Equal(
            [new(new(10, 5, 38, 20), default, true, false), new LineFragment(new(0, 65, 58, 20), default, false, true)],
            page["b"].Fragments.ToArray());
        // The inner box starts inside the outer one's padding, at 15, and counts only its own 3 of
        // padding on one side of each piece.
        Assert.Equal(
            [new(new(15, 5, 33, 20), default, true, false), new LineFragment(new(0, 65, 53, 20), default, false, true)],
            page["i"].Fragments.ToArray());
        // Only "one" is pushed in, by 10 + 5 + 3. The paragraph and the text after the cut start
        // at the line's edge.
        Assert.Equal([18, 0, 0], TextIn(page["div"]).Select(text => text.Bounds.X));
    }

    // At 20 pixels the font's ascent is 15: a bullet takes 18 pixels outside its item, or 26 inside, and a number its text.
    [Theory]
    [InlineData("disc", "outside", -18, 18)]
    [InlineData("square", "outside", -18, 18)]
    [InlineData("circle", "inside", 0, 26)]
    [InlineData("square", "inside", 0, 26)]
    [InlineData("decimal", "outside", -30, 30)]
    [InlineData("decimal", "inside", 0, 30)]
    public void A_marker_stands_before_its_items_text_by_its_kinds_width(string type, string position, float left, float width)
    {
        var page = new PlainPage($"{Narrow}<ul style='margin: 0; padding: 0 0 0 40px; list-style: {type} {position}'><li>a");

        LineFragment marker = TextIn(page["li"]).First();
        // The list's padding puts the item at 40, so an outside disc starts at 22 and ends where
        // the item begins. "1. " is three characters, hence 30.
        Assert.Equal(new RectangleF(40 + left, 5, width, 20), marker.Bounds);
        // The item's last child is its text, which an inside marker pushes along by its own width
        // and an outside one leaves at 40.
        Assert.Equal(position == "inside" ? 40 + width : 40, page["li"].Children.ToArray()[^1].Fragments.ToArray()[0].Bounds.X);
    }

    [Fact]
    public void An_empty_item_keeps_its_marker_on_the_one_line_it_is_given()
    {
        var page = new PlainPage($"{Narrow}<ul style='margin: 0; padding: 0 0 0 40px'><li style='margin-top: 7px'></li><li>b");

        Box[] items = [.. page.Document.QuerySelectorAll("li").Select(item => page.Tree.BoxOf(item)!)];
        // The empty item is as high as one line, 30, so the next starts at 7 + 30 = 37.
        Assert.Equal([new(40, 7, 60, 30), new RectangleF(40, 37, 60, 30)], items.Select(item => item.Bounds));
        // The marker stands 18 to the left of the item and 5 below its top, as it would beside
        // text.
        Assert.Equal(new RectangleF(22, 12, 18, 20), TextIn(items[0]).Single().Bounds);
    }

    /// <summary>
    /// The fractions come from rounding the baseline and not the text's top. At 13px the ascent is
    /// 9.75: on a line of 21, half the leading is 4, the baseline 13.75 goes down to 13, and the
    /// text starts at 13 - 9.75 = 3.25. On a line of 10, a 20px text has negative leading and
    /// starts 5 above the line.
    /// </summary>
    [Theory]
    [InlineData("20px/30px", 5)]
    [InlineData("13px/21px", 3.25)]
    [InlineData("13px/15px", 0.25)]
    [InlineData("13px/1.3", 1.25)]
    [InlineData("20px/10px", -5)]
    public void A_lines_text_stands_half_the_leading_below_its_top_rounded_down_to_a_pixel(string font, float top)
    {
        var page = new PlainPage($"<body style='margin: 0'><div style='font: {font} any'>ab");

        Assert.Equal(top, TextIn(page["div"]).Single().Bounds.Y);
    }

    // A hidden box scrolls for scripts alone, and a box whose content fits, not at all.
    [Theory]
    [InlineData("overflow: auto", "height: 300px", 0, 1)]
    [InlineData("overflow: scroll", "width: 300px; height: 300px", 1, 1)]
    [InlineData("overflow-x: scroll; overflow-y: hidden", "width: 300px; height: 300px", 1, 0)]
    [InlineData("overflow: hidden auto", "width: 300px; height: 300px", 0, 1)]
    [InlineData("overflow: scroll", "height: 100.5px", 0, 0)]
    [InlineData("overflow: scroll", "height: 101px", 0, 1)]
    [InlineData("overflow: hidden", "height: 300px", 0, 0)]
    [InlineData("overflow: clip", "height: 300px", 0, 0)]
    [InlineData("overflow: visible", "height: 300px", 0, 0)]
    public void The_user_scrolls_a_box_only_along_the_axes_that_it_lets_them(string overflow, string content, float x, float y)
    {
        var page = new PlainPage($"<div style='width: 100px; height: 100px; {overflow}'><p style='margin: 0; {content}'></p></div>");

        // An axis is 1 if the user may scroll along it and 0 if not. Half a pixel too much, as
        // with 100.5, does not count as overflow, while a whole one does.
        Assert.Equal(new Vector2(x, y), ScrollOffsets.UserAxesOf(page["div"]));
    }

    [Fact]
    public void The_viewport_takes_over_the_overflow_and_background_of_the_body_and_does_not_scroll_to_fixed_boxes()
    {
        // The paragraph is positioned against the viewport, since the div around it is not
        // positioned, so the div's hidden overflow does not cut it off. Its width is padding
        // alone, 450 on each side.
        var page = new PlainPage("""
            <body style="margin: 10px; overflow-x: hidden; background: red">
            <div style="height: 700px; overflow: hidden"><p style="position: absolute; left: 0; padding: 1px 450px"></div>
            <nav style="position: fixed; top: 2000px; width: 9px; height: 9px">
            """);

        Box viewport = page.Tree.Viewport;
        // Only overflow-x is set on the body; CSS turns a visible overflow-y into auto when the
        // other axis is hidden.
        Assert.Equal((Overflow.Hidden, Overflow.Auto), (viewport.Style.OverflowX, viewport.Style.OverflowY));
        // Once the viewport has taken the overflow over, the body must not clip as well.
        Assert.False(page["body"].Style.ClipsOverflow);
        Assert.Same(page["body"], page.Tree.BackgroundSource);
        Assert.Same(viewport, page["p"].ContainingBlock);
        // The width is the paragraph's 900, and the height is the div's 700 with the body's
        // margins of 10 above and below. The fixed box at 2000 adds nothing.
        Assert.Equal(new RectangleF(0, 0, 900, 720), viewport.ScrollableArea);
    }

    [Theory]
    [InlineData("<div>")]
    [InlineData("<span>a ")]
    [InlineData("<div style='display: inline-block; height: 90%'>a")]
    [InlineData("<div style='display: flex; height: 99%'>a<div style='display: flex; flex-flow: column wrap; padding: 1%'>b")]
    [InlineData("<div style='position: absolute; font-size: 1e30em; width: 1e38%; margin: -1e9px; transform: scale(1e30)'>a")]
    public void Absurd_nesting_is_cut_off(string level)
    {
        // The rule's right end matches any element, and the p it then looks for among the
        // ancestors is in none of the cases. A matcher that tried each choice of twenty ancestors
        // out of a thousand would not come to an end.
        string slowRule = $"<style>p {string.Concat(Enumerable.Repeat("* ", 20))} {{ color: red }}</style>";
        // No level closes its elements, so each lies inside the one before it.
        var page = new PlainPage(slowRule + string.Concat(Enumerable.Repeat(level, 1000)));

        // Elements below the limit stay in the document but get no box, so the count comes to the
        // limit exactly.
        Assert.Equal(BoxTreeBuilder.DeepestNesting, page.Document.All.Count(each => page.Tree.BoxOf(each) is not null));
        // Sizes such as 1e38% overflow a float easily, and an infinity or NaN in one box would
        // spread to the area of those around it.
        Assert.True(float.IsFinite(page.Tree.Viewport.ScrollableArea.Height));
    }

    [Fact]
    public void A_layout_after_a_change_that_takes_up_the_last_trees_boxes_equals_a_first_layout()
    {
        // This page lives through the whole loop, so each layout starts from the tree that the
        // seed before it left behind.
        var page = new PlainPage(GeneratedPage.Make(0));
        for (int seed = 1; seed <= 40; seed++)
        {
            var fresh = new PlainPage(GeneratedPage.Make(seed));
            // Only the body's content is replaced. What GeneratedPage puts outside it stays as
            // seed 0 made it, so the comparison needs that part not to depend on the seed.
            page.Document.Body!.InnerHtml = fresh.Document.Body!.InnerHtml;
            // A new PlainPage comes laid out, but a change to its document shows in the tree only
            // after this call.
            page.LayOut();

            Assert.Equal(Describe(fresh.Tree.Viewport), Describe(page.Tree.Viewport));
        }
    }

    /// <summary>Every box, with what it is, where it is and what it shows, a line each.</summary>
    private static string Describe(Box box)
    {
        var lines = new StringBuilder();
        Add(box, 0);
        return lines.ToString();

        // Each box is written before its children and indented by its depth, so the same boxes
        // under different parents give different texts.
        void Add(Box box, int depth)
        {
            lines.Append(' ', depth).Append($"{box.Kind} {box.Element?.LocalName} {box.Bounds} {box.ScrollableArea}")
                .Append($" {box.Padding}");
            foreach (LineFragment fragment in box.Fragments)
                lines.Append($" [{fragment.Bounds} {fragment.Text.Span}]");
            lines.AppendLine();
            foreach (Box child in box.Children)
                Add(child, depth + 1);
        }
    }

    /// <summary>
    /// Goes down to the text boxes and leaves out the fragments of inline boxes on the way, which
    /// carry edges and no text. A box with neither text nor children yields nothing.
    /// </summary>
    private static IEnumerable<LineFragment> TextIn(Box box) =>
        box.Kind == BoxKind.Text ? box.Fragments.ToArray() : box.Children.ToArray().SelectMany(TextIn);
}
