using System.Drawing;
using System.Text;

namespace Tava.Tests.Pages;

/// <summary>
/// A page of boxes in a grid, each painted with a seeded background: a colour, and over it a single-coloured image of
/// some size, position and repeat, within a border and padding. A browser's picture of it is kept in Browser/.
/// </summary>
internal static class BackgroundPage
{
    private const int Columns = 5, Rows = 4;

    public static readonly Size Cell = new(80, 75);

    public static string Folder => Repository.PathOf("tests/Pages/Running/Browser");

    /// <summary>Where each box lies, from the top left of the page.</summary>
    public static IEnumerable<Rectangle> Cells =>
        Enumerable.Range(0, Columns * Rows).Select(i => new Rectangle(i % Columns * Cell.Width, i / Columns * Cell.Height, Cell.Width, Cell.Height));

    public static string Make()
    {
        string[] colours = ["#c0392b", "#27ae60", "#2980b9", "#8e44ad", "#d35400", "#16a085"];
        var random = new Random(1);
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
            string image = GeneratedPage.Pick(random, colours);
            html.Append($"<div style=\"position: absolute; left: {cell.X + 2}px; top: {cell.Y + 2}px; width: {Cell.Width - 4 - 2 * (border + padding)}px; ")
                .Append($"height: {Cell.Height - 4 - 2 * (border + padding)}px; border: {border}px solid #333; padding: {padding}px; ")
                .Append($"background: #eee linear-gradient({image}, {image}) {position} / {size} {repeat}\"></div>\n");
        }

        return html.ToString();
    }
}
