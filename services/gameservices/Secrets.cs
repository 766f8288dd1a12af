using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;
using Brix;

namespace Quorix.ORBI;

/// <summary>Keeps tokens, keys, passwords and one-time codes out of logs and reports.</summary>
/// <remarks>
/// It looks for the names of secrets and never parses the text around them. So it works alike on JSON, on JSON quoted
/// inside JSON to any depth, on URL queries, and on payloads that are cut short or malformed.
/// </remarks>
public static partial class Secrets
{
    public const string Mask = "***";

    // "token_expire_time" and "isSetPassword" tell about a secret without holding one.
    private const string Name = """
        (?<!isset_?) (?:token|pf_?key|passw(?:or)?d|pwd|secret|(?:confirm|transfer|verify)_?code)
        (?!_?(?:expire|status|type)) \w{0,40}
        """;

    private const string Quote = """(?:\\*["']|\\+u0022|%22)""";
    private const string Blanks = @"(?:\s|\\+[nrt])*";
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace;

    private static readonly SearchValues<char> EndsOfBareValue = SearchValues.Create(" \t\r\n,}]&\"'\\");
    private static readonly SearchValues<char> AfterClosingQuote = SearchValues.Create(" \t\r\n,}])&;%\\");

    [GeneratedRegex(Name, Options)]
    private static partial Regex SecretName { get; }

    /// <summary>A secret's name and everything up to its value. A quoted name may have lost its colon.</summary>
    [GeneratedRegex($"{Name} (?:{Quote}? {Blanks} (?:[:=]|%3[ad]) {Blanks} | {Quote} {Blanks} (?={Quote}))", Options)]
    private static partial Regex Label { get; }

    [GeneratedRegex($@"\G{Quote}", Options)]
    private static partial Regex OpeningQuote { get; }

    /// <summary>The text with the value of every secret masked, the user-info of its addresses too, and everything else unchanged.</summary>
    public static string Hide(string? text)
    {
        text = LoggedUrl.Of(text);
        StringBuilder? hidden = null;
        int copied = 0;
        for (Match label = Label.Match(text); label.Success; label = Label.Match(text, copied))
        {
            (int start, int end) = FindValue(text, label.Index + label.Length);
            hidden ??= new StringBuilder(text.Length);
            hidden.Append(text, copied, start - copied).Append(end > start ? Mask : "");
            copied = end;
        }

        return hidden?.Append(text, copied, text.Length - copied).ToString() ?? text;
    }

    /// <summary>Hides a value that travels apart from its name: all of it when the name is that of a secret.</summary>
    public static string HideValue(string? name, string? value) =>
        !string.IsNullOrEmpty(value) && IsSecretName(name) ? Mask : Hide(value);

    public static bool IsSecretName(string? name) => SecretName.IsMatch(name ?? "");

    private static (int Start, int End) FindValue(string text, int start)
    {
        if (OpeningQuote.Match(text, start) is { Success: true } quote)
            return (start + quote.Length, FindClosingQuote(text, start + quote.Length, quote.ValueSpan));

        if (start < text.Length && text[start] is '{' or '[')
            return (start, FindClosingBracket(text, start));

        int length = text.AsSpan(start).IndexOfAny(EndsOfBareValue);
        return (start, length < 0 ? text.Length : start + length);
    }

    // Each level of quoting doubles the value's own backslashes, so the count before a quote tells which level it ends.
    // A quote with more text right behind it ends nothing: in a malformed payload, hiding too much is the safe side.
    private static int FindClosingQuote(string text, int start, ReadOnlySpan<char> opening)
    {
        ReadOnlySpan<char> mark = opening.TrimStart('\\');
        int escapes = opening.Length - mark.Length;
        int perBackslash = escapes == 0 ? 2 : 4 << int.Log2(escapes);
        for (int at = start, backslashes = 0; at < text.Length; backslashes = text[at++] == '\\' ? backslashes + 1 : 0)
        {
            int next = at + mark.Length;
            if (backslashes % perBackslash == escapes && text.AsSpan(at).StartsWith(mark)
                && (next == text.Length || AfterClosingQuote.Contains(text[next])))
                return at - escapes;
        }

        return text.Length;
    }

    private static int FindClosingBracket(string text, int start)
    {
        for (int at = start, depth = 0; at < text.Length; at++)
        {
            if (text[at] is '{' or '[')
                depth++;
            else if (text[at] is '}' or ']' && --depth == 0)
                return at + 1;
        }

        return text.Length;
    }
}
