namespace Tava.Platform.Pages;

/// <summary>How the edges of a border image fill their length.</summary>
internal enum BorderImageRepeat : byte
{
    Stretch,
    Repeat,
    Round,
}
