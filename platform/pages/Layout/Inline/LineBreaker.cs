namespace Tava.Platform.Pages;

/// <summary>Finds where lines end: each takes as much as fits.</summary>
internal static class LineBreaker
{
    private const int SpacesInATab = 8;

    /// <summary>Text widths are not on the layout grid, so a line may miss its room by one step of it.</summary>
    private const float Tolerance = 1 / 64f;

    /// <summary>The line that begins at an item. Its width leaves out the spaces at its end.</summary>
    public static LineRange Next(InlineItem[] items, int start, float room)
    {
        float width = 0, spaces = 0, keptSpaces = 0;
        LineRange? lastFit = null;
        bool forced = false, started = false;
        int end = start;
        for (; end < items.Length && (!forced || items[end].Kind == InlineItemKind.Close); end++)
        {
            ref InlineItem item = ref items[end];
            if (item.MayBreakBefore && end > start)
            {
                lastFit = new LineRange(start, end, width, Wrapped: true);
                if (width > room + Tolerance)
                    return lastFit.Value;
            }

            if (item.Kind == InlineItemKind.Tab)
                item.Width = ToNextTabStop(item.Box.Font, width + spaces + keptSpaces);

            // A tab where lines wrap is kept white space like any other, and so it hangs at the end of a line.
            bool hangs = item.Kind == InlineItemKind.KeptSpace || (item.Kind == InlineItemKind.Tab && item.Box.Style.WrapsLines);
            if (item.Kind == InlineItemKind.ForcedBreak)
                forced = true;
            else if (item.Kind == InlineItemKind.Space)
                spaces += started ? item.Width : 0;
            else if (hangs)
                keptSpaces += item.Width;
            else if (item.Kind > InlineItemKind.Atomic)
                width += item.Width;
            else
                (width, spaces, keptSpaces) = (width + spaces + keptSpaces + item.Width, 0, 0);

            started |= item.IsContent;

            // The end of an inline box stays behind the space before it, even where it sticks out.
            bool trails = item.IsSpace || hangs
                || (item.Kind == InlineItemKind.Close && (keptSpaces > 0 || (spaces > 0 && end + 1 < items.Length)));
            if (!trails && width > room + Tolerance && lastFit is { } line)
                return line;
        }

        // Before a forced end, kept spaces count for as far as they fit.
        return new LineRange(start, end, Math.Max(width, Math.Min(room, width + keptSpaces)), Wrapped: false);
    }

    public static float WidestLine(InlineItem[] items, float room)
    {
        float widest = 0;
        for (LineRange line = default; line.End < items.Length; widest = Math.Max(widest, line.Width))
            line = Next(items, line.End, room);
        return Subpixel.Ceiling(widest);
    }

    private static float ToNextTabStop(IPageFont font, float x)
    {
        float space = font.Measure(" "), stop = space * SpacesInATab;
        if (stop <= 0)
            return 0;

        float distance = stop - x % stop;
        return distance < space / 2 ? distance + stop : distance;
    }
}
