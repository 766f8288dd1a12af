using System.Text;

namespace Tava.Tests.Pages;

// Seeded flex containers in every direction, whose items are aligned by each keyword on both axes.
internal static partial class GeneratedPage
{
    private static readonly string[] Justifications =
    [
        "normal", "start", "end", "left", "right", "flex-start", "flex-end", "center", "space-between", "space-around",
        "space-evenly", "safe center", "unsafe center", "safe flex-end", "unsafe end", "stretch",
    ];

    private static readonly string[] ItemAlignments =
    [
        "normal", "stretch", "start", "end", "self-start", "self-end", "flex-start", "flex-end", "center", "baseline",
        "last baseline", "safe center", "unsafe flex-end", "safe end",
    ];

    private static readonly string[] ContentAlignments =
    [
        "normal", "stretch", "start", "end", "flex-start", "flex-end", "center", "space-between", "space-around",
        "space-evenly", "safe center", "unsafe end",
    ];

    /// <summary>
    /// A flex container of a fixed size in each direction, with and without wrapping, whose items of fixed sizes either
    /// leave free space or overflow, so that every keyword of justification and alignment, safe and not, places them
    /// towards one end or the other; with auto margins, order, items whose last lines lie in inner blocks, and a box out
    /// of flow that is aligned as an item and fits its text into the room that its alignment leaves.
    /// </summary>
    private static void AlignmentCase(StringBuilder html, Random random)
    {
        string direction = Pick(random, "row", "row-reverse", "column", "column-reverse");
        string wrap = Pick(random, "nowrap", "nowrap", "wrap", "wrap-reverse");
        var style = new List<string>
        {
            "position: relative", $"display: {Pick(random, "flex", "flex", "flex", "inline-flex")}",
            $"flex-direction: {direction}", $"flex-wrap: {wrap}",
            $"width: {random.Next(40, 300)}px", $"height: {random.Next(30, 160)}px",
            $"justify-content: {Pick(random, Justifications)}", $"align-items: {Pick(random, ItemAlignments)}",
            "border-width: 1px 2px 3px 4px", $"padding: {random.Next(0, 6)}px {random.Next(0, 6)}px",
        };
        if (wrap != "nowrap" || random.Next(3) == 0)
            style.Add($"align-content: {Pick(random, ContentAlignments)}");
        if (random.Next(3) == 0)
            style.Add($"gap: {random.Next(0, 10)}px {random.Next(0, 10)}px");
        html.Append($"<div style=\"{string.Join("; ", style)}\">");

        int items = random.Next(1, 6);
        for (int i = 0; i < items; i++)
        {
            var item = new List<string> { "border-width: 1px" };
            if (random.Next(4) != 0)
                item.Add($"width: {random.Next(0, 120)}px");
            if (random.Next(4) != 0)
                item.Add($"height: {random.Next(0, 80)}px");
            if (random.Next(3) == 0)
                item.Add($"align-self: {Pick(random, [.. ItemAlignments, "auto"])}");
            if (random.Next(5) == 0)
                item.Add($"order: {random.Next(-2, 3)}");
            if (random.Next(2) == 0)
                item.Add("flex-shrink: 0");
            switch (random.Next(5))
            {
                case 0: item.Add($"margin: {Sides(random, 0, 10)}"); break;
                case 1: item.Add($"margin: {Pick(random, "auto", "0 auto", "auto 0", "0 0 0 auto", "auto 0 0", "0 auto 0 0", "0 0 auto", "0 0 auto 0", "0 auto 0 0")}"); break;
            }

            string content = random.Next(4) switch
            {
                0 => "",
                1 => Text(random),
                2 => $"<div>{Words[random.Next(Words.Length)]}</div><div style=\"font-size: {random.Next(8, 30)}px\">{Text(random)}</div><div></div>",
                _ => $"<div style=\"font-size: {random.Next(8, 30)}px\">{Words[random.Next(Words.Length)]}</div>{Words[random.Next(Words.Length)]}",
            };
            html.Append($"<div style=\"{string.Join("; ", item)}\">{content}</div>");
        }

        if (random.Next(3) == 0)
            html.Append($"<div style=\"position: absolute; {Pick(random, $"width: {random.Next(0, 40)}px", "")}; height: {random.Next(0, 30)}px; align-self: {Pick(random, [.. ItemAlignments, "auto"])}\">{Text(random)}</div>");
        html.Append("</div>");
    }
}
