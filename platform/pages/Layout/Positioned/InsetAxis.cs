namespace Tava.Platform.Pages;

/// <summary>The room that its insets leave a positioned box along one axis.</summary>
/// <param name="Anchor">Where in that room the box goes, from 0 at the start to 1 at the end.</param>
/// <param name="IsPinned">Both insets are given, so the box may stretch and auto margins take the slack.</param>
internal readonly record struct InsetAxis(float Start, float Size, float Anchor, bool IsPinned)
{
    /// <summary>Between the edges of a containing block, with a static position for when both insets are auto.</summary>
    public static InsetAxis Of(float start, float end, Length before, Length after, float point, float anchor)
    {
        if (before.IsAuto && after.IsAuto)
        {
            float room = anchor switch { 0 => end - point, 1 => point - start, _ => 2 * Math.Min(point - start, end - point) };
            return new(point - room * anchor, room, anchor, IsPinned: false);
        }

        float inset = before.Of(end - start), size = end - start - inset - after.Of(end - start);
        bool pinned = !before.IsAuto && !after.IsAuto;
        return new(start + inset, pinned ? Math.Max(0, size) : size, before.IsAuto ? 1 : 0, pinned);
    }

    /// <summary>Where a margin box of this size starts.</summary>
    /// <param name="mayOverhang">Two auto margins centre it even when it is too large.</param>
    public float Place(float outer, Length marginBefore, Length marginAfter, bool mayOverhang)
    {
        float free = Size - outer;
        if (!IsPinned || !(marginBefore.IsAuto || marginAfter.IsAuto))
            return Start + free * Anchor;
        if (marginBefore.IsAuto && marginAfter.IsAuto)
            return Start + (mayOverhang ? free : Math.Max(0, free)) / 2;
        return Start + (marginBefore.IsAuto ? free : 0);
    }

    /// <summary>Where an aligned margin box starts. If too large, it still tries to keep within its containing block.</summary>
    public float Align(float outer, Align align, float start, float end)
    {
        float aligned = Start + Spread.Of(align, Size - outer, 1, reversed: false).Before;
        return align.Safe ? aligned : Math.Max(Math.Min(start, Start), Math.Min(aligned, Math.Max(end, Start + Size) - outer));
    }
}
