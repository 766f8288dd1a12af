using System.Drawing;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>What buttons and text fields bring to layout.</summary>
internal static class FormControls
{
    private const int DefaultColumns = 20;

    public static bool IsButton(IElement element) => element.LocalName == "button" || LabelOf(element) is not null;

    /// <summary>The text on an input element that is a button; null for any other element.</summary>
    public static string? LabelOf(IElement element) =>
        (element.LocalName == "input" ? element.GetAttribute("type")?.ToLowerInvariant() : null) switch
        {
            "button" => element.GetAttribute("value") ?? "",
            "submit" => element.GetAttribute("value") ?? "Submit",
            "reset" => element.GetAttribute("value") ?? "Reset",
            _ => null,
        };

    /// <summary>One line, as wide as the characters that the size attribute asks for.</summary>
    public static SizeF FieldSize(Box box, IElement element)
    {
        int columns = int.TryParse(element.GetAttribute("size"), out int size) && size > 0 ? size : DefaultColumns;
        return new(Subpixel.Ceiling(columns * box.Font.Measure("0")), Math.Max(box.LineHeight, box.Font.Height));
    }
}
