namespace Tava.Platform.Pages;

/// <summary>Characters of one text box that stand side by side on a line.</summary>
internal record struct TextStretch(Box Box, LineSlot Slot, float Left, float Right, int Start, int End)
{
    private const string Ellipsis = "…";

    /// <summary>It ends with a justified space, so what follows must be drawn apart.</summary>
    public bool IsWidened { get; init; }

    /// <summary>Set where it does not show its own characters as they are.</summary>
    public string? Replacement { get; private init; }

    public readonly ReadOnlyMemory<char> Text => Replacement?.AsMemory() ?? Box.Text.AsMemory(Start..End);

    /// <summary>Drops what does not fit before an edge, and ends the rest with an ellipsis.</summary>
    public static void Shorten(List<TextStretch> line, float edge)
    {
        while (line is [_, .., var beyond] && beyond.Left + beyond.Box.Font.Measure(Ellipsis) > edge)
            line.RemoveAt(line.Count - 1);
        if (line is not [.., var last])
            return;

        IPageFont font = last.Box.Font;
        ReadOnlySpan<char> text = last.Text.Span;
        float right = last.Left + font.Measure(Ellipsis);
        int kept = 0;
        while (kept < text.Length)
        {
            int length = char.IsHighSurrogate(text[kept]) && kept + 1 < text.Length ? 2 : 1;
            float next = right + font.Measure(text.Slice(kept, length));

            // The first character of a line always shows.
            if (next > edge && (kept > 0 || line.Count > 1))
                break;
            (right, kept) = (next, kept + length);
        }

        line[^1] = last with { Right = right, Replacement = string.Concat(text[..kept], Ellipsis) };
    }
}
