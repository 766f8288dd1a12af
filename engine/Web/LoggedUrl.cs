using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brix;

/// <summary>Addresses as a log line may show them: the user name and password that an address may carry are masked.</summary>
public static class LoggedUrl
{
    public const string Mask = "***";

    // What ends the user-info of an address whose user-info holds only what an address may. Quotes and blanks end it too,
    // so that an address inside JSON or a sentence does not reach into the text behind it.
    private static readonly SearchValues<char> EndOfAuthority = SearchValues.Create("/?#\"'<>\\ \t\r\n\f\v");

    // What ends the authority even of an address typed by hand, whose password may hold blanks, quotes and brackets.
    private static readonly SearchValues<char> EndOfAddress = SearchValues.Create("/?#\\\r\n\f\v");

    // What may close a sentence or a bracket right after a port.
    private static readonly SearchValues<char> Closing = SearchValues.Create(",.;:!)]}");

    /// <summary>The text with the user-info of every address in it masked, and all else as it was.</summary>
    /// <remarks>
    /// It reads the text, not a parsed address, so that an address which is malformed, typed by hand or cut short is masked
    /// too: "user:" followed by a password that is not a port may go on past a blank or a quote up to its '@', as long as
    /// no '/', '?', '#' or line break comes first. An address without a scheme counts from its "//". One pass: a page can
    /// hand over addresses of megabytes, and a search that went back over them would cost their square.
    /// </remarks>
    public static string Of(string? text)
    {
        if (text is null)
            return "";
        StringBuilder? masked = null;
        int copied = 0;
        for (int slashes = text.IndexOf("//", StringComparison.Ordinal); slashes >= 0;
             slashes = text.IndexOf("//", slashes + 2, StringComparison.Ordinal))
        {
            if (!StartsAuthority(text, slashes))
                continue;
            int start = slashes + 2;
            int at = UserInfoLength(text.AsSpan(start));
            if (at < 0)
                continue;
            masked ??= new StringBuilder(text.Length);
            masked.Append(text, copied, start - copied).Append(Mask);
            copied = start + at;
            slashes = copied - 1;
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

    // "//" after a scheme, or after something that is no part of a path: the start of the text, a blank, a quote, a bracket.
    private static bool StartsAuthority(string text, int slashes)
    {
        if (slashes == 0)
            return true;
        char before = text[slashes - 1];
        return before == ':' ? HasScheme(text, slashes - 1) : before != '/' && !IsSchemeChar(before);
    }

    // Where the '@' that ends the user-info lies in what follows "//", or -1 when there is no user-info.
    private static int UserInfoLength(ReadOnlySpan<char> authority)
    {
        int stop = authority.IndexOfAny(EndOfAuthority);
        ReadOnlySpan<char> plain = stop < 0 ? authority : authority[..stop];
        int at = plain.LastIndexOf('@');
        if (at >= 0 || stop < 0)
            return at;

        int colon = plain.IndexOf(':');
        if (colon < 0 || !IsPasswordStart(plain[(colon + 1)..]))
            return -1;
        int end = authority.IndexOfAny(EndOfAddress);
        int first = (end < 0 ? authority : authority[..end])[stop..].IndexOf('@');
        if (first < 0)
            return -1;

        // The password may hold another '@' of its own, which the host cannot.
        at = stop + first;
        ReadOnlySpan<char> host = authority[(at + 1)..];
        int hostEnd = host.IndexOfAny(EndOfAuthority);
        int more = (hostEnd < 0 ? host : host[..hostEnd]).LastIndexOf('@');
        return more < 0 ? at : at + 1 + more;
    }

    // A port, such as the "8080," of "http://host:8080, or", is no password.
    private static bool IsPasswordStart(ReadOnlySpan<char> afterColon)
    {
        int notDigit = afterColon.IndexOfAnyExceptInRange('0', '9');
        return notDigit == 0 || (notDigit > 0 && afterColon[notDigit..].ContainsAnyExcept(Closing));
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
