namespace Tava.Platform.Pages;

/// <summary>The lines drawn with a text.</summary>
[Flags]
internal enum TextDecoration : byte
{
    None = 0,
    Underline = 1,
    Overline = 2,
    LineThrough = 4,
}
