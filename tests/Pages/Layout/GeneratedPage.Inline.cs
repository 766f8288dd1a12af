using System.Text;

namespace Tava.Tests.Pages;

// Seeded lines of inline boxes that take room of their own.
internal static partial class GeneratedPage
{
    private static readonly string[] NestedAlignments = ["baseline", "baseline", "middle", "text-top", "sub", "super", "5px", "-30%"];

    // Browsers place a box aligned with the top or bottom of the line inside another inline box, and round the normal line
    // height of one, in ways of their own, so only boxes straight in the line take those.
    private static readonly string[] LineAlignments = [.. NestedAlignments, "top", "bottom"];

    /// <summary>
    /// A line box, in a box of a fixed or an intrinsic width, of words among inline boxes with margins, padding and borders
    /// that may be cut across lines or be empty, nested inline boxes of other fonts and line heights, inline blocks of every
    /// kind of content, forced breaks, a block that interrupts inline boxes, boxes taken out of flow whose static position
    /// lies in a line, and boxes placed against a positioned inline box.
    /// </summary>
    private static void InlineCase(StringBuilder html, Random random)
    {
        string spaces = Pick(random, "normal", "normal", "normal", "nowrap", "pre-wrap");
        string align = Pick(random, "left", "left", "center", "right", "justify");
        string width = random.Next(6) switch { 0 => "min-content", 1 => "max-content", _ => $"{random.Next(60, 300)}px" };
        html.Append($"<div style=\"position: relative; width: {width}; white-space: {spaces}; text-align: {align}; line-height: {Pick(random, "normal", "20px", "1.5", "26px")}\">");
        int count = random.Next(2, 12);
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
                html.Append(random.Next(5) == 0 ? "" : " ");
            InlinePiece(html, random, depth: 0);
        }

        html.Append("</div>");
    }

    private static void InlinePiece(StringBuilder html, Random random, int depth)
    {
        string word = Words[random.Next(Words.Length)];
        switch (random.Next(depth == 0 ? 12 : 8))
        {
            case 0 or 1:
                html.Append($"<span style=\"{InlineFrame(random)}\">");
                int words = random.Next(1, 5);
                for (int i = 0; i < words; i++)
                {
                    if (i > 0)
                        html.Append(' ');
                    if (depth < 2 && random.Next(4) == 0)
                        InlinePiece(html, random, depth + 1);
                    else
                        html.Append(Words[random.Next(Words.Length)]);
                }

                html.Append("</span>");
                break;
            case 2:
                html.Append($"<span style=\"font-size: {random.Next(8, 30)}px; line-height: {Pick(random, depth == 0 ? "normal" : "1", "10px", "34px", "1")}; vertical-align: {Pick(random, depth == 0 ? LineAlignments : NestedAlignments)}\">{word} {Words[random.Next(Words.Length)]}</span>");
                break;
            case 3:
                html.Append($"<span style=\"display: inline-block; {InlineBlockStyle(random)}\">{InlineBlockContent(random)}</span>");
                break;
            case 4:
                html.Append($"<span style=\"display: inline-block; vertical-align: {Pick(random, "baseline", "middle", "top", "bottom", "text-bottom")}; margin: {random.Next(-4, 12)}px {random.Next(0, 8)}px\">{InlineBlockContent(random)}</span>");
                break;
            case 5:
                html.Append(Pick(random, "<br>", $"{word}<br>", $"<span>{word}<br>{Words[random.Next(Words.Length)]}</span>"));
                break;
            case 6:
                string insets = string.Join("; ", new[] { "left", "right", "top", "bottom" }.Where(_ => random.Next(2) == 0).Select(side => $"{side}: {random.Next(-10, 20)}px"));
                html.Append($"<span style=\"position: relative; {InlineFrame(random)}\">{word}<span style=\"position: absolute; {insets}\">{Words[random.Next(Words.Length)]}</span> {Text(random)}</span>");
                break;
            case 7:
                // An empty box right after a kept space hangs with it here, and goes to the next line in a browser, so it
                // follows a word.
                html.Append(random.Next(3) == 0 ? "<span></span>" : $"{word}<span style=\"{InlineFrame(random)}\"></span>");
                break;
            case 8:
                bool nested = random.Next(3) == 0;
                if (nested)
                    html.Append($"<span style=\"{InlineFrame(random)}\">{word} ");
                html.Append($"<span style=\"{InlineFrame(random)}\">{word}<div style=\"margin: {random.Next(0, 10)}px 0; padding: 0 {random.Next(0, 6)}px\">{Words[random.Next(Words.Length)]}</div>{Words[random.Next(Words.Length)]}</span>");
                if (nested)
                    html.Append($" {Words[random.Next(Words.Length)]}</span>");
                break;
            case 9:
                html.Append($"<span style=\"position: absolute\">{word}</span>");
                break;
            case 10:
                html.Append($"<div style=\"position: absolute; width: {random.Next(10, 60)}px; height: 10px\"></div>");
                break;
            default:
                html.Append(random.Next(3) == 0 ? $"<span>{word}</span>" : word);
                break;
        }
    }

    /// <summary>Room around an inline box: each side on its own, sometimes nothing on one, sometimes less than nothing.</summary>
    private static string InlineFrame(Random random) => Pick(random,
        $"padding: 0 {random.Next(1, 12)}px",
        $"padding: {Sides(random, 0, 8)}",
        $"border: 0 solid; border-width: {Sides(random, 0, 5)}",
        $"margin: 0 {random.Next(-6, 14)}px 0 {random.Next(-6, 14)}px",
        $"margin-left: {random.Next(1, 20)}px; padding-right: {random.Next(1, 6)}px; border-right: {random.Next(1, 4)}px solid",
        $"font-size: {random.Next(10, 26)}px; padding: 0 {random.Next(0, 6)}px");

    private static string InlineBlockStyle(Random random)
    {
        var style = new List<string>();
        if (random.Next(2) == 0)
            style.Add($"width: {random.Next(0, 90)}px");
        if (random.Next(2) == 0)
            style.Add($"height: {random.Next(0, 40)}px");
        if (random.Next(3) == 0)
            style.Add("overflow: hidden");
        if (random.Next(2) == 0)
            style.Add($"padding: {random.Next(0, 6)}px; border: {random.Next(0, 4)}px solid");
        if (random.Next(3) == 0)
            style.Add($"margin: {random.Next(-4, 10)}px {random.Next(-4, 10)}px");
        if (random.Next(4) == 0)
            style.Add($"height: {random.Next(30, 60)}px; align-content: {Pick(random, "center", "end", "safe end", "unsafe center")}");
        return string.Join("; ", style);
    }

    private static string InlineBlockContent(Random random) => random.Next(4) switch
    {
        0 => "",
        1 => $"<div style=\"width: {random.Next(0, 50)}px; height: {random.Next(0, 30)}px\"></div>",
        2 => $"{Words[random.Next(Words.Length)]}<br>{Words[random.Next(Words.Length)]}",
        _ => Text(random),
    };
}
