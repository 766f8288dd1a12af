namespace Tava.Platform.Pages;

/// <summary>Where a line may end other than at a space: after hyphens, and between East Asian characters.</summary>
internal static class BreakRules
{
    private const string NeverFirst = "!%),./:;?]}’”…‥、。々〉》」』】〕〗〙〞・：；！％），．？］｝｡｣､～〜ゝゞヽヾ–\u00A0\u200B\u2060";
    private const string NeverLast = "$([{‘“〈《「『【〔〖〘〝（［｛｢＄￥\u00A0\u2060";
    private const string Dashes = "‐–—…\u200B";

    /// <summary>Whether a line may end between <paramref name="last"/> and <paramref name="next"/>.</summary>
    public static bool Allow(char beforeLast, char last, char next)
    {
        if (char.IsAscii(last) && char.IsAscii(next))
        {
            return last switch
            {
                // A minus sign stays with its number.
                '-' when char.IsAsciiDigit(next) => char.IsAsciiLetterOrDigit(beforeLast),
                '-' or '?' => !NeverFirst.Contains(next) && (last == '-' || next is not ('"' or '\'')),
                _ => next is '(' or '[' or '{' or '<' && !char.IsAsciiLetterOrDigit(last) && !"$'(/<@[^_`{".Contains(last),
            };
        }

        if (char.IsLowSurrogate(next) || NeverFirst.Contains(next) || NeverLast.Contains(last) || IsQuote(last) || IsQuote(next))
            return false;
        return IsIdeographic(last) || IsIdeographic(next) || last == '-' || Dashes.Contains(last) || next == '—';
    }

    /// <summary>A quotation mark, which may face either way, so no line ends on either side of it.</summary>
    private static bool IsQuote(char character) => character is '"' or '\'' or '‘' or '’' or '“' or '”';

    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uDFFF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFFE6');
}
