namespace Tava.Platform.Pages;

/// <summary>Where an inline box sits in its line.</summary>
internal enum VerticalAlign : byte
{
    Baseline,
    Top,
    Bottom,
    Middle,
    TextTop,
    TextBottom,
    Sub,
    Super,
    Length,
}
