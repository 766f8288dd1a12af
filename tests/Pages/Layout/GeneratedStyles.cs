/*
 * Builds one HTML page that is the same on each run, since its random choices come from generators
 * with fixed seeds. Make runs Case once per seed; each run appends its rules to one shared sheet
 * and its small element tree to one shared body, with the seed in the class and id names tying the
 * two together. Case and Child both fill in styles through Declarations, which draws from
 * Vocabulary. Make then joins head, sheet and trees with two parts that involve no chance:
 * Elements, for default styles, and EveryValue. The order of the draws decides the page, so
 * moving, adding or dropping one changes the cases that follow it in the same generator.
 */
using System.Text;

namespace Tava.Tests.Pages;

/// <summary>
/// A seeded page of small element trees, each styled by its attributes and by rules of several weights, with values of
/// every supported property in every notation: valid ones, ones that either reader turns down, and the words that take
/// a parent's or the first value.
/// </summary>
internal static class GeneratedStyles
{
    public const string Name = "generated-styles";

    /// <summary>
    /// Seeds run from 0 to one less than this. Raising it adds cases at the end and leaves the
    /// earlier ones as they were, because no generator is shared between cases.
    /// </summary>
    private const int Cases = 60;

    public static string Folder => Repository.PathOf("tests/Pages/Layout/Browser/Styles");

    /// <summary>Values that both this library and a browser take, and some that both turn down.</summary>
    private static readonly (string Property, string[] Values)[] Vocabulary =
    [
        ("display", ["block", "inline", "inline-block", "flex", "inline-flex", "list-item", "flow-root", "none", "blocky", "Flex", "INLINE-BLOCK"]),
        ("position", ["static", "relative", "absolute", "fixed"]),
        ("box-sizing", ["border-box", "content-box"]),
        ("min-width", ["0", "10px", "2em", "50%", "auto", "min-content", "max-content", "fit-content", "-5px", "7", "1E1px", "10VW", ".5e1em"]),
        ("min-height", ["12px", "1.5rem", "25%", "auto", "-1px"]),
        ("max-width", ["none", "100px", "30%", "1.5em", "max-content", "-1px", "auto"]),
        ("max-height", ["none", "40px", "2vh", "min-content"]),
        ("padding", ["1px 2px", "1em", "3px 4px 5px", "1px 2px 3px 4px", "-1px", "0", "2px 3px 4px 5px 6px", "+3PX 2Em"]),
        ("padding-left", ["2rem", "7px", "9pt"]),
        ("margin", ["1px 2px", "-3px", "0.5em", "1px 2px 3px 4px", "1px -2px 3px", "/* gap */ 4px"]),
        ("margin-top", ["5px", "-1.5em"]),
        ("border", ["2px solid red", "thin dotted", "thick double blue", "none", "1.5px dashed rgb(1, 2, 3)", "medium inset", "solid 0.4px", "3px wavy red"]),
        ("border-width", ["1px 2px", "thick", "0.6px 2.9px 4px", "-1px"]),
        ("border-style", ["solid none", "hidden dashed", "groove ridge outset inset", "dotted"]),
        ("border-color", ["red blue", "currentColor", "#0a0 #00f8 transparent"]),
        ("border-left", ["3px solid", "ridge 1em green", "none"]),
        ("border-top-width", ["0.5px", "2.7px", "1em"]),
        ("border-bottom-style", ["double", "none"]),
        ("border-right-color", ["hsl(0, 100%, 50%)", "currentcolor"]),
        ("border-radius", ["5px", "10% 5px", "1px 2px 3px 4px / 5px", "50%", "-1px", "2px / 3px 4px"]),
        ("border-top-left-radius", ["3px 6px", "1em"]),
        ("border-image-source", ["url(b.png)", "none"]),
        ("border-image-slice", ["10", "10% 20", "fill 5 6 7 8", "30%", "1 2 3", "-1"]),
        ("border-image-repeat", ["stretch", "repeat", "round"]),
        ("overflow", ["visible", "hidden", "clip", "scroll", "auto", "hidden visible", "clip visible", "visible auto", "auto hidden"]),
        ("overflow-x", ["scroll", "clip"]),
        ("flex-direction", ["row", "row-reverse", "column", "column-reverse"]),
        ("flex-wrap", ["wrap", "nowrap", "wrap-reverse"]),
        ("flex-flow", ["column wrap", "wrap-reverse row-reverse", "column", "wrap wrap"]),
        ("flex", ["1", "2 3", "0 0 10px", "auto", "none", "1 1 0%", "3 20%", "content", "1 2 3", "20px 2", "0"]),
        ("flex-grow", ["0", "1.5", "-1"]),
        ("flex-shrink", ["0", "2"]),
        ("flex-basis", ["auto", "10px", "20%", "content", "max-content", "-3px"]),
        ("order", ["-1", "3", "1.5"]),
        ("justify-content", ["center", "flex-end", "space-between", "space-around", "space-evenly", "start", "end", "left", "right", "safe center", "normal", "stretch", "baseline"]),
        ("align-content", ["center", "space-between", "flex-start", "stretch", "baseline", "left"]),
        ("align-items", ["center", "flex-end", "baseline", "last baseline", "stretch", "first baseline", "self-start", "safe end", "normal", "space-around"]),
        ("align-self", ["auto", "center", "stretch", "baseline", "flex-start", "self-end", "space-between"]),
        ("gap", ["5px", "1em 2px", "10%", "normal", "-1px", "normal 4px"]),
        ("row-gap", ["3px"]),
        ("column-gap", ["normal", "2.5em"]),
        ("vertical-align", ["baseline", "top", "middle", "text-top", "text-bottom", "sub", "super", "bottom", "3px", "-0.5em"]),
        ("text-overflow", ["clip", "ellipsis"]),
        ("font", ["italic bold 12px/30px serif", "14px Liberation Mono", "oblique 600 larger/normal sans-serif", "x-large/2 serif", "lighter 80% serif", "12px", "normal normal 10px/1.2 'Liberation Serif'", "bold"]),
        ("font-size", ["large", "x-small", "xx-large", "10px", "1.5em", "120%", "larger", "smaller", "small", "x-large", "2rem", "-1px", "medium", "xx-small", "12pt", "xxx-large", "1.2E1px"]),
        ("font-weight", ["bold", "bolder", "lighter", "100", "550", "900", "normal", "0", "1001", "1000", "BOLD"]),
        ("font-style", ["italic", "oblique", "normal"]),
        ("font-family", ["\"Liberation Serif\", serif", "Liberation Mono", "'Liberation Sans'"]),
        ("line-height", ["normal", "1.5", "24px", "150%", "2em", "-1", "0"]),
        ("text-align", ["left", "right", "center", "justify", "start", "end", "middle", "CENTER"]),
        ("white-space", ["normal", "nowrap", "pre", "pre-wrap", "pre-line"]),
        ("list-style", ["square inside", "decimal", "none", "lower-roman outside", "inside"]),
        ("list-style-type", ["upper-alpha", "circle", "lower-alpha", "disc", "upper-roman"]),
        ("list-style-position", ["inside", "outside"]),
        ("color", ["red", "#0f08", "rgb(10 20 30 / 50%)", "hsl(120, 100%, 25%)", "hsla(240deg 50% 50% / .25)", "transparent", "currentColor", "rgba(300, -5, 20, 2)", "#abc", "rebeccapurple", "#12345", "rgb(1, 2)", "hsl(0.5turn 40% 60%)", "#A0B1C2D3", "hsl(-60, 100%, 50%)", "rgb(50%, 25%, 100%)", "hsl(300 20% 90%)", "RED", "#ABC", "RGB(1, 2, 3)", "Hsl(120deg 50% 50%)"]),
        ("visibility", ["visible", "hidden", "collapse"]),
        ("pointer-events", ["none", "auto"]),
        ("text-shadow", ["1px 2px red", "blue 0 0 3px, 2px 2px 1em", "none", "1px 2px -1px red", "1px", "3px 4px"]),
        ("text-decoration", ["underline red", "line-through", "overline currentColor", "none"]),
        ("text-decoration-color", ["blue", "#123"]),
        ("background", ["red", "url(felt.png) no-repeat 10px 20px / 30px", "blue url(a.png) repeat-x right bottom", "none", "center / cover no-repeat url(x.png)", "top left / 50% auto", "linear-gradient(red, blue)", "left 10px / 5px 6px", "repeat-y #fff"]),
        ("background-color", ["#1234", "rgba(0, 0, 0, .3)", "lime"]),
        ("background-repeat", ["repeat-y", "no-repeat repeat", "repeat no-repeat", "repeat", "no-repeat"]),
        ("background-position", ["left top", "center", "right 20%", "10px", "bottom", "30% 70%", "center right", "top center", "1em 2em"]),
        ("background-size", ["cover", "contain", "10px", "auto 20%", "50% 40px", "auto", "-1px"]),
        ("background-image", ["url(a.png)", "none"]),
        ("opacity", ["0.5", "50%", "2", "-1", "0", ".25"]),
        ("z-index", ["3", "-2", "auto", "1.5"]),
        ("transform", ["translate(10px, 20%)", "rotate(45deg) scale(2)", "scale(1.5, .5) translateX(5px)", "matrix(1, 2, 3, 4, 5, 6)", "none", "translateY(-10%) rotate(0.25turn)", "scaleY(2)", "rotate(100grad) translate(1em)", "translateY(7px) translateX(-3px)"]),
        ("transform-origin", ["left top", "10px 20%", "center bottom", "right", "bottom left"]),
    ];

    /// <summary>
    /// Some of these may not nest in HTML, which matters because Child writes them inside each
    /// other without checking. See there for what a parser makes of it.
    /// </summary>
    private static readonly string[] Tags = ["div", "p", "span", "b", "li", "div", "ul", "h2", "small", "i", "span"];
    private static readonly string[] Words = ["deal", "a", "trump", "card"];

    public static string Make()
    {
        // Two builders, because a case yields rules and elements at the same time while the page
        // needs the whole sheet ahead of the first element.
        var sheet = new StringBuilder();
        var body = new StringBuilder();
        // The seed serves twice: it starts the generator, and it names the case's class and id, so
        // that the rules of case 7 match only within .c7 although all rules share one sheet.
        for (int seed = 0; seed < Cases; seed++)
            Case(new Random(seed), seed, sheet, body);
        // The root's font is not the body's, so that a rem is told from an em of the body.
        return $"{GeneratedPage.Head}<style>\nhtml {{ font-size: 20px }}\n{sheet}</style>\n{body}{Elements}{EveryValue()}";
    }

    /// <summary>
    /// Each value of the vocabulary once, under a parent whose values differ from the initial ones, and the relative
    /// weights from either side of where they change.
    /// </summary>
    private static string EveryValue()
    {
        // The parent sets inherited properties to unusual values so that a refused declaration can
        // be told from one that fell back to the initial value. With font-weight: 1001, which is
        // out of range, the child must keep the parent's 300; a reader that reset it instead would
        // show 400.
        var html = new StringBuilder("<div style=\"font: italic 300 12px/2 'Liberation Serif'; color: #345; visibility: hidden; text-align: right\">\n");
        // The b element is bolder than its parent by default, and the inner span is lighter. From
        // 349 bolder gives 400, from 350 it gives 700; from 549 the two give 700 and 100, from 550
        // they give 900 and 400; from 749 lighter gives 400, from 750 it gives 700. At 1 lighter
        // changes nothing, and at 1000 bolder changes nothing.
        foreach (int weight in (int[])[1, 100, 349, 350, 549, 550, 749, 750, 1000])
            html.Append($"<span style=\"font-weight: {weight}\"><b>a</b><span style=\"font-weight: lighter\">a</span></span>");
        // Each value stands alone in its own element, so no other declaration of the vocabulary
        // can hide how it is read. In Case, by contrast, values meet and override each other.
        foreach ((string property, string[] values) in Vocabulary)
            html.AppendJoin("", values.Select(value => $"<div style=\"{property}: {value}\"></div>")).Append('\n');
        return html.Append("</div>\n").ToString();
    }

    /// <summary>What elements look like when a page says nothing of them, also within lists and under another font.</summary>
    private const string Elements = """
        <div><h1>a</h1><h2>a</h2><h3>a</h3><h4>a</h4><h5>a</h5><h6>a</h6><p>a</p><blockquote>a</blockquote><figure>a</figure>
        <dl><dt>a</dt><dd>a</dd></dl><pre>a  b</pre><address>a</address><main>a</main><section>a</section></div>
        <ul><li>a<ul><li>a<ol><li>a<ul><li>a</li></ul></li></ol></li></ul></li></ul><ol><li>a<ol><li>a<ul><li>a</li></ul></li></ol></li></ol>
        <menu><li>a</li></menu>
        <p style="font-size: 20px"><b>a<strong>a<b>a</b></strong></b><i>a</i><em>a</em><cite>a</cite><var>a</var><dfn>a</dfn><u>a</u><ins>a</ins>
        <s>a</s><strike>a</strike><del>a</del><small>a<small>a</small></small><sub>a</sub><sup>a</sup><big>a</big><mark>a</mark>
        <code>a</code><kbd>a</kbd><samp>a</samp><tt>a</tt><a>a</a><a href="#x">a</a><span hidden>a</span></p>
        <div style="font-weight: 900; color: red"><b>a</b><input type=hidden><i style="font-weight: 300"><b>a</b></i></div>
        <div style="display: flex"><span>a</span><span style="display: inline-flex">a</span><b style="display: inline-block">a</b>
        <span style="display: list-item">a</span></div><div style="position: relative"><span style="position: absolute">a</span>
        <span style="position: fixed; display: inline-flex">a</span><span style="position: relative">a</span></div>
        """;

    /// <summary>
    /// A block of up to two levels of children. The rules of the sheet meet the attributes and each other with selectors
    /// of different weights, some of them important.
    /// </summary>
    private static void Case(Random random, int seed, StringBuilder sheet, StringBuilder body)
    {
        // Every selector carries the seed, which keeps a rule from reaching other cases. The
        // weights differ on purpose: .c3 > * counts one class, .c3 :not(.x) counts two, div.c3
        // :last-child adds a tag to two, and #e3 outweighs them all, while :where(p, b, li) adds
        // nothing to the .c3 before it. Some match the block itself, such as .c3, and others only
        // what lies inside it. A selector may also match nothing, as #e3.x needs a child that drew
        // both the id and the class.
        string[] selectors =
        [
            $".c{seed} > *", $".c{seed} span", $"#e{seed}", $".c{seed} .x", $"div.c{seed} :last-child", $".c{seed}", $".c{seed} [id]",
            $".c{seed} :not(.x)", $".c{seed} > :nth-child(2n)", $"body .c{seed} p", $".c{seed} * + *", $".c{seed} b ~ *",
            $"#e{seed}.x", $":is(.c{seed}) span", $".c{seed} :where(p, b, li)", $".c{seed} *:first-child", $"[class=c{seed}] > div",
        ];
        // One to four rules. The same selector can be drawn twice, and then the order in the sheet
        // decides between equals. A third of the rules may hold important declarations, and each
        // declaration in those is important half the time, so about one in six is. The selector is
        // drawn first, then the flag, then the declarations, as the holes are evaluated from left
        // to right.
        for (int i = random.Next(1, 5); i > 0; i--)
            sheet.Append($"{GeneratedPage.Pick(random, selectors)} {{ {Declarations(random, important: random.Next(3) == 0)} }}\n");

        // The vocabulary has no width, so nothing later in the attribute or in the sheet replaces
        // the 300px, though min-width, max-width or an inline display can still keep it from
        // taking effect. The block's own declarations are not important, so an important rule that
        // matches .c and the seed overrides them.
        body.Append($"<div class=c{seed} style=\"width: 300px; {Declarations(random, important: false)}\">");
        // One to three children, each of which may have up to two of its own, so at most nine
        // elements are written below the block.
        for (int i = random.Next(1, 4); i > 0; i--)
            Child(random, seed, body, depth: 1);
        body.Append("</div>\n");
    }

    /// <summary>
    /// Writes one element with a word and, at depth 1 only, up to two nested elements. Callers
    /// start at depth 1, and the recursion ends at depth 2, where no further count is drawn.
    /// </summary>
    private static void Child(Random random, int seed, StringBuilder body, int depth)
    {
        // The tree a parser builds can differ from the nesting written here. A div or h2 inside a
        // p closes the p and becomes its sibling, and the later end tag of the p then creates an
        // empty p; an li directly inside an li closes the outer one. This shifts what :last-child,
        // :nth-child and the sibling selectors match.
        string tag = GeneratedPage.Pick(random, Tags);
        // One child in four gets the case's id, so several elements of a case can share it. A
        // selector by id styles all of them, not just the first.
        string id = random.Next(4) == 0 ? $" id=e{seed}" : "";
        string type = random.Next(4) == 0 ? " class=x" : "";
        // A fifth of the children may have important declarations in their attribute. These beat
        // important ones in the sheet whatever the weight of the selector, while an important rule
        // in the sheet beats a plain declaration here.
        body.Append($"<{tag}{id}{type} style=\"{Declarations(random, important: random.Next(5) == 0)}\">");
        // The word comes before any nested element, so each element has text of its own to style.
        // Text does not count for :first-child, so the first nested element still matches it.
        body.Append(GeneratedPage.Pick(random, Words));
        for (int i = depth < 2 ? random.Next(0, 3) : 0; i > 0; i--)
            Child(random, seed, body, depth + 1);
        body.Append($"</{tag}>");
    }

    /// <summary>
    /// Joins zero to five declarations, which gives an empty string when none are drawn; the
    /// callers then write an empty rule or attribute part. Properties are drawn by their index in
    /// Vocabulary, so adding or removing an entry there alters the choices in nearly every case.
    /// </summary>
    private static string Declarations(Random random, bool important)
    {
        var declarations = new List<string>();
        // A property can come up twice, or as both shorthand and longhand. For border-left
        // followed by border, the later one resets the left side, unless only the earlier one is
        // important.
        for (int i = random.Next(0, 6); i > 0; i--)
        {
            (string property, string[] values) = Vocabulary[random.Next(Vocabulary.Length)];
            // One value in six is a keyword that any property accepts. These test inheritance and
            // initial values even for properties whose own list has no such word.
            string value = random.Next(6) == 0 ? GeneratedPage.Pick(random, "inherit", "initial", "unset") : GeneratedPage.Pick(random, values);

            // A browser's first font is its own choice, where the page's first one here is none.
            if (value == "initial" && property.StartsWith("font", StringComparison.Ordinal))
                value = "inherit";
            // The second draw happens only when important is true, so the flag changes not just
            // this declaration but all later draws of the case.
            declarations.Add($"{property}: {value}{(important && random.Next(2) == 0 ? " !important" : "")}");
        }

        return string.Join("; ", declarations);
    }
}
