using System.Text;

namespace Tava.Tests.Pages;

// Seeded cases of positioned boxes, of block margins and sizes, and of lines, each family kept as a recorded page.
internal static partial class GeneratedPage
{
    private static readonly string[] Sizes = ["min-content", "max-content", "fit-content"];

    /// <summary>
    /// An absolute, fixed or relative box under a positioned container, with each of its insets, sizes and margins
    /// seeded on its own, so that every combination of given and auto insets comes up, with the static position
    /// reached through flow content before it, through a plain block between, or through an aligned flex container.
    /// </summary>
    private static void PositionedCase(StringBuilder html, Random random)
    {
        string container = Pick(random, "block", "block", "block", "flex");
        var outer = new List<string> { "position: relative", $"width: {random.Next(120, 420)}px", "margin: 0 0 30px 20px" };
        if (random.Next(2) == 0)
            outer.Add($"height: {random.Next(40, 220)}px");
        if (random.Next(2) == 0)
            outer.Add($"padding: {Sides(random, 0, 12)}; border-width: {random.Next(0, 5)}px {random.Next(0, 5)}px");
        if (random.Next(3) == 0)
            outer.Add($"text-align: {Pick(random, "center", "right", "end")}");
        if (container == "flex")
            outer.Add($"display: flex; flex-direction: {Pick(random, "row", "column", "row-reverse")}; justify-content: {Pick(random, "flex-start", "center", "flex-end", "space-between")}; align-items: {Pick(random, "flex-start", "center", "flex-end", "stretch")}");
        html.Append($"<div style=\"{string.Join("; ", outer)}\">");

        switch (random.Next(4))
        {
            case 0: html.Append($"<div style=\"height: {random.Next(0, 40)}px; width: {random.Next(10, 90)}px\"></div>"); break;
            case 1: html.Append(Text(random)).Append(' '); break;
        }

        bool between = random.Next(4) == 0;
        if (between)
            html.Append($"<div style=\"margin: {random.Next(0, 20)}px {random.Next(0, 20)}px; padding: {random.Next(0, 10)}px\">");
        string position = Pick(random, "absolute", "absolute", "absolute", "absolute", "relative", "fixed");
        html.Append($"<div style=\"position: {position}; {string.Join("; ", PositionedStyle(random))}\">");
        switch (random.Next(5))
        {
            case 0 or 1: html.Append(Text(random)); break;
            case 2: html.Append($"<div style=\"width: {random.Next(0, 160)}px; height: {random.Next(0, 60)}px\"></div>"); break;
            case 3: html.Append($"<div style=\"position: absolute; {string.Join("; ", PositionedStyle(random))}\">{Text(random)}</div>"); break;
        }

        html.Append("</div>");
        if (between)
            html.Append("</div>");
        if (random.Next(3) == 0)
            html.Append(' ').Append(Text(random));
        html.Append("</div>");
    }

    private static List<string> PositionedStyle(Random random)
    {
        var style = new List<string>();
        foreach (string side in new[] { "left", "right", "top", "bottom" })
        {
            switch (random.Next(5))
            {
                case 0: style.Add($"{side}: {random.Next(0, 40)}px"); break;
                case 1: style.Add($"{side}: {random.Next(-20, 0)}px"); break;
                case 2: style.Add($"{side}: {random.Next(0, 40)}%"); break;
            }
        }

        foreach (string axis in new[] { "width", "height" })
        {
            switch (random.Next(6))
            {
                case 0: style.Add($"{axis}: {random.Next(0, 200)}px"); break;
                case 1: style.Add($"{axis}: {random.Next(0, 80)}%"); break;
                case 2 when axis == "width": style.Add($"width: {Pick(random, Sizes)}"); break;
            }

            if (random.Next(5) == 0)
                style.Add($"min-{axis}: {random.Next(0, 120)}px");
            if (random.Next(5) == 0)
                style.Add($"max-{axis}: {random.Next(10, 150)}px");
        }

        if (random.Next(2) == 0)
            style.Add($"margin: {Margin(random)} {Margin(random)} {Margin(random)} {Margin(random)}");
        if (random.Next(2) == 0)
            style.Add($"padding: {random.Next(0, 10)}px {random.Next(0, 10)}px; border-width: {random.Next(0, 4)}px {random.Next(0, 4)}px");
        if (random.Next(3) == 0)
            style.Add("box-sizing: border-box");
        // A browser aligns a box without both insets within the line of its static position, which we do not.
        bool pinned = style.Exists(each => each.StartsWith("top:", StringComparison.Ordinal)) && style.Exists(each => each.StartsWith("bottom:", StringComparison.Ordinal));
        if (random.Next(4) == 0 && pinned)
            style.Add($"align-self: {Pick(random, "start", "center", "end", "safe center", "unsafe end", "stretch")}");
        return style;
    }

    private static string Margin(Random random) => Pick(random, "0", "auto", $"{random.Next(0, 20)}px", $"{random.Next(-12, 0)}px");

    /// <summary>
    /// Blocks nested a few deep whose margins meet or are kept apart by padding, borders, heights, content and new
    /// formatting roots, with widths, limits and box sizing that decide how wide each one is.
    /// </summary>
    private static void BlockCase(StringBuilder html, Random random)
    {
        html.Append($"<div style=\"width: {random.Next(200, 500)}px; border-width: 1px\">");
        int blocks = random.Next(1, 4);
        for (int i = 0; i < blocks; i++)
            Block(html, random, depth: 0);
        html.Append("</div>");
    }

    private static void Block(StringBuilder html, Random random, int depth)
    {
        var style = new List<string> { $"margin: {BlockMargin(random)} {Side(random, -10, 30, mayBeAuto: true)} {BlockMargin(random)} {Side(random, -10, 30, mayBeAuto: true)}" };
        switch (random.Next(4))
        {
            case 0: style.Add($"padding-top: {random.Next(1, 6)}px"); break;
            case 1: style.Add($"border-width: {random.Next(1, 4)}px 0"); break;
        }

        if (random.Next(4) == 0)
            style.Add($"padding-bottom: {random.Next(1, 6)}px");
        switch (random.Next(6))
        {
            case 0: style.Add($"height: {random.Next(0, 60)}px"); break;
            case 1: style.Add($"min-height: {random.Next(0, 60)}px"); break;
            case 2: style.Add($"max-height: {random.Next(0, 30)}px"); break;
        }

        switch (random.Next(6))
        {
            case 0: style.Add($"width: {random.Next(20, 80)}%"); break;
            case 1: style.Add($"width: {random.Next(40, 300)}px"); break;
            case 2: style.Add($"width: {Pick(random, Sizes)}"); break;
        }

        if (random.Next(4) == 0)
            style.Add($"min-width: {Pick(random, $"{random.Next(0, 200)}px", $"{random.Next(0, 90)}%")}");
        if (random.Next(4) == 0)
            style.Add($"max-width: {Pick(random, $"{random.Next(30, 250)}px", $"{random.Next(10, 90)}%", "min-content")}");
        if (random.Next(3) == 0)
            style.Add($"box-sizing: border-box; padding-left: {random.Next(0, 20)}px; border-right-width: {random.Next(0, 6)}px");
        if (random.Next(6) == 0)
            style.Add(Pick(random, "overflow: hidden", "display: flow-root", "display: inline-block"));

        html.Append($"<div style=\"{string.Join("; ", style)}\">");
        int children = depth >= 3 ? 0 : random.Next(0, 4);
        for (int i = 0; i < children; i++)
        {
            if (random.Next(5) == 0)
                html.Append(Text(random)).Append(' ');
            else
                Block(html, random, depth + 1);
        }

        html.Append("</div>");
    }

    private static string BlockMargin(Random random) => Pick(random, "0", $"{random.Next(1, 30)}px", $"{random.Next(-15, 0)}px", $"{random.Next(1, 10)}%");

    /// <summary>
    /// Lines of Latin words with hyphens, dashes, signs and brackets, of East Asian text with its punctuation, and of
    /// tabbed text, in boxes of their own and of different sizes and vertical alignments.
    /// </summary>
    private static void LineCase(StringBuilder html, Random random)
    {
        bool east = random.Next(3) == 0;
        string[] pieces =
        [
            "well-known", "-5", "x-ray", "ten—twelve", "(trump)", "[a]", "$9", "“hearts”", "win!", "a/b", "co-op-ed", "…",
            "e.g.", "'q'",
        ];
        // The test fonts fall back to no other family, so East Asian text comes only in a font that has it. Browsers
        // justify it by stretching between its characters, which pages do not; and they widen a justified line around its
        // tabs in a way of their own.
        if (east)
            pieces = [.. pieces, "一二三四", "「甲乙」", "丙丁，戊己。", "（庚）", "ひらがな", "カード", "한국어", "¥100"];
        string spaces = Pick(random, "normal", "normal", "pre", "pre-wrap", "nowrap", "pre-line");
        string font = east ? "font-family: 'WenQuanYi Micro Hei'; " : "";
        string align = east ? Pick(random, "left", "center", "right") : Pick(random, "left", "center", "right", "justify");
        html.Append($"<div style=\"{font}width: {random.Next(40, 260)}px; white-space: {spaces}; text-align: {align}; line-height: {Pick(random, "normal", "20px", "1.5", "30px", "12px")}\">");
        int count = random.Next(2, 18);
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
                html.Append(Pick(random, " ", " ", " ", "", align == "justify" ? " " : "\t", align == "justify" ? "\n" : "\t\t", "  "));
            string piece = random.Next(3) == 0 ? Words[random.Next(Words.Length)] : Pick(random, pieces);
            switch (random.Next(8))
            {
                case 0: html.Append($"<span style=\"vertical-align: {Pick(random, "top", "bottom", "middle", "super", "sub", "text-top", "text-bottom", "4px", "-6px", "30%")}; font-size: {random.Next(8, 30)}px\">{piece}</span>"); break;
                case 1: html.Append($"<span style=\"display: inline-block; padding: 0 {random.Next(0, 6)}px; vertical-align: {Pick(random, "baseline", "top", "middle", "bottom")}\">{piece}</span>"); break;
                case 2: html.Append($"<span style=\"line-height: {random.Next(10, 40)}px\">{piece}</span>"); break;
                case 3: html.Append($"<b>{piece}</b>"); break;
                default: html.Append($"<span>{piece}</span>"); break;
            }
        }

        html.Append("</div>");
    }
}
