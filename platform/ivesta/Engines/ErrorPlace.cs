using System.Text.RegularExpressions;

namespace Tava.Platform.Ivesta;

/// <summary>Where in a file's text an error that stopped it from compiling lies.</summary>
internal static partial class ErrorPlace
{
    /// <summary>The error's first line, with the place that the engine gives in its next line put after its kind.</summary>
    /// <param name="details">The engine's text: the error's kind and message, then "    at FILE:LINE:COLUMN -> SOURCE".</param>
    /// <param name="wrapperLength">Characters on the first line that were not in the file.</param>
    public static string Describe(string details, string path, int wrapperLength)
    {
        string[] lines = details.Split('\n', 3);
        (string kind, string reason) = lines[0].IndexOf(": ", StringComparison.Ordinal) is >= 0 and var colon
            ? (lines[0][..colon], lines[0][(colon + 2)..])
            : ("SyntaxError", lines[0]);
        if (lines.Length < 2 || Frame().Match(lines[1]) is not { Success: true } place)
            return $"{kind}: {path}: {reason}";

        int line = int.Parse(place.Groups["line"].ValueSpan);
        int column = int.Parse(place.Groups["column"].ValueSpan) - (line == 1 ? wrapperLength : 0);
        return $"{kind}: {path}:{line}:{Math.Max(column, 1)}: {reason}";
    }

    [GeneratedRegex(@"^\s+at .*:(?<line>\d+):(?<column>\d+)( -> |$)")]
    private static partial Regex Frame();
}
