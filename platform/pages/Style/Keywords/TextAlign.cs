namespace Tava.Platform.Pages;

/// <summary>Where the content of a line goes. Text runs from left to right.</summary>
internal enum TextAlign : byte
{
    Left,
    Right,
    Center,
    Justify,
}
