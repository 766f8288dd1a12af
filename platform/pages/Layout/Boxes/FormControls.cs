using System.Drawing;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>What buttons and text fields bring to layout.</summary>
internal static class FormControls
{
    private const int DefaultColumns = 20;

    // Browsers read these from the font's tables, which the font callbacks do not give. In ems, for the default sans-serif face.
    private const float AverageCharacter = 0.5903f, WidestCharacter = 1.2535f;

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
        float average = box.Style.FontSize * AverageCharacter, widest = MathF.Round(box.Style.FontSize * WidestCharacter);
        float width = MathF.Ceiling((columns - 1) * Math.Max(average, MathF.Round(average)) + widest);
        return new(width, Math.Max(box.Style.Height.IsAuto ? box.LineHeight : 0, box.Font.Height));
    }
}
