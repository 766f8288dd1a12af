namespace Tava.Platform.Pages;

/// <summary>Whether spaces and line ends are kept, and whether lines wrap.</summary>
internal enum WhiteSpace : byte
{
    Normal,
    Nowrap,
    Pre,
    PreWrap,
    PreLine,
}
