namespace Tava.Platform.Pages;

/// <summary>How free space is shared out among things in a row: before the first, and between each two.</summary>
internal readonly record struct Spread(float Before, float Between = 0)
{
    /// <param name="reversed">The row runs from right to left or upwards, and the answer is in that direction.</param>
    public static Spread Of(Align align, float free, int count, bool reversed)
    {
        Alignment keyword = align.Keyword;
        if (free < 0 && (align.Safe || keyword is Alignment.SpaceAround or Alignment.SpaceEvenly))
            keyword = Alignment.Start;

        return keyword switch
        {
            Alignment.FlexEnd => new(free),
            Alignment.Start or Alignment.SelfStart or Alignment.Baseline or Alignment.Left => new(reversed ? free : 0),
            Alignment.End or Alignment.SelfEnd or Alignment.LastBaseline or Alignment.Right => new(reversed ? 0 : free),
            Alignment.Center => new(free / 2),
            Alignment.SpaceBetween when free > 0 && count > 1 => new(0, free / (count - 1)),
            Alignment.SpaceAround when count > 0 => new(free / count / 2, free / count),
            Alignment.SpaceEvenly => new(free / (count + 1), free / (count + 1)),
            _ => default,
        };
    }

    /// <summary>The margin before a box, where one of its margins is auto and takes the free space; otherwise null.</summary>
    public static float? ByAutoMargins(Length before, Length after, float free) =>
        before.IsAuto ? Math.Max(0, after.IsAuto ? free / 2 : free) : after.IsAuto ? 0 : null;
}
