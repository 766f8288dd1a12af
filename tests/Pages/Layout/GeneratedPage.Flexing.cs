using System.Text;

namespace Tava.Tests.Pages;

// Seeded flex containers whose items flex with room of their own along both axes.
internal static partial class GeneratedPage
{
    private const string Picture = "<img src=\"data:image/svg+xml,%3Csvg xmlns='http://www.w3.org/2000/svg' width='40' height='20'/%3E\"";

    /// <summary>
    /// A row or a column, of a fixed or an intrinsic size, wrapping or not, whose items have padding, borders and margins
    /// on every side while they grow and shrink, by whole factors and by factors that add up to less than one, from bases
    /// of every kind within their limits; their content holds
    /// pictures, text, and boxes sized as a share of the flexed item.
    /// </summary>
    private static void FlexingCase(StringBuilder html, Random random)
    {
        bool column = random.Next(2) == 0;
        var style = new List<string> { $"display: {Pick(random, "flex", "flex", "inline-flex")}", $"flex-direction: {(column ? "column" : "row")}", "border-width: 1px", "vertical-align: top" };
        style.Add($"width: {Pick(random, $"{random.Next(40, 320)}px", $"{random.Next(40, 320)}px", "min-content", "max-content", "fit-content", "auto")}");
        if (column)
            style.Add(Pick(random, $"height: {random.Next(30, 160)}px", $"height: {random.Next(30, 160)}px", $"height: {random.Next(30, 160)}px", $"max-height: {random.Next(30, 200)}px", "height: auto"));

        // A browser sizes a column that wraps within a largest height alone as if it did not wrap, where it finds its width
        // from its content.
        if (random.Next(4) == 0 && !(column && style[^1].StartsWith("max", StringComparison.Ordinal) && !style[^2].EndsWith("px", StringComparison.Ordinal)))
            style.Add($"flex-wrap: wrap; align-content: flex-start; gap: {random.Next(0, 8)}px");
        html.Append($"<div style=\"{string.Join("; ", style)}\">");

        int items = random.Next(1, 6);
        for (int i = 0; i < items; i++)
        {
            string main = column ? "height" : "width";
            var item = new List<string>
            {
                $"padding: {Sides(random, 0, 16)}",
                $"border-width: {random.Next(0, 5)}px {random.Next(0, 5)}px",
            };
            switch (random.Next(4))
            {
                case 0: item.Add($"flex: {Pick(random, "0", "0.25", "1", "3")} {Pick(random, "0", "0.3", "1", "2")} {Pick(random, "auto", "0", "0%", "50%", $"{random.Next(0, 200)}px")}"); break;
                case 1: item.Add($"flex-grow: {random.Next(0, 3)}; flex-shrink: {Pick(random, "0", "1", "3")}; {main}: {random.Next(0, 200)}px"); break;
                case 2: item.Add($"flex: {Pick(random, "none", "1", "auto")}; {main}: {random.Next(10, 90)}%"); break;
            }

            if (random.Next(4) == 0)
                item.Add($"min-{main}: {random.Next(0, 80)}px");
            if (random.Next(5) == 0)
                item.Add($"max-{main}: {random.Next(10, 120)}px");
            if (random.Next(3) == 0)
                item.Add($"margin: {Sides(random, 0, 10)}");
            if (random.Next(4) == 0)
                item.Add("box-sizing: border-box");

            // Without an automatic minimum, an item shrinks as far as its factor takes it.
            if (random.Next(3) == 0)
                item.Add(Pick(random, "overflow: hidden", $"min-{main}: 0"));
            if (random.Next(5) == 0)
                item.Add($"align-self: {Pick(random, "flex-start", "center", "stretch")}");

            string content = random.Next(5) switch
            {
                0 => $"{Picture} style=\"padding: {random.Next(0, 6)}px {random.Next(0, 6)}px; {Pick(random, "", $"width: {random.Next(10, 80)}px", $"height: {random.Next(10, 60)}px", "width: 100%", "height: 100%", "max-width: 100%", "width: 50%")}\">",
                1 => $"<div style=\"height: {random.Next(10, 100)}%; width: {random.Next(10, 100)}%; min-height: 4px\">{Words[random.Next(Words.Length)]}</div>",
                2 => "",
                _ => Text(random),
            };
            html.Append($"{(random.Next(6) == 0 ? Picture + " style=\"" + string.Join("; ", item) + "\">" : $"<div style=\"{string.Join("; ", item)}\">{content}</div>")}");
        }

        html.Append("</div>");
    }
}
