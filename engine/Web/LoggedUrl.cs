using System.Text.RegularExpressions;

namespace Brix;

/// <summary>Addresses as a log line may show them: the user name and password that an address may carry are masked.</summary>
public static partial class LoggedUrl
{
    public const string Mask = "***";

    /// <summary>The text with the user-info of every address in it masked, and all else as it was.</summary>
    /// <remarks>It reads the text, not a parsed address, so that an address which is malformed or cut short is masked too.</remarks>
    public static string Of(string? text) => text is null ? "" : UserInfo.Replace(text, $"${{start}}{Mask}@");

    // After a scheme's "//", all up to the last "@" before the path, the query or the fragment; quotes and blanks end an
    // address, so that one inside JSON or a sentence does not reach into the text behind it.
    [GeneratedRegex("""(?<start>[a-zA-Z][a-zA-Z0-9+.-]*://)[^/?#\s"'<>\\]*@""")]
    private static partial Regex UserInfo { get; }
}
