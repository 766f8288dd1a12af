namespace Tava.Platform.Pages;

/// <summary>
/// The colour of each line drawn with a text. A line is drawn in the colour of the element that asked for it, however deep
/// within it the text lies.
/// </summary>
internal readonly record struct DecorationColours(Rgba Underline, Rgba Overline, Rgba LineThrough)
{
    public Rgba this[TextDecoration line] => line switch
    {
        TextDecoration.Underline => Underline,
        TextDecoration.Overline => Overline,
        _ => LineThrough,
    };

    /// <summary>These lines, in this colour; the others as they were.</summary>
    public DecorationColours With(TextDecoration lines, Rgba colour) => new(
        lines.HasFlag(TextDecoration.Underline) ? colour : Underline,
        lines.HasFlag(TextDecoration.Overline) ? colour : Overline,
        lines.HasFlag(TextDecoration.LineThrough) ? colour : LineThrough);
}
