namespace Tava.Platform.Pages;

/// <summary>How a box is taken out of, or shifted in, the flow.</summary>
internal enum Position : byte
{
    Static,
    Relative,
    Absolute,
    Fixed,
}
