using System.Drawing;
using System.Text;

namespace Tava.Tests.Pages;

/// <summary>
/// A page of boxes in a grid, each painted with a seeded background: a colour, and over it a single-coloured image of
/// some size, position and repeat, within a border and padding. A browser's picture of it is kept in Browser/. A second
/// page paints pictures of their own sizes in place of the images, which have none, and a third cuts pictures of nine
/// coloured parts into border images.
/// </summary>
internal static class BackgroundPage
{
    private const int Columns = 5, Rows = 4;

    public static readonly Size Cell = new(80, 75);

    public static string Folder => Repository.PathOf("tests/Pages/Running/Browser");

    /// <summary>Where each box lies, from the top left of the page.</summary>
    public static IEnumerable<Rectangle> Cells =>
        Enumerable.Range(0, Columns * Rows).Select(i => new Rectangle(i % Columns * Cell.Width, i / Columns * Cell.Height, Cell.Width, Cell.Height));

    public static readonly (string Name, Func<string> Make)[] Recorded =
    [
        ("backgrounds", () => Make(new Random(1), (_, colour) => $"linear-gradient({colour}, {colour})")),
        ("picture-backgrounds", () => Make(new Random(2), (random, colour) =>
            $"url(data:image/png;base64,{Convert.ToBase64String(CraftedPicture.PaintedPng(random.Next(6, 40), random.Next(6, 40), (_, _) => colour))})")),
        ("border-images", BorderImages),
    ];

    private static string Make(Random random, Func<Random, string, string> imageOf)
    {
        string[] colours = ["#c0392b", "#27ae60", "#2980b9", "#8e44ad", "#d35400", "#16a085"];
        var html = new StringBuilder("<!doctype html><meta charset=utf-8><body style=\"margin: 0; background: white\">\n");
        foreach (Rectangle cell in Cells)
        {
            int border = random.Next(0, 7), padding = random.Next(0, 9);
            string size = GeneratedPage.Pick(random, "auto", "contain", "cover", $"{random.Next(8, 50)}px", $"{random.Next(8, 50)}px {random.Next(8, 50)}px",
                $"{random.Next(10, 90)}% {random.Next(10, 90)}%", $"auto {random.Next(8, 50)}px", $"{random.Next(10, 60)}%");
            string position = GeneratedPage.Pick(random, "0 0", "center", "right bottom", "left center", "top", "bottom right", "center top",
                $"{random.Next(-10, 40)}px {random.Next(-10, 40)}px", $"{random.Next(0, 101)}% {random.Next(0, 101)}%", $"right {random.Next(0, 30)}px",
                $"{random.Next(0, 30)}px bottom");
            string repeat = GeneratedPage.Pick(random, "no-repeat", "no-repeat", "repeat", "repeat-x", "repeat-y", "repeat no-repeat", "no-repeat repeat");
            string image = imageOf(random, GeneratedPage.Pick(random, colours));
            html.Append($"<div style=\"position: absolute; left: {cell.X + 2}px; top: {cell.Y + 2}px; width: {Cell.Width - 4 - 2 * (border + padding)}px; ")
                .Append($"height: {Cell.Height - 4 - 2 * (border + padding)}px; border: {border}px solid #333; padding: {padding}px; ")
                .Append($"background: #eee {image} {position} / {size} {repeat}\"></div>\n");
        }

        return html.ToString();
    }

    /// <summary>
    /// Boxes whose borders are a picture of three rows and three columns of colours, sliced between them and stretched to
    /// borders of any widths, so that where each slice goes shows.
    /// </summary>
    private static string BorderImages()
    {
        string[] colours = ["#c0392b", "#27ae60", "#2980b9", "#8e44ad", "#d35400", "#16a085", "#f1c40f", "#2c3e50", "#e84393"];
        var random = new Random(3);
        var html = new StringBuilder("<!doctype html><meta charset=utf-8><body style=\"margin: 0; background: white\">\n");
        foreach (Rectangle cell in Cells)
        {
            int[] columns = [random.Next(3, 14), random.Next(2, 14), random.Next(3, 14)], rows = [random.Next(3, 14), random.Next(2, 14), random.Next(3, 14)];
            int Part(int[] sizes, int at) => at < sizes[0] ? 0 : at < sizes[0] + sizes[1] ? 1 : 2;
            byte[] picture = CraftedPicture.PaintedPng(columns.Sum(), rows.Sum(), (x, y) => colours[Part(rows, y) * 3 + Part(columns, x)]);
            string slice = $"{rows[0]} {columns[2]} {rows[2]} {columns[0]}";
            string fill = random.Next(3) == 0 ? " fill" : "";
            string repeat = "stretch";
            int[] widths = random.Next(3) == 0 ? [.. Enumerable.Repeat(random.Next(2, 16), 4)] : [.. Enumerable.Range(0, 4).Select(_ => random.Next(0, 16))];
            int padding = random.Next(0, 8);
            html.Append($"<div style=\"position: absolute; left: {cell.X + 2}px; top: {cell.Y + 2}px; ")
                .Append($"width: {Cell.Width - 4 - widths[1] - widths[3] - 2 * padding}px; height: {Cell.Height - 4 - widths[0] - widths[2] - 2 * padding}px; ")
                .Append($"padding: {padding}px; background: #eee; border: solid #333; border-width: {string.Join("px ", widths)}px; ")
                .Append($"border-image: url(data:image/png;base64,{Convert.ToBase64String(picture)}) {slice}{fill} {repeat}\"></div>\n");
        }

        return html.ToString();
    }
}
