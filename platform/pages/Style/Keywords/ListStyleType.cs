namespace Tava.Platform.Pages;

/// <summary>The marker of a list item.</summary>
internal enum ListStyleType : byte
{
    Disc,
    Circle,
    Square,
    Decimal,
    LowerAlpha,
    UpperAlpha,
    LowerRoman,
    UpperRoman,
    None,
}
