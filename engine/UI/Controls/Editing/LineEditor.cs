using System.Globalization;

namespace Brix.UI;

/// <summary>One line of text with a caret and a selection. The caret steps over whole characters as the user sees them.</summary>
internal sealed class LineEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>The start of the character that an index lies in; the length for anything beyond.</summary>
    public static int StartOfCharacter(string text, int index)
    {
        var start = 0;
        while (start < text.Length && After(text, start) <= index)
            start = After(text, start);
        return start;
    }

    public static int After(string text, int index) => index + StringInfo.GetNextTextElementLength(text.AsSpan(index));

    /// <summary>Replaces all of it. The caret stays where it is if it can.</summary>
    /// <param name="limit">The greatest length, or 0 for any.</param>
    public void Reset(string text, int limit)
    {
        Text = Fit(text, limit > 0 ? limit : int.MaxValue);
        Select(Anchor, Caret);
    }

    public void Select(int anchor, int caret) =>
        (Anchor, Caret) = (StartOfCharacter(Text, anchor), StartOfCharacter(Text, caret));

    public void MoveTo(int index, bool extend) => Select(extend ? Anchor : index, index);

    public void SelectWordAt(int index)
    {
        var (start, end) = (index, index);
        while (start > 0 && char.IsLetterOrDigit(Text[start - 1]))
            start--;
        while (end < Text.Length && char.IsLetterOrDigit(Text[end]))
            end++;
        Select(start, end > start ? end : After(Text, end));
    }

    /// <summary>Where the caret would be after one step back or on.</summary>
    public int Step(bool forwards, bool byWord)
    {
        if (!byWord)
            return forwards ? After(Text, Caret) : StartOfCharacter(Text, Caret - 1);

        // Over any spaces, and then over what is not.
        var (index, end, ahead) = forwards ? (Caret, Text.Length, 0) : (Caret, 0, -1);
        foreach (var overSpaces in (ReadOnlySpan<bool>)[true, false])
        {
            while (index != end && char.IsWhiteSpace(Text[index + ahead]) == overSpaces)
                index += forwards ? 1 : -1;
        }

        return index;
    }

    /// <summary>Puts as much of the text as the limit allows in place of the selection.</summary>
    public void Insert(string text, int limit)
    {
        var room = limit > 0 ? limit - (Text.Length - (SelectionEnd - SelectionStart)) : int.MaxValue;
        var inserted = Fit(text, room);
        var caret = SelectionStart + inserted.Length;
        Text = Text[..SelectionStart] + inserted + Text[SelectionEnd..];
        Select(caret, caret);
    }

    /// <summary>Deletes the selection or, when there is none, one step from the caret.</summary>
    public void Delete(bool forwards, bool byWord)
    {
        if (!HasSelection)
            MoveTo(Step(forwards, byWord), extend: true);
        Insert("", limit: 0);
    }

    // Line breaks and tabs become spaces, so that pasted words do not run together; other control characters are dropped.
    private static string Fit(string text, int room)
    {
        var line = string.Concat(text.ReplaceLineEndings(" ").Replace('\t', ' ').Where(character => !char.IsControl(character)));
        return line.Length <= room ? line : line[..StartOfCharacter(line, room)];
    }
}
