namespace Tava.Platform.Pages;

/// <summary>A piece of a property's value.</summary>
/// <param name="Text">As written. For a number its unit, for a function its name.</param>
internal readonly record struct Token(TokenKind Kind, string Text, float Number = 0, List<Token>? Arguments = null)
{
    public bool Is(TokenKind kind, string text) => Kind == kind && Text.Equals(text, StringComparison.OrdinalIgnoreCase);
}
