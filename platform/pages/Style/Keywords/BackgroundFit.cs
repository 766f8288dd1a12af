namespace Tava.Platform.Pages;

/// <summary>How a background image is sized: by two lengths, or to the box.</summary>
internal enum BackgroundFit : byte
{
    Lengths,
    Cover,
    Contain,
}
