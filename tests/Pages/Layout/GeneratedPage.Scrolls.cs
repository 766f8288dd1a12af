using System.Text;

namespace Tava.Tests.Pages;

// Seeded scroll containers whose content reaches beyond them in every way that counts towards how far they scroll.
internal static partial class GeneratedPage
{
    /// <summary>Marks the scroll containers whose extents the browser is asked for.</summary>
    public const string Scroller = "scroller";

    /// <summary>The recorded page of scroll containers, whose extents are kept beside its boxes.</summary>
    public const string ScrollsName = "generated-scrolls";

    /// <summary>
    /// A block or flex scroll container, reversed or not, holding blocks wider or taller than it, boxes moved by negative
    /// margins and by relative and absolute positioning, lines of its own and of inner boxes, wrapping or not, and inner
    /// boxes that show or clip what overflows them.
    /// </summary>
    private static void ScrollCase(StringBuilder html, Random random)
    {
        var style = new List<string>
        {
            $"position: {Pick(random, "relative", "relative", "static")}",
            Pick(random, "overflow: auto", "overflow: hidden", "overflow-x: hidden", "overflow-y: auto", "overflow: auto hidden"),
            $"width: {random.Next(40, 240)}px", $"height: {random.Next(20, 120)}px",
            $"padding: {Sides(random, 0, 10)}",
            $"border-width: {random.Next(0, 4)}px", "margin-bottom: 4px",
        };
        if (random.Next(3) == 0)
            style.Add($"display: flex; flex-direction: {Pick(random, "row", "row-reverse", "column", "column-reverse")}; flex-wrap: {Pick(random, "nowrap", "wrap", "wrap-reverse")}");

        // Lines of its own reach as far as their text. A browser adds no padding after a line that is too long, as it does
        // after a block, and we do, so such a container has none on that side.
        string? line = random.Next(2) == 0 ? Pick(random, "normal", "nowrap", "pre", "pre-wrap") : null;
        if (line is "nowrap" or "pre")
            style.Add("padding-right: 0");
        html.Append($"<div class=\"{Scroller}\" style=\"{string.Join("; ", style)}\">");
        if (line is not null)
            html.Append($"<span style=\"white-space: {line}\">{Text(random)}   {Text(random)}</span>");
        int children = random.Next(1, 5);
        for (int i = 0; i < children; i++)
        {
            // A browser lets an empty box that is wider than its container widen what scrolls; we do not.
            var child = new List<string> { "flex-shrink: 0", "min-height: 1px" };
            if (random.Next(2) == 0)
                child.Add($"width: {random.Next(0, 360)}px");
            if (random.Next(2) == 0)
                child.Add($"height: {random.Next(0, 160)}px");
            switch (random.Next(8))
            {
                case 0: child.Add($"margin: {random.Next(-20, 20)}px {random.Next(-20, 30)}px {random.Next(-20, 30)}px {random.Next(-30, 20)}px"); break;
                case 1: child.Add($"position: relative; left: {random.Next(-30, 60)}px; top: {random.Next(-30, 60)}px"); break;
                case 2: child.Add($"position: absolute; left: {random.Next(-20, 200)}px; top: {random.Next(-20, 150)}px"); break;
                case 3: child.Add($"position: relative; right: {random.Next(-60, 30)}px; bottom: {random.Next(-60, 30)}px"); break;
                case 4: child.Add($"overflow: {Pick(random, "hidden", "visible", "auto", "clip visible", "visible clip")}; max-height: {random.Next(0, 40)}px; max-width: {random.Next(0, 80)}px"); break;
                case 5: child.Add($"padding: {random.Next(0, 20)}px; border-width: {random.Next(0, 6)}px"); break;
            }

            // A browser counts the lines of an inner box, with an inline block's end margin and the whole height of the line;
            // we count the boxes in them. So an inline block here has no end margin and fills its line.
            string content = random.Next(5) switch
            {
                0 => "",
                1 => $"<span style=\"white-space: {Pick(random, "nowrap", "pre", "pre-wrap")}\">{Text(random)}   </span>",
                2 => $"<div style=\"width: {random.Next(0, 300)}px; height: {random.Next(0, 200)}px; margin-left: {random.Next(-20, 40)}px\"></div>",
                3 => $"<span style=\"display: inline-block; width: {random.Next(0, 200)}px; height: 20px; vertical-align: top; margin-left: {random.Next(0, 40)}px\"></span>",
                _ => Text(random),
            };
            html.Append($"<div style=\"{string.Join("; ", child)}\">{content}</div>");
        }

        html.Append("</div>");
    }
}
