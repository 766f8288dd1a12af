/*
 * Adds text helpers for blank tests, removal, joining, UTF-8 conversion and path checks. Both
 * UTF-8 methods run through Transcode, which logs an argument error and returns null, so that
 * callers get an empty or null result instead of an exception.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace com.vexil;

internal static partial class Extensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);

    /// <summary>Only the six ASCII blanks count, as in a page: a no-break space is content.</summary>
    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? str) =>
        !str.AsSpan().ContainsAnyExcept("\t\n\v\f\r ");

    /// <summary>
    /// Makes one pass, so a match formed by the removal stays: "aabb" without "ab" gives "ab". An
    /// empty target throws.
    /// </summary>
    public static string Remove(this string str, string target) => str.Replace(target, "", StringComparison.Ordinal);

    /// <summary>
    /// Here target is the text to search, not the part to take out as in the overload above.
    /// </summary>
    public static string Remove(this Regex reg, string target) => reg.Replace(target, "");

    /// <summary>The distinct characters, in the order of their first occurrence.</summary>
    public static string Unique(this string str)
    {
        char[] distinct = [.. str.Distinct()];
        // A text without repeats comes back as the same instance, which spares a copy.
        return distinct.Length == str.Length ? str : new string(distinct);
    }

    public static string Join(this IEnumerable<string?> list, char sep) => string.Join(sep, list);

    public static string Join(this IEnumerable<string?> list, string sep) => string.Join(sep, list);

    public static string Join<T>(this IEnumerable<T> list, string sep = "")
        where T : notnull => string.Join(sep, list.Select(value => value.ToString()));

    /// <summary>
    /// A null array is logged and gives "". Invalid bytes do not throw: Encoding.UTF8 puts U+FFFD
    /// in their place.
    /// </summary>
    public static string GetUTF8String(this byte[] bytes) => Transcode(bytes, Encoding.UTF8.GetString) ?? "";

    public static byte[]? GetUTF8Bytes(this string s) => Transcode(s, Encoding.UTF8.GetBytes);

    public static bool IsWebUrl(this string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";

    /// <summary>The folder of a path, or "." when it names none. A web URL is its own root.</summary>
    public static string GetPathRoot(this string path)
    {
        if (path.IsWebUrl())
            return path;
        // GetDirectoryName gives "" for "b.txt" and null for "/"; the length pattern turns both
        // into ".".
        return Path.GetDirectoryName(path) is { Length: > 0 } folder ? folder : ".";
    }

    private static TTo? Transcode<TFrom, TTo>(TFrom source, Func<TFrom, TTo> convert)
    {
        try
        {
            return convert(source);
        }
        catch (ArgumentException failure)
        {
            VxLogger.Error(failure.ToString(), isConsole: true);
            return default;
        }
    }
}
