/*
 * Builds the HTML of a page that tests painting and hit order. Make writes the shared head, then
 * the hand-written stacking stage, then three stages filled by Element, which calls itself for
 * nested boxes. Each of those stages draws from its own seeded Random, so the page comes out the
 * same each time. The order of the draws is part of the result: adding, removing or moving one
 * changes what follows it in a stage.
 */
using System.Text;

namespace Tava.Tests.Pages;

/// <summary>
/// A seeded page of overlapping boxes in four stages: positioned, stacked, turned, scaled, rounded, clipped and scrolled,
/// some of them see-through to the pointer or hidden, so that which box is on top at a point tells how they were placed.
/// </summary>
internal static class GeneratedLayers
{
    public const string Name = "generated-layers";

    /// <summary>What each element of this class has scrolled by, as far as it can.</summary>
    public const string Scrolled = "s";

    /// <summary>
    /// HTML cannot state a scroll offset, so Make only marks elements with the class; whoever shows
    /// the page has to scroll them by these amounts.
    /// </summary>
    public const int ScrollX = 15, ScrollY = 25;

    public static string Make()
    {
        var html = new StringBuilder(GeneratedPage.Head);
        // Two stages of 400px fit side by side in the body, so the four take two rows.
        html.Append("<style>body { width: 800px } .stage { position: relative; float: left; width: 400px; height: 300px }</style>\n");
        html.Append(Stacking);
        for (int seed = 1; seed < 4; seed++)
        {
            // A new Random for each stage keeps the number of draws in one from shifting the next.
            var random = new Random(seed);
            // Only the third stage clips. It is positioned through its class, so it also cuts off
            // absolute boxes inside it, though not fixed ones placed against the viewport.
            html.Append($"<div class=stage style=\"display: inline-block; vertical-align: top{(seed == 3 ? "; overflow: hidden" : "")}\">");
            // The upper bound is exclusive: five to eight boxes at the top level.
            for (int i = random.Next(5, 9); i > 0; i--)
                Element(html, random, depth: 0);
            html.Append("</div>");
        }

        return html.Append('\n').ToString();
    }

    /// <summary>
    /// Each layer of a stacking context over the one below it: the blocks over layers below zero, layers at zero over the
    /// blocks and lines, and a context's layers kept within it however high they are. The stage is not positioned, so its
    /// layers are the first of the page's.
    /// </summary>
    private const string Stacking = """
        <div class=stage style="display: inline-block; vertical-align: top; position: static">
        <div style="position: absolute; left: 0; top: 0; width: 100px; height: 100px; z-index: 0; background: #111"></div>
        <div style="width: 150px; height: 50px; background: #222"></div>
        <div style="position: relative; z-index: -1; width: 150px; height: 50px; margin-top: -20px; background: #333"></div>
        <div style="display: inline-block; width: 60px; height: 150px; margin-top: -60px; background: #444"></div>
        <div style="position: absolute; left: 200px; top: 0; width: 100px; height: 100px; z-index: 2; background: #555">
        <div style="position: absolute; left: 50px; top: 50px; width: 100px; height: 100px; z-index: 100; background: #666"></div></div>
        <div style="position: absolute; left: 220px; top: 120px; width: 100px; height: 60px; z-index: 3; margin-top: -40px; background: #777"></div>
        <div style="position: absolute; left: 0; top: 180px; width: 120px; height: 100px; opacity: .5; background: #888">
        <div style="position: absolute; left: 60px; top: 20px; width: 100px; height: 50px; z-index: 5; background: #999"></div></div>
        <div style="position: absolute; left: 140px; top: 190px; width: 60px; height: 100px; z-index: 1; background: #aaa"></div>
        <div style="position: absolute; left: 250px; top: 200px; width: 100px; height: 80px; background: #bbb">
        <div style="position: absolute; left: -30px; top: 20px; width: 60px; height: 40px; z-index: -1; background: #ccc"></div>
        <div style="position: relative; z-index: auto; left: 50px; width: 80px; height: 30px; background: #ddd"></div></div>
        <div style="position: absolute; left: 330px; top: 150px; width: 60px; height: 60px; z-index: 0; transform: rotate(10deg); background: #eee"></div>
        <div style="position: absolute; left: 340px; top: 160px; width: 60px; height: 60px; background: #123"></div>
        </div>
        """;

    private static void Element(StringBuilder html, Random random, int depth)
    {
        // Padding to three digits matters: 10 must become #00a, as #a is no colour.
        var style = new List<string> { $"background: #{random.Next(0x1000):x3}" };
        switch (random.Next(6))
        {
            case 0 or 1:
                style.Add($"position: absolute; left: {random.Next(-20, 300)}px; top: {random.Next(-20, 220)}px");
                break;
            case 2:
                style.Add($"position: relative; left: {random.Next(-30, 30)}px; top: {random.Next(-30, 30)}px");
                break;
            // At the top level, or when the second draw fails, this falls through and the box
            // stays static, as it does for 5.
            case 3 when depth > 0 && random.Next(3) == 0:
                // Offsets span the page rather than a stage, since a fixed box is placed against
                // the viewport unless an ancestor is transformed.
                style.Add($"position: fixed; left: {random.Next(0, 700)}px; top: {random.Next(0, 500)}px");
                break;
            case 4:
                style.Add("display: inline-block");
                break;
        }

        style.Add($"width: {random.Next(20, 200)}px; height: {random.Next(20, 140)}px");
        // Drawn whatever the position, so some static boxes carry a z-index that must have no
        // effect.
        if (random.Next(2) == 0)
            style.Add($"z-index: {GeneratedPage.Pick(random, "auto", "-1", "0", "1", "2", "3")}");
        if (random.Next(3) == 0)
            style.Add($"margin: {random.Next(0, 12)}px; padding: {random.Next(0, 12)}px; border: {random.Next(0, 8)}px solid #000");
        // Opacity below 1 makes a stacking context even without a z-index, as does the transform
        // below.
        if (random.Next(5) == 0)
            style.Add("opacity: 0.5");
        if (random.Next(4) == 0)
        {
            // All the arguments are evaluated before Pick chooses, so the draws for the forms not
            // taken are used up too.
            string turn = GeneratedPage.Pick(random, $"rotate({random.Next(-60, 60)}deg)", $"scale({GeneratedPage.Pick(random, "0.5", "1.5", "1, 0.5")})", $"translate({random.Next(-40, 40)}px, {random.Next(-50, 50)}%)");
            style.Add($"transform: {turn}{(random.Next(2) == 0 ? $" rotate({random.Next(-30, 30)}deg)" : "")}");
            if (random.Next(2) == 0)
                style.Add($"transform-origin: {GeneratedPage.Pick(random, "left top", "right bottom", "20px 30%", "center")}");
        }

        if (random.Next(4) == 0)
            style.Add($"border-radius: {GeneratedPage.Pick(random, "50%", "20px", "10px 40px", "0 30px")}");
        string scrolled = "";
        if (random.Next(4) == 0)
        {
            style.Add($"overflow: {GeneratedPage.Pick(random, "hidden", "scroll", "auto", "clip", "hidden visible")}");
            // The class can also land on a box with overflow: clip, which does not scroll at all.
            scrolled = random.Next(2) == 0 ? $" class={Scrolled}" : "";
        }

        // The property is inherited, so auto on a box inside one with none lets it take the
        // pointer again; visibility below works in the same way.
        if (random.Next(6) == 0)
            style.Add("pointer-events: none");
        else if (random.Next(8) == 0)
            style.Add("pointer-events: auto");
        if (random.Next(8) == 0)
            style.Add($"visibility: {GeneratedPage.Pick(random, "hidden", "visible")}");

        html.Append($"<div{scrolled} style=\"{string.Join("; ", style)}\">");
        // Boxes at depth 0 and 1 get up to two children and those at depth 2 none, which ends the
        // recursion after three levels.
        for (int i = depth < 2 ? random.Next(0, 3) : 0; i > 0; i--)
            Element(html, random, depth + 1);
        html.Append("</div>");
    }
}
