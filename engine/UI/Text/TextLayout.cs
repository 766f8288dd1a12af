using System.Text;

namespace Brix.UI;

/// <summary>
/// Breaks a text into lines and measures them, in screen pixels. One instance serves any number of texts in turn.
/// </summary>
internal sealed class TextLayout
{
    private const int SpacesInTab = 4;

    // A rectangle that was sized to a text must hold it, though the size has been divided by the canvas scale and back.
    private const float Slack = 0.01f;

    private readonly List<Line> lines = [];
    private readonly List<float> offsets = [];
    private TextStyle style;

    /// <summary>Never empty.</summary>
    public List<Line> Lines => lines;

    public float Width { get; private set; }

    public float Height => HeightOf(lines.Count);

    /// <summary>
    /// How far the pen has travelled before a character, as if the text were one line. The end is an index too.
    /// </summary>
    public float OffsetOf(int index) => offsets[index];

    public float HeightOf(int lineCount) => style.LineHeight + (lineCount - 1) * style.LineStep;

    /// <summary>How many lines fit a height. The first always does: a text that is a little too tall should not vanish.</summary>
    public int LinesWithin(float height)
    {
        var count = 1;
        while (count < lines.Count && HeightOf(count + 1) <= height + Slack)
            count++;
        return count;
    }

    /// <summary>Lays the text out, and leaves all its glyphs in the font's atlas.</summary>
    /// <param name="wrapWidth">Infinite to break at line feeds only.</param>
    public void Build(string text, TextStyle textStyle, float wrapWidth)
    {
        style = textStyle;
        Measure(text);
        lines.Clear();
        Width = 0;

        var (start, lastBreak) = (0, 0);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                AddLine(text, start, i);
                start = i + 1;
                continue;
            }

            if (i > start && CanBreakBefore(text, i))
                lastBreak = i;

            // Spaces may hang over the edge. A word that is wider than the line is broken where it reaches the edge.
            var mustFit = !IsSpace(text[i]) && offsets[i + 1] > offsets[i];
            while (mustFit && i > start && offsets[i + 1] - offsets[start] > wrapWidth + Slack)
            {
                var end = lastBreak > start ? lastBreak : i;
                AddLine(text, start, end);
                start = end;
            }
        }

        AddLine(text, start, text.Length);
    }

    private void Measure(string text)
    {
        offsets.Clear();
        offsets.Add(0);
        var pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var isTab = rune == new Rune('\t');
            if (style.TryGetGlyph(isTab ? ' ' : rune.Value, out var glyph))
                pen += glyph.Advance * (isTab ? SpacesInTab : 1);

            // The second half of a surrogate pair takes no room, so no line ever starts with it.
            for (var unit = 0; unit < rune.Utf16SequenceLength; unit++)
                offsets.Add(pen);
        }
    }

    private void AddLine(string text, int start, int end)
    {
        var inkEnd = end;
        while (inkEnd > start && IsSpace(text[inkEnd - 1]))
            inkEnd--;

        lines.Add(new Line(start, end, offsets[inkEnd] - offsets[start]));
        Width = Math.Max(Width, lines[^1].Width);
    }

    private static bool CanBreakBefore(string text, int index)
    {
        var (before, next) = (text[index - 1], text[index]);
        if (IsSpace(next) || "、。，．！？：；）」』】》".Contains(next))
            return false;

        return IsSpace(before) || (before == '-' && char.IsLetter(next))
            || IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(next);
    }

    private static bool IsSpace(char character) => character is ' ' or '\t' or '\r' or '\u3000';

    // Ideographs, kana and full-width forms.
    private static bool IsWrittenWithoutSpaces(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    /// <param name="End">The index after its last character; a line feed belongs to no line.</param>
    /// <param name="Width">Without the spaces at its end.</param>
    public readonly record struct Line(int Start, int End, float Width);
}
