using System.Text;

namespace Tava.Tests.Pages;

/// <summary>Seeded pages of nested block and flex boxes, some with text, within what pages may use.</summary>
internal static class GeneratedPage
{
    public const string Head = """
        <!doctype html><meta charset=utf-8><style>
        body { margin: 0; font: 16px/20px "Liberation Sans"; font-kerning: none; font-variant-ligatures: none }
        div { border: 0 solid #345 }
        </style>
        """;

    private static readonly string[] Words = ["deal", "a", "trump", "card", "of", "hearts", "wins", "the", "trick", "eight"];

    public static string Make(int seed)
    {
        var random = new Random(seed);
        var html = new StringBuilder(Head);
        int count = random.Next(1, 4);
        for (int i = 0; i < count; i++)
            Element(html, random, depth: 0, parentIsFlex: false);
        return html.ToString();
    }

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
            style.Add($"padding: {random.Next(0, 12)}px {random.Next(0, 12)}px {random.Next(0, 12)}px {random.Next(0, 12)}px");
        if (random.Next(2) == 0)
            style.Add($"border-width: {random.Next(0, 5)}px {random.Next(0, 5)}px {random.Next(0, 5)}px {random.Next(0, 5)}px");
        if (random.Next(3) == 0)
            style.Add("box-sizing: border-box");
        if (parentIsFlex)
        {
            if (random.Next(2) == 0)
                style.Add($"flex: {random.Next(0, 3)} {random.Next(0, 3)} {Pick(random, "auto", "0", "0%", $"{random.Next(0, 200)}px")}");
            if (random.Next(4) == 0)
                style.Add($"align-self: {Pick(random, "flex-start", "center", "flex-end", "stretch")}");
            if (random.Next(5) == 0)
                style.Add($"order: {random.Next(-2, 3)}");
        }

        if (random.Next(8) == 0)
            style.Add($"position: relative; left: {random.Next(-20, 20)}px; top: {random.Next(-20, 20)}px");
        else if (depth > 0 && random.Next(10) == 0)
            style.Add($"position: absolute; left: {random.Next(0, 50)}px; top: {random.Next(0, 50)}px");

        html.Append($"<div style=\"{string.Join("; ", style)}\">");
        int children = depth >= 3 ? 0 : random.Next(0, 4);
        for (int i = 0; i < children; i++)
        {
            if (random.Next(4) == 0)
                html.Append(Text(random)).Append(' ');
            else
                Element(html, random, depth + 1, isFlex);
        }

        if (children == 0 && random.Next(2) == 0)
            html.Append(Text(random));
        html.Append("</div>");
    }

    private static string Side(Random random, int least, int most, bool mayBeAuto) =>
        mayBeAuto && random.Next(6) == 0 ? "auto" : $"{random.Next(least, most)}px";

    private static string Text(Random random) =>
        string.Join(' ', Enumerable.Range(0, random.Next(1, 12)).Select(_ => Words[random.Next(Words.Length)]));

    private static string Pick(Random random, params string[] choices) => choices[random.Next(choices.Length)];
}
