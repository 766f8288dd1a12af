namespace Tava.Platform.Pages;

/// <summary>Whether flex items may go onto further lines, and in which direction.</summary>
internal enum FlexWrap : byte
{
    Nowrap,
    Wrap,
    WrapReverse,
}
