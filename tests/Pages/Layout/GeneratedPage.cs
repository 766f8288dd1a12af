/*
 * Turns seeds into HTML pages for layout tests. Recorded pairs a page name with a function that
 * builds it: most call Cases, which runs one family's writer once per seed, while the boxes page
 * joins twelve results of Make and keeps the head of the first alone. A writer appends to the
 * shared StringBuilder and takes its choices from the Random passed down to it. The order and
 * number of draws therefore decide the markup: a draw added, removed or moved shifts what follows
 * it in that case, and the page no longer matches its recorded boxes.
 */
using System.Text;

namespace Tava.Tests.Pages;

/// <summary>Seeded pages of nested block and flex boxes, some with text, within what pages may use.</summary>
internal static partial class GeneratedPage
{
    /// <summary>
    /// The generated pages that are kept with the browser's boxes as test pages. Each stacks many seeded cases of one
    /// family of properties, so that one recorded page covers the family's combinations.
    /// </summary>
    public static readonly (string Name, Func<string> Make)[] Recorded =
    [
        ("generated-boxes", () => string.Concat(Enumerable.Range(0, 12).Select(seed => Make(seed)[(seed == 0 ? 0 : Head.Length)..]))),
        ("generated-text", () => Cases(40, TextCase) + Inheritance()),
        ("generated-flex", () => Cases(40, FlexCase)),
        ("generated-positioned", () => Cases(60, PositionedCase)),
        ("generated-blocks", () => Cases(40, BlockCase)),
        ("generated-lines", () => Cases(60, LineCase)),
        ("generated-inline", () => Cases(60, InlineCase)),
        ("generated-alignment", () => Cases(80, AlignmentCase)),
        (ScrollsName, () => Cases(80, ScrollCase)),
        ("generated-flexing", () => Cases(80, FlexingCase)),
    ];

    /// <summary>
    /// The solid style on div matters, because the cases mostly give a border-width alone and a
    /// border without a style has no width. With kerning and ligatures off, a word's width does not
    /// depend on them.
    /// </summary>
    public const string Head = """
        <!doctype html><meta charset=utf-8><style>
        body { margin: 0; font: 16px/20px "Liberation Sans"; font-kerning: none; font-variant-ligatures: none }
        div { border: 0 solid #345 }
        </style>
        """;

    /// <summary>
    /// Words are picked by an index drawn below the array's length, so adding or removing one
    /// changes the text of nearly all the seeded pages, and reordering them changes which word an
    /// index gives.
    /// </summary>
    private static readonly string[] Words = ["deal", "a", "trump", "card", "of", "hearts", "wins", "the", "trick", "eight"];

    /// <summary>
    /// The page must begin with exactly Head, since Recorded cuts Head.Length characters off the
    /// front of the pages it appends after the first. One to three top-level elements follow, none
    /// of them treated as a flex item.
    /// </summary>
    public static string Make(int seed)
    {
        var random = new Random(seed);
        var html = new StringBuilder(Head);
        int count = random.Next(1, 4);
        for (int i = 0; i < count; i++)
            Element(html, random, depth: 0, parentIsFlex: false);
        return html.ToString();
    }

    /// <summary>
    /// Writes one div and recurses for its children. Depth runs from 0 to 3 and a box at depth 3
    /// gets no child elements, so one top-level call writes at most 1 + 3 + 9 + 27 = 40 divs. The
    /// parentIsFlex flag is the caller's isFlex, and allows auto margins and the properties that
    /// only flex items heed.
    /// </summary>
    private static void Element(StringBuilder html, Random random, int depth, bool parentIsFlex)
    {
        bool isFlex = random.Next(3) == 0;
        var style = new List<string>();
        if (isFlex)
        {
            style.Add("display: flex");
            style.Add($"flex-direction: {Pick(random, "row", "row", "column", "row-reverse", "column-reverse")}");
            if (random.Next(3) == 0)
                style.Add("flex-wrap: wrap");
            style.Add($"justify-content: {Pick(random, "normal", "flex-start", "center", "flex-end", "space-between", "space-around", "space-evenly")}");
            style.Add($"align-items: {Pick(random, "normal", "stretch", "flex-start", "center", "flex-end")}");
            if (random.Next(3) == 0)
                style.Add($"gap: {random.Next(0, 12)}px {random.Next(0, 12)}px");
        }

        if (random.Next(2) == 0)
            style.Add($"width: {(random.Next(3) == 0 ? $"{random.Next(10, 100)}%" : $"{random.Next(20, 400)}px")}");
        if (random.Next(3) == 0)
            style.Add($"height: {random.Next(10, 200)}px");
        if (random.Next(4) == 0)
            style.Add($"min-width: {random.Next(0, 150)}px");
        if (random.Next(5) == 0)
            style.Add($"max-width: {random.Next(50, 300)}px");
        if (random.Next(5) == 0)
            style.Add($"min-height: {random.Next(0, 80)}px");
        if (random.Next(2) == 0)
            style.Add($"margin: {Side(random, -8, 24, parentIsFlex)} {Side(random, -8, 24, parentIsFlex)} {Side(random, -8, 24, parentIsFlex)} {Side(random, -8, 24, parentIsFlex)}");
        if (random.Next(2) == 0)
            style.Add($"padding: {Sides(random, 0, 12)}");
        if (random.Next(2) == 0)
            style.Add($"border-width: {Sides(random, 0, 5)}");
        if (random.Next(3) == 0)
            style.Add("box-sizing: border-box");
        // These draws happen only under a flex parent, so the same Random state leads to different
        // later choices under a block parent.
        if (parentIsFlex)
        {
            if (random.Next(2) == 0)
                style.Add($"flex: {random.Next(0, 3)} {random.Next(0, 3)} {Pick(random, "auto", "0", "0%", $"{random.Next(0, 200)}px")}");
            if (random.Next(4) == 0)
                style.Add($"align-self: {Pick(random, "flex-start", "center", "flex-end", "stretch")}");
            if (random.Next(5) == 0)
                style.Add($"order: {random.Next(-2, 3)}");
        }

        // The two positions exclude each other. A top-level box is never absolute, and because the
        // depth test comes first, it does not use up the draw for it either.
        if (random.Next(8) == 0)
            style.Add($"position: relative; left: {random.Next(-20, 20)}px; top: {random.Next(-20, 20)}px");
        else if (depth > 0 && random.Next(10) == 0)
            style.Add($"position: absolute; left: {random.Next(0, 50)}px; top: {random.Next(0, 50)}px");

        html.Append($"<div style=\"{string.Join("; ", style)}\">");
        int children = depth >= 3 ? 0 : random.Next(0, 4);
        for (int i = 0; i < children; i++)
        {
            // The space after the text keeps its last word from running into the first word of a
            // text that follows directly.
            if (random.Next(4) == 0)
                html.Append(Text(random)).Append(' ');
            else
                Element(html, random, depth + 1, isFlex);
        }

        // A box without children is left empty about half the time, so both empty and text-filled
        // leaves come up.
        if (children == 0 && random.Next(2) == 0)
            html.Append(Text(random));
        html.Append("</div>");
    }

    /// <summary>
    /// Each case gets a Random of its own, seeded with its index, so a changed draw in one case
    /// leaves the others alone, and raising count from 40 to 60 keeps cases 0 to 39 as they were
    /// and adds 20 after them.
    /// </summary>
    private static string Cases(int count, Action<StringBuilder, Random> write)
    {
        var html = new StringBuilder(Head);
        for (int seed = 0; seed < count; seed++)
            write(html.Append('\n'), new Random(seed));
        return html.Append('\n').ToString();
    }

    /// <summary>
    /// A block of words, each in a span of its own so that its box shows where it went, under an alignment and a
    /// white-space mode that its children inherit or replace.
    /// </summary>
    private static void TextCase(StringBuilder html, Random random)
    {
        string[] aligns = ["left", "right", "center", "justify", "start", "end"];
        string[] spaces = ["normal", "nowrap", "pre", "pre-wrap", "pre-line"];
        html.Append($"<div style=\"width: {random.Next(80, 320)}px; text-align: {Pick(random, aligns)}; white-space: {Pick(random, spaces)}; padding: 0 {random.Next(0, 8)}px\">");
        int blocks = random.Next(1, 4);
        for (int block = 0; block < blocks; block++)
        {
            var style = new List<string>();
            // The child may repeat one of the parent's values or use a keyword; when nothing is
            // added, it inherits as both properties do by default.
            if (random.Next(3) == 0)
                style.Add($"text-align: {Pick(random, [.. aligns, "inherit", "unset"])}");
            if (random.Next(4) == 0)
                style.Add($"white-space: {Pick(random, [.. spaces, "inherit", "unset"])}");
            if (random.Next(4) == 0)
                style.Add($"margin: 0 {random.Next(0, 30)}px 0 {random.Next(0, 30)}px");
            if (random.Next(5) == 0)
                style.Add($"font-size: {random.Next(10, 24)}px; line-height: {random.Next(14, 30)}px");
            html.Append($"<div style=\"{string.Join("; ", style)}\">");
            int words = random.Next(1, 16);
            for (int i = 0; i < words; i++)
            {
                // A newline comes up one time in eight, three spaces 7/8 × 1/6, or about one in
                // seven, and a single space otherwise. The white-space modes treat these
                // differently: pre-line breaks at the newline but collapses the three spaces,
                // while pre keeps both.
                if (i > 0)
                    html.Append(random.Next(8) == 0 ? "\n" : random.Next(6) == 0 ? "   " : " ");
                string word = Words[random.Next(Words.Length)];
                html.Append(random.Next(7) == 0 ? $"<b>{word}</b>" : $"<span>{word}</span>");
            }

            html.Append("</div>");
        }

        html.Append("</div>");
    }

    /// <summary>Every way that a child can come by its parent's alignment and white-space, for each of their values.</summary>
    private static string Inheritance()
    {
        // No head is written, because this is appended to a page from Cases that already has one.
        // Nothing is random here: four values by four ways for each of the two properties give 32
        // blocks.
        var html = new StringBuilder();
        foreach (string align in new[] { "right", "center", "justify", "end" })
        {
            foreach (string child in new[] { "", "text-align: inherit", "text-align: unset", "text-align: initial" })
                html.Append($"<div style=\"width: 200px; text-align: {align}\"><p style=\"margin: 0; {child}\"><span>deal</span> <span>a</span> <span>trump</span> <span>card</span> <span>of</span> <span>hearts</span> <span>wins</span></p></div>\n");
        }

        foreach (string spaces in new[] { "nowrap", "pre", "pre-wrap", "pre-line" })
        {
            // The run of three spaces and the line break inside the text are what tell the modes
            // apart, so tidying this markup would weaken the cases.
            foreach (string child in new[] { "", "white-space: inherit", "white-space: unset", "white-space: initial" })
                html.Append($"<div style=\"width: 120px; white-space: {spaces}\"><p style=\"margin: 0; {child}\"><span>deal</span>   <span>a</span>\n<span>trump</span> <span>card</span> <span>of</span> <span>hearts</span></p></div>\n");
        }

        return html.ToString();
    }

    /// <summary>
    /// A flex line of items with seeded factors, bases, limits and content, that mostly overflow or underfill it, so that
    /// growing, shrinking and the automatic minimum sizes all come into play.
    /// </summary>
    private static void FlexCase(StringBuilder html, Random random)
    {
        bool column = random.Next(4) == 0;
        string size = column ? $"height: {random.Next(40, 240)}px; width: 200px" : $"width: {random.Next(60, 360)}px";
        // An inline container without a width takes the width of its items, and one in a column the height.
        string display = "flex";
        // This replaces the size drawn above, whose draws are already spent. For a column the size
        // becomes empty, which leaves an empty declaration between two semicolons that CSS
        // ignores.
        if (random.Next(4) == 0)
            (display, size) = ("inline-flex", column ? "" : $"max-width: {random.Next(60, 360)}px");
        if (random.Next(3) == 0)
            size += $"; gap: {random.Next(0, 12)}px {random.Next(0, 12)}px; justify-content: {Pick(random, "center", "flex-end", "space-between", "space-around", "space-evenly")}";
        // The string starts with its own semicolon because it is inserted straight after the
        // flex-direction value, and may be empty.
        string wrap = random.Next(5) == 0 ? $"; flex-wrap: {Pick(random, "wrap", "wrap-reverse")}; align-content: {Pick(random, "normal", "center", "space-between", "flex-end")}" : "";
        if (random.Next(3) == 0)
            wrap += $"; align-items: {Pick(random, "center", "flex-end", "baseline", "last baseline")}";
        html.Append($"<div style=\"display: {display}; flex-direction: {(column ? "column" : "row")}{wrap}; {size}; border-width: 1px\">");
        int items = random.Next(1, 5);
        for (int i = 0; i < items; i++)
        {
            var style = new List<string>();
            switch (random.Next(5))
            {
                case 0: style.Add($"flex: {random.Next(0, 4)} {random.Next(0, 4)} {Pick(random, "auto", "0", "0%", "30%", $"{random.Next(0, 240)}px")}"); break;
                case 1 or 2: style.Add($"flex-grow: {random.Next(0, 4)}; flex-shrink: {random.Next(0, 4)}; flex-basis: {random.Next(0, 240)}px"); break;
                // With no basis given, the basis is auto and comes from the width or height along
                // the main axis, unlike the case above.
                case 3: style.Add($"flex-shrink: {Pick(random, "0", "0.5", "1", "2", "5")}; {(column ? "height" : "width")}: {random.Next(10, 260)}px"); break;
                default: style.Add($"flex: {Pick(random, "1", "auto", "none", "0.5", "2")}"); break;
            }

            if (random.Next(4) == 0)
                style.Add($"min-{(column ? "height" : "width")}: {random.Next(0, 80)}px");
            if (random.Next(5) == 0)
                style.Add($"max-{(column ? "height" : "width")}: {random.Next(20, 160)}px");
            // Hidden makes the item a scroll container, which has no automatic minimum size, so it
            // can shrink below its content; visible and clip keep that minimum.
            if (random.Next(4) == 0)
                style.Add($"overflow: {Pick(random, "hidden", "visible", "clip")}");
            if (random.Next(3) == 0)
                style.Add($"padding: 0 {random.Next(0, 10)}px; border-width: 0 {random.Next(0, 4)}px");
            if (random.Next(4) == 0)
                style.Add("box-sizing: border-box");
            if (random.Next(5) == 0)
                style.Add($"margin: 0 {random.Next(0, 12)}px");
            else if (random.Next(8) == 0)
                style.Add($"margin: {Pick(random, "auto", "0 auto", "auto 0", "0 0 0 auto")}");
            html.Append($"<div style=\"{string.Join("; ", style)}\">");
            // The third outcome writes nothing, leaving an item whose size comes from its style
            // alone.
            switch (random.Next(3))
            {
                case 0: html.Append(string.Join(' ', Enumerable.Range(0, random.Next(1, 4)).Select(_ => Words[random.Next(Words.Length)]))); break;
                case 1: html.Append($"<div style=\"width: {random.Next(0, 120)}px; height: {random.Next(0, 60)}px\"></div>"); break;
            }
            html.Append("</div>");
        }

        html.Append("</div>");
    }

    // Top, right, bottom and left, each drawn on its own.
    private static string Sides(Random random, int least, int most) =>
        $"{random.Next(least, most)}px {random.Next(least, most)}px {random.Next(least, most)}px {random.Next(least, most)}px";

    /// <summary>
    /// The upper bound is exclusive, as in Random.Next: -8 and 24 give -8px to 23px. When auto is
    /// not allowed, the draw for it is skipped.
    /// </summary>
    private static string Side(Random random, int least, int most, bool mayBeAuto) =>
        mayBeAuto && random.Next(6) == 0 ? "auto" : $"{random.Next(least, most)}px";

    /// <summary>
    /// Gives one to eleven words, so never an empty string; words may repeat.
    /// </summary>
    private static string Text(Random random) =>
        string.Join(' ', Enumerable.Range(0, random.Next(1, 12)).Select(_ => Words[random.Next(Words.Length)]));

    /// <summary>
    /// The choices are evaluated before the index is drawn, so a choice that contains a draw uses
    /// it up even when another is picked. Repeating a choice makes it likelier: "row", "row",
    /// "column" gives row two times in three. An empty list throws.
    /// </summary>
    public static string Pick(Random random, params string[] choices) => choices[random.Next(choices.Length)];
}
