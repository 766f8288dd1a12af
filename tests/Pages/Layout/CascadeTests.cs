/*
 * Lays out small HTML pages and checks the computed styles of their boxes: which declaration wins,
 * what selectors match, what is inherited, and how values and shorthands are read. Building a
 * PlainPage runs the first layout, and its indexer finds a box by tag name. A test that changes
 * the document afterwards has to call LayOut before it reads styles again. Selector tests mark
 * matches with z-index 1 and take AngleSharp's own queries as the measure, for sheets and for
 * SelectorQuery alike. StyleOf serves the tests that need just one paragraph's style.
 */
using System.Drawing;
using System.Numerics;
using AngleSharp.Dom;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class CascadeTests
{
    private static readonly Rgba Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255);

    /// <summary>
    /// Each case gives one paragraph competing widths. An unknown pseudo-class such as p:odd drops
    /// its whole list, #a included, while :is() drops just the part it cannot use. Widths that do
    /// not parse, calc() among them here, leave the earlier 1PX standing. The unit cases rest on an
    /// 800 by 600 viewport and a 16px root font: 9pt is 9 * 96 / 72 = 12. An em width uses the
    /// element's own final font size, though that is declared later: 1.5 * 10 = 15, times 2 is 30.
    /// </summary>
    [Theory]
    [InlineData("#a { width: 1px } p.b { width: 2px }", "", 1)]
    [InlineData("p { width: 1px } p { width: 2px }", "", 2)]
    [InlineData("p.b { width: 1px }</style><style>.b { width: 2px } p.c { width: 3px }", "", 3)]
    [InlineData("p, #other { width: 1px } .b { width: 2px }", "", 2)]
    [InlineData("#a { width: 1px }", "width: 2px", 2)]
    [InlineData("p { width: 1px ! important } #a { width: 2px }", "width: 3px", 1)]
    [InlineData("#a { width: 1px !important }", "width: 2px !important; width: 3px", 2)]
    [InlineData("p { WIDTH: /* one */ 1PX; width: 2; width: -3px; width: 4px 4px; width: calc(5px) }", "", 1)]
    [InlineData("p { width: 1px } p::before, p::first-line, p:first-letter { width: 2px } p:odd, #a { width: 3px }", "", 1)]
    [InlineData("p { width: 1px } #a:not(i, p::before) { width: 2px } :is(#a, p::after) { width: 3px }", "", 3)]
    [InlineData("@media print { p { width: 2px } } } { oops } p { colour: red; width: 1px", "", 1)]
    [InlineData("div { width: 7px }", "width: inherit", 7)]
    [InlineData("", "width: 9pt", 12)]
    [InlineData("", "width: 10vw", 80)]
    [InlineData("", "width: 10vh", 60)]
    [InlineData("div { font-size: 10px } p { font-size: 50px }", "width: 2em; font-size: 1.5em", 30)]
    [InlineData("html { font-size: 2rem } div { font-size: 10px }", "width: 2rem", 64)]
    public void The_strongest_valid_declaration_wins(string sheet, string attribute, float width)
    {
        // The sheet goes in as it stands, so a case can close the style element and open a second
        // one. The attribute sits in single quotes and therefore must not contain any.
        var page = new PlainPage($"<style>{sheet}</style><div><p id=a class='b c' style='{attribute}'></p></div>");

        Assert.Equal(Length.Pixels(width), page["p"].Style.Width);
    }

    /// <summary>
    /// The final p counts as a compound too: 31 divs make 32 and the rule applies, 32 divs make 33
    /// and the width stays at the 1px of the plain rule.
    /// </summary>
    [Theory]
    [InlineData(31, 2)]
    [InlineData(32, 1)]
    public void A_selector_of_thirty_two_compounds_is_kept_and_a_longer_one_dropped(int divs, float width)
    {
        // Forty nested divs are more than either selector asks for, so the longer one would match
        // if it were kept, and the limit alone decides the result.
        string nested = string.Concat(Enumerable.Repeat("<div>", 40));
        var page = new PlainPage($"<style>p {{ width: 1px }} {string.Concat(Enumerable.Repeat("div ", divs))}p {{ width: 2px }}</style>{nested}<p></p>");

        Assert.Equal(Length.Pixels(width), page["p"].Style.Width);
    }

    /// <summary>
    /// In the cascade, important declarations of the browser's own sheet outrank important ones of
    /// the page, the reverse of the order for normal declarations.
    /// </summary>
    [Fact]
    public void What_the_built_in_sheet_holds_important_holds_against_a_pages_important_declarations()
    {
        var page = new PlainPage("""
            <style>input { overflow: visible !important; line-height: 40px !important; width: 30px !important }</style>
            <input type=button value=Go>
            """);

        ComputedStyle style = page["input"].Style;
        // The width does get through, which shows that the page's rule matched and that overflow
        // and line height were held back one by one.
        Assert.Equal((Overflow.Clip, default(LineHeight), Length.Pixels(30)), (style.OverflowX, style.LineHeight, style.Width));
    }

    /// <summary>
    /// A case names only a selector, since AngleSharp supplies the expected elements. For example,
    /// li:nth-child(2n+1) finds the first and third items of both the outer and the inner list. In
    /// the paragraph, p &gt; :nth-of-type(2n) finds the second i and the second b, where counting
    /// all siblings would pick the b, the s and the last i.
    /// </summary>
    [Theory]
    [InlineData("li:nth-child(2n+1)")]
    [InlineData(":nth-child(-n+2).x")]
    [InlineData("ul > :nth-child(3)")]
    [InlineData("li:nth-last-child(2)")]
    [InlineData("li:only-child, b:first-of-type")]
    [InlineData("li:nth-of-type(2n), li:nth-last-of-type(1)")]
    [InlineData("b:last-of-type, b:only-of-type")]
    [InlineData(".x + li")]
    [InlineData(".x ~ li b")]
    [InlineData("body > ul li > b")]
    [InlineData("ul > li + li ul > .x ~ *")]
    [InlineData("li:not(.x):first-child")]
    [InlineData(":not(.x) > [title]")]
    [InlineData("li:not(.x ~ li, :last-child)")]
    [InlineData(".x ~ li ~ li > b, li + .x ~ li")]
    [InlineData("li:nth-child(2n+1 of :not(.x)), :nth-last-child(1 of .x) b")]
    [InlineData("li:nth-last-child(-n+2 of li:not(:first-child))")]
    [InlineData("li:nth-last-child(3 of li), b:nth-last-child(1 of b)")]
    [InlineData(":is(.x, b)")]
    [InlineData(":is(.x ~ li, ul > :first-child) b, :where(li:last-child) > *")]
    [InlineData("UL LI.x")]
    [InlineData("li:has(> b), ul:has(> .x ~ li > b)")]
    [InlineData("li:has(b), li.x:has(ul b)")]
    [InlineData("li:has(~ li > i), li:has(+ .x)")]
    [InlineData("li:has(~ li:has(~ li:has(i)))")]
    [InlineData("li:not(:has(b)), :is(li:has(> i)) ~ li, li:has(> :nth-child(2 of li))")]
    [InlineData("li:has(+ .x)")]
    [InlineData("ul:has(> i, > b), s")]
    [InlineData("p > :first-of-type")]
    [InlineData("p > :last-of-type")]
    [InlineData("p > :only-of-type, p :only-child")]
    [InlineData("p > :nth-of-type(2n)")]
    [InlineData("p > :nth-last-of-type(2), p > :nth-child(3)")]
    [InlineData("p > :nth-last-child(2n+1 of i, s)")]
    public void Selectors_match_what_a_query_finds(string selector)
    {
        // The list of the paragraph mixes tags, so that counting among siblings of one type differs from counting all.
        var page = new PlainPage($$"""
            <style>{{selector}} { z-index: 1 }</style>
            <ul><li><b title></b><li class=x><ul><li class=x><b></b><li><li><b></b></ul><li><i><b></b></i><li></ul>
            <p><i></i><b></b><i class=x></i><s><u></u></s><b></b><i></i></p>
            """);

        IElement body = page.Document.Body!;
        // The query is lazy and runs again at each assertion below, reading the boxes as they are
        // then. Every element under the body needs a box here. As z-index is not inherited, a
        // match does not mark its descendants.
        IEnumerable<IElement> styled = body.QuerySelectorAll("*").Where(each => page.Tree.BoxOf(each)!.Style.ZIndex == 1);
        // Without this, a selector that neither side understands or matches would pass as two
        // empty lists.
        Assert.NotEmpty(styled);
        // The sequences are compared in order, so this also relies on both sides listing elements
        // in document order.
        Assert.Equal(body.QuerySelectorAll(selector), styled);

        // Scripts' queries match as sheets do, also from within the page, where the ancestors' siblings are counted on demand.
        var query = new SelectorQuery(() => { });
        // The inner list starts a query below the root: results must lie inside it, yet a selector
        // such as body > ul li > b still looks at ancestors outside it.
        IElement inner = page.Document.QuerySelector("ul ul")!;
        Assert.Equal(styled, query.All(page.Document, selector));
        Assert.Equal(inner.QuerySelectorAll(selector), query.All(inner, selector));
        // Selectors for the paragraph find nothing in the inner list, so null on both sides counts
        // as agreement.
        Assert.Equal(inner.QuerySelector(selector), query.First(inner, selector));
        // Asks about every element by itself, so a false match shows up as well as a missed one.
        Assert.Equal(styled, body.QuerySelectorAll("*").Where(each => query.Matches(each, selector)));
    }

    // The sheets and the store of places outlast a layout; what one pass found among siblings must not reach the next.
    [Theory]
    [InlineData(".x ~ i")]
    [InlineData("i:has(~ .x)")]
    [InlineData("i:nth-child(1 of .x), i:nth-last-child(1 of .x)")]
    public void A_layout_after_a_change_of_classes_matches_the_changed_page(string selector)
    {
        var page = new PlainPage($$"""<style>{{selector}} { z-index: 1 }</style><p><i></i><i class=x></i><i></i><i></i><i></i></p>""");
        IElement[] items = [.. page.Document.QuerySelectorAll("i")];
        // A local function rather than a stored list, so that each call reads the boxes of the
        // latest layout.
        IEnumerable<IElement> Styled() => items.Where(each => page.Tree.BoxOf(each)!.Style.ZIndex == 1);
        // Checks the first pass as well, so that its answers are known to differ from those wanted
        // after the change.
        Assert.Equal(page.Document.QuerySelectorAll(selector), Styled());

        (items[1].ClassName, items[3].ClassName) = (null, "x");
        // The class has moved from the second i to the fourth. For .x ~ i the styled items shrink
        // from the third, fourth and fifth to the fifth alone; anything remembered from the first
        // pass would still style the third.
        page.LayOut();
        Assert.Equal(page.Document.QuerySelectorAll(selector), Styled());
    }

    [Theory]
    [InlineData(":scope > li")]
    [InlineData(":scope li > b, :scope")]
    public void A_query_names_the_element_it_starts_from_as_scope(string selector)
    {
        var page = new PlainPage("<ul><li><b></b><li><ul><li><b></b></ul></ul>");
        IElement inner = page.Document.QuerySelector("ul ul")!;
        var query = new SelectorQuery(() => { });

        // The starting element is the scope but never a result, so the bare :scope in the second
        // case adds nothing to this list.
        Assert.Equal(inner.QuerySelectorAll(selector), query.All(inner, selector));
        Assert.Equal(page.Document.QuerySelectorAll(selector), query.All(page.Document, selector));
        // Here the element tested is its own scope: the bare :scope matches it, while :scope > li
        // cannot, as the list is not its own child.
        Assert.Equal(inner.Matches(selector), query.Matches(inner, selector));
    }

    // Attribute names of HTML elements are lowercase and matched in any case, those of an svg keep theirs; tags match in any case.
    [Theory]
    [InlineData("[viewBox]", "svg")]
    [InlineData("[viewbox], [gradientunits]", "")]
    [InlineData("svg[preserveAspectRatio=none]", "svg")]
    [InlineData("[data-Side]", "p")]
    [InlineData("[DATA-SIDE=left], [Title]", "p, i")]
    [InlineData("[title][viewBox]", "svg")]
    [InlineData("linearGradient", "svg > *")]
    [InlineData("LINEARGRADIENT stop, svg p", "stop")]
    [InlineData("P, I[title]", "p, i")]
    public void Names_in_selectors_keep_the_case_rules_of_html(string selector, string styled)
    {
        // The parser lowercases DATA-SIDE and TITLE on the HTML elements but keeps viewBox on the
        // svg. The svg has a title too, and [Title] must pass it by because its names are compared
        // exactly, while the i with the same attribute matches.
        var page = new PlainPage($$"""
            <style>{{selector}} { z-index: 1 }</style>
            <p DATA-SIDE=left></p><svg viewBox="0 0 1 1" preserveAspectRatio=none title=t>
            <linearGradient gradientUnits=userSpaceOnUse><stop></stop></linearGradient></svg><i TITLE=u></i>
            """);

        IElement[] elements = [.. page.Document.Body!.QuerySelectorAll("*")];
        // An empty string is not a valid selector, so a case that expects no match gets an empty
        // array instead of a query.
        IElement[] expected = styled.Length == 0 ? [] : [.. page.Document.QuerySelectorAll(styled)];
        Assert.Equal(expected, elements.Where(each => page.Tree.BoxOf(each)!.Style.ZIndex == 1));
        // Holds the table of cases itself against AngleSharp, so a wrong expectation fails even if
        // the layout agrees with it.
        Assert.Equal(page.Document.QuerySelectorAll(selector), expected);
    }

    [Fact]
    public void A_later_layout_sees_changed_attributes_and_states()
    {
        var page = new PlainPage("<style>p:active { height: 5px } input:focus { width: 6px }</style><p style=width:1px><input>");
        // Shows that the :active rule does not apply yet, so the height of 5 below can only come
        // from the changed state.
        Assert.Equal(Length.Auto, page["p"].Style.Height);

        page["p"].Element!.SetAttribute("style", "width: 2px");
        page["p"].Element!.SetPseudoClass("active");
        page["input"].Element!.SetPseudoClass("focus");
        page.LayOut();

        // The paragraph combines both kinds of change: 2 from the new style attribute and 5 from
        // the rule for :active.
        Assert.Equal((new SizeF(2, 5), 6), (page["p"].Bounds.Size, page["input"].ContentBox.Width));
    }

    [Fact]
    public void Text_properties_are_inherited_and_decoration_reaches_the_content_in_flow()
    {
        var page = new PlainPage("""
            <div style="font: italic bold 10px/2 'Fine Print', serif; color: red; opacity: .5; visibility: hidden;
                        text-shadow: 1px .2em, blue 0 0 3px; text-decoration: underline; pointer-events: none">
            <p style="font-size: 200%; color: blue; text-decoration: line-through"><span></span><button></button>
            <b style="display: inline-flex"></b><i style="position: absolute"></i>
            <s style="visibility: unset; pointer-events: unset; opacity: unset"></s>
            """);

        ComputedStyle style = page["span"].Style;
        // The size is 200% of the div's 10px. The line height was given as the bare number 2,
        // which is inherited as a factor and not as 20px, so it becomes 2 * 20 = 40.
        Assert.Equal((new FontDescription("Fine Print", 20, 700, true), 40), (style.Font, page["span"].LineHeight));
        Assert.Equal((Blue, false, 1), (style.Colour, style.Visible, style.Opacity));
        // unset takes the parent's value for inherited properties, so the s stays hidden and
        // without pointer, but returns opacity, which is not inherited, to 1.
        Assert.Equal((false, false, 1), (page["s"].Style.Visible, page["s"].Style.TakesPointer, page["s"].Style.Opacity));
        // Shadows are inherited as computed on the div: .2em is 2 from its 10px font, not 4 from
        // the span's 20px, and the shadow without a colour keeps the div's red although the
        // paragraph is blue.
        Assert.Equal([new(1, 2, 0, Red), new(0, 0, 3, Blue)], style.TextShadows);
        Assert.Equal(TextDecoration.Underline | TextDecoration.LineThrough, style.TextDecoration);
        // Decoration spreads through boxes in the flow of the line, but stops at a button, an
        // inline-flex box and an absolutely positioned one.
        Assert.Equal(
            (TextDecoration.None, TextDecoration.None, TextDecoration.None),
            (page["button"].Style.TextDecoration, page["b"].Style.TextDecoration, page["i"].Style.TextDecoration));
    }

    /// <summary>
    /// Expected values are written as red, green, blue, alpha. Channels are clamped and rounded:
    /// 300 becomes FF, and an alpha of .5 is 127.5, rounded to 80. The last three notations are
    /// invalid, so the red declared before them remains.
    /// </summary>
    [Theory]
    [InlineData("RebeccaPurple", 0x663399FF)]
    [InlineData("transparent", 0)]
    [InlineData("#1a2", 0x11AA22FF)]
    [InlineData("#10203040", 0x10203040)]
    [InlineData("rgba(300, 16, 32, .5)", 0xFF102080)]
    [InlineData("rgb(100% 0% 20% / 25%)", 0xFF003340)]
    [InlineData("hsl(210, 50%, 40%)", 0x336699FF)]
    [InlineData("currentColor", 0x0000FFFF)]
    [InlineData("#12", 0xFF0000FF)]
    [InlineData("#ggg", 0xFF0000FF)]
    [InlineData("rgb(1, 2)", 0xFF0000FF)]
    public void Colours_are_read_in_every_notation(string colour, uint expected)
    {
        var (red, green, blue, alpha) = StyleOf($"background: red; background-color: {colour}; color: blue").BackgroundColour;

        // Red fills the top eight bits, where 80 or more would read as a negative int; the cast
        // compares the same bits as unsigned.
        Assert.Equal(expected, (uint)(red << 24 | green << 16 | blue << 8 | alpha));
    }

    [Fact]
    public void Shorthands_set_their_parts_in_order_and_reset_the_rest()
    {
        ComputedStyle style = StyleOf("""
            margin-left: 1px; margin: 2px 3px; margin-left: 4px; border-top-color: blue; border: solid 2.5px; border-left: none;
            border-radius: 1px 2px / 50%; border-image: url("a b.png") 4 25% fill / 2px round; color: red;
            background-color: red; background: url(felt.png) bottom right / 10px no-repeat
            """);

        // The margin shorthand overwrites the earlier 1px with 3px, and only the later margin-left
        // of 4px survives it.
        Assert.Equal(new Edges(2, 3, 2, 4), Edges.Of(style.Margin, 0));
        // Widths of 2.5px come down to 2, and a side of style none has width 0. The border
        // shorthand also resets the earlier blue to the text colour, which is red.
        Assert.Equal((new Sides<float>(2, 2, 2, 0), Red), (style.BorderWidth, style.BorderColour(0)));
        // Two radii go to opposite corners in turn, so the fourth corner takes the second, 2px,
        // and the single value after the slash serves all corners vertically.
        Assert.Equal(new LengthPair(Length.Pixels(2), Length.Percent(50)), style.Radii[3]);
        Assert.Equal(("base/a b.png", Length.Percent(25)), (style.BorderImageUrl, style.BorderImageSlice.Left));
        Assert.Equal((true, BorderImageRepeat.Round), (style.BorderImageFill, style.BorderImageRepeat));
        // The background shorthand names no colour and so clears the red set just before it.
        Assert.Equal((default, "base/felt.png"), (style.BackgroundColour, style.BackgroundImage.Url));
        Assert.Equal((false, false), style.BackgroundRepeats);
        Assert.Equal(new LengthPair(Length.Percent(100), Length.Percent(100)), style.BackgroundPosition);
        Assert.Equal(new LengthPair(Length.Pixels(10), Length.Auto), style.BackgroundSize);
    }

    /// <summary>
    /// A direction to a corner depends on the box: for 200 by 100 it is atan(100 / 200) = 26.57
    /// degrees from the vertical, and the other corners mirror it, as in 180 - 26.57 = 153.43.
    /// </summary>
    [Theory]
    [InlineData("", 180)]
    [InlineData("to left,", 270)]
    [InlineData("-.25turn,", 270)]
    [InlineData("to top right,", 26.57)]
    [InlineData("to left bottom,", 206.57)]
    [InlineData("to top,", 0)]
    [InlineData("to right,", 90)]
    [InlineData("to bottom right,", 153.43)]
    [InlineData("to top left,", 333.43)]
    [InlineData("100grad,", 90)]
    [InlineData("3.14159rad,", 180)]
    public void A_gradient_keeps_its_direction_and_stops(string direction, double degrees)
    {
        var gradient = StyleOf($"background: linear-gradient({direction} red 10% 1em, blue)").BackgroundImage.Gradient!;

        Assert.Equal(degrees, gradient.AngleIn(200, 100), 0.01);
        // A colour with two positions becomes two stops, 1em being 16px here, and a stop without a
        // position stays Auto.
        Assert.Equal([new(Red, Length.Percent(10)), new(Red, Length.Pixels(16)), new(Blue, Length.Auto)], gradient.Stops);
    }

    // The weakest of rules, in pixels unless a percent sign ends them; only an image's count.
    [Theory]
    [InlineData("width=30 height='10%'", "", "30px 10%")]
    [InlineData("width=' 12.5 ' height=abc", "", "12.5px auto")]
    [InlineData("width=30px height=7em", "", "30px 7px")]
    [InlineData("width=30 height=20", "img { width: 5px }", "5px 20px")]
    public void An_images_size_attributes_give_way_to_every_rule(string attributes, string sheet, string size)
    {
        // The paragraph carries the same attributes as the image to show that they do nothing
        // there. In the third case the unit of 7em is ignored and 7 is read as pixels.
        var page = new PlainPage($"<style>{sheet}</style><img {attributes}><p {attributes}>");

        Assert.Equal(size, $"{Show(page["img"].Style.Width)} {Show(page["img"].Style.Height)}");
        Assert.Equal((Length.Auto, Length.Auto), (page["p"].Style.Width, page["p"].Style.Height));

        // Formats with the invariant culture, so that 12.5 keeps its point whatever the machine's
        // locale.
        static string Show(Length length) => length.Kind switch
        {
            LengthKind.Pixels => FormattableString.Invariant($"{length.Value}px"),
            LengthKind.Percent => FormattableString.Invariant($"{length.Value}%"),
            _ => "auto",
        };
    }

    /// <summary>
    /// The bound is read from LinearGradient, so both cases move with it.
    /// </summary>
    [Theory]
    [InlineData(LinearGradient.MostStops, true)]
    [InlineData(LinearGradient.MostStops + 1, false)]
    public void A_gradient_of_too_many_stops_is_left_out(int stops, bool isKept)
    {
        string colours = string.Join(", ", Enumerable.Range(0, stops).Select(i => i % 2 == 0 ? "red" : "blue"));

        Assert.Equal(isKept, StyleOf($"background: linear-gradient(30deg, {colours})").BackgroundImage.Gradient is not null);
    }

    [Fact]
    public void Transforms_apply_from_the_last_to_the_first_around_their_origin()
    {
        ComputedStyle style = StyleOf("transform: translate(50%, 1px) rotate(90deg) scale(2); transform-origin: left bottom");

        // The top right corner lies at (10, -20) from the origin (100, 220). Scaling gives (20,
        // -40), turning gives (40, 20), and moving by half the width of 10 and by 1 gives (45,
        // 21), which is (145, 241) on the page.
        Vector2 corner = Vector2.Transform(new(110, 200), style.TransformOf(new RectangleF(100, 200, 10, 20)));

        // Rounded because the sine and cosine of the turn leave small errors.
        Assert.Equal(new Vector2(145, 241), Vector2.Round(corner));
    }

    /// <summary>
    /// The declarations go inside a rule of a sheet, not an attribute, so they may contain double
    /// quotes.
    /// </summary>
    private static ComputedStyle StyleOf(string declarations) =>
        new PlainPage($"<style>p {{ {declarations} }}</style><p>")["p"].Style;
}
