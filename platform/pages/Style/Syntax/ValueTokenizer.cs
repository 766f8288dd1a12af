/*
 * Runs one regular expression over the text and keeps a stack of open lists, so that nested calls
 * become a tree of tokens. Each token joins the list on top; a function then pushes its own
 * argument list, which fills until its closing bracket pops it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tava.Platform.Pages;

/// <summary>Splits the text of a property's value into tokens, with a function's arguments inside its token.</summary>
internal static partial class ValueTokenizer
{
    /// <summary>
    /// The outermost list counts too, so seven calls may nest; an eighth empties the whole result.
    /// </summary>
    private const int DeepestFunction = 8;

    public static List<Token> Split(string text)
    {
        List<Token> tokens = [];
        Stack<List<Token>> open = new([tokens]);
        for (Match match = Piece().Match(text); match.Success; match = match.NextMatch())
        {
            // With no function open, a closing bracket is kept as a symbol.
            if (match.Value == ")" && open.Count > 1)
            {
                open.Pop();
            }
            else if (ToToken(match.Groups) is { } token)
            {
                open.Peek().Add(token);
                if (token.Arguments is not null)
                    open.Push(token.Arguments);
                if (open.Count > DeepestFunction)
                    return [];
            }
        }

        return tokens;
    }

    private static Token? ToToken(GroupCollection groups)
    {
        if (groups["number"] is { Success: true } number)
        {
            // A number too large for a float parses as infinity, which the clamp makes finite.
            float value = float.Parse(number.ValueSpan, CultureInfo.InvariantCulture);
            return new(TokenKind.Number, groups["unit"].Value, Math.Clamp(value, -int.MaxValue, int.MaxValue));
        }

        if (groups["function"] is { Success: true } function)
            return new(TokenKind.Function, function.Value, Arguments: []);

        return Plain("word", TokenKind.Word) ?? Plain("hash", TokenKind.Hash) ?? Plain("url", TokenKind.Url)
            ?? Plain("quoted", TokenKind.Quoted) ?? Plain("symbol", TokenKind.Symbol);

        Token? Plain(string name, TokenKind kind) => groups[name] is { Success: true } group ? new(kind, group.Value) : null;
    }

    /// <summary>
    /// The order of alternatives matters: numbers come before words, so "1em" is 1 with unit "em",
    /// and url before functions, so an address stays one token. Comments match without a named
    /// group and give no token.
    /// </summary>
    [GeneratedRegex(
        """
          /\*.*?(\*/|$)
        | (?<number>[+-]?([0-9]*\.[0-9]+|[0-9]+)(e[+-]?[0-9]+)?)(?<unit>%|[a-z]*)
        | url\(\s*("(?<url>[^"]*)"|'(?<url>[^']*)'|(?<url>[^\s"'()]*))\s*\)
        | (?<function>(?>[\w-]+))\(
        | (?<word>[\w-]+)
        | \#(?<hash>\w+)
        | "(?<quoted>[^"]*)" | '(?<quoted>[^']*)'
        | (?<symbol>\S)
        """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.ExplicitCapture)]
    private static partial Regex Piece();
}
