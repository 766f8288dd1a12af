namespace Tava.Platform.Pages;

/// <summary>What becomes of content beyond the padding box. Scroll bars take no room.</summary>
internal enum Overflow : byte
{
    Visible,
    Clip,
    Hidden,
    Auto,
    Scroll,
}
