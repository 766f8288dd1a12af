namespace Tava.Platform.Pages;

/// <summary>A computed length: font and viewport units are pixels by now. The default is auto, which is also none.</summary>
internal readonly record struct Length(LengthKind Kind, float Value = 0)
{
    public static Length Auto => default;

    public static Length Zero => Pixels(0);

    public bool IsAuto => Kind == LengthKind.Auto;

    public bool IsPercent => Kind == LengthKind.Percent;

    public static Length Pixels(float value) => new(LengthKind.Pixels, value);

    public static Length Percent(float value) => new(LengthKind.Percent, value);

    /// <summary>Pixels, with a percentage taken of <paramref name="whole"/>. A keyword gives 0.</summary>
    public float Of(float whole) => TryOf(whole) ?? 0;

    /// <summary>Pixels; null for a keyword, and for a percentage of a size that is not known.</summary>
    public float? TryOf(float? whole) => Kind switch
    {
        LengthKind.Pixels => Subpixel.Truncate(Value),
        LengthKind.Percent when whole is { } known => Subpixel.Truncate(known * Value / 100),
        _ => null,
    };
}
