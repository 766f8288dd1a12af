namespace Tava.Platform.Pages;

/// <summary>What a piece of a property's value is.</summary>
internal enum TokenKind : byte
{
    End,
    Word,
    Number,
    Quoted,
    Hash,
    Url,
    Function,
    Symbol,
}
