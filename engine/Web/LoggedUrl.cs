using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brix;

/// <summary>Addresses as a log line may show them: the user name and password that an address may carry are masked.</summary>
public static class LoggedUrl
{
    public const string Mask = "***";

    // What ends the user-info part: the path, the query or the fragment. Quotes and blanks end an address too, so that one
    // inside JSON or a sentence does not reach into the text behind it.
    private static readonly SearchValues<char> EndOfAuthority = SearchValues.Create("/?#\"'<>\\ \t\r\n\f\v");

    /// <summary>The text with the user-info of every address in it masked, and all else as it was.</summary>
    /// <remarks>
    /// It reads the text, not a parsed address, so that an address which is malformed or cut short is masked too. One pass:
    /// a page can hand over addresses of megabytes, and a search that went back over them would cost their square.
    /// </remarks>
    public static string Of(string? text)
    {
        if (text is null)
            return "";
        StringBuilder? masked = null;
        int copied = 0;
        for (int separator = text.IndexOf("://", StringComparison.Ordinal); separator >= 0;
             separator = text.IndexOf("://", separator + 3, StringComparison.Ordinal))
        {
            if (!HasScheme(text, separator))
                continue;
            int start = separator + 3;
            int run = text.AsSpan(start).IndexOfAny(EndOfAuthority);
            int at = text.AsSpan(start, run < 0 ? text.Length - start : run).LastIndexOf('@');
            if (at < 0)
                continue;
            masked ??= new StringBuilder(text.Length);
            masked.Append(text, copied, start - copied).Append(Mask);
            copied = start + at;
            separator = copied - 2;
        }

        return masked is null ? text : masked.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>The text masked as <see cref="Of"/> masks it, and cut to at most about <paramref name="longest"/> characters.</summary>
    /// <remarks>For lines about an address that a page or a game chose, which may be megabytes long.</remarks>
    public static string Shortened(string? text, int longest = 2000)
    {
        string masked = Of(text);
        if (masked.Length <= longest)
            return masked;
        int end = char.IsHighSurrogate(masked[longest - 1]) ? longest - 1 : longest;
        return string.Create(CultureInfo.InvariantCulture, $"{masked.AsSpan(0, end)}… (cut from {masked.Length} characters)");
    }

    // A scheme is a letter, then letters, digits, '+', '-' or '.', right before its "://".
    private static bool HasScheme(string text, int separator)
    {
        for (int i = separator - 1; i >= 0 && IsSchemeChar(text[i]); i--)
        {
            if (char.IsAsciiLetter(text[i]))
                return true;
        }

        return false;
    }

    private static bool IsSchemeChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '+' or '-' or '.';
}
