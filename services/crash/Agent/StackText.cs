using System.Diagnostics;

namespace Quorix.ORBI;

/// <summary>Stack traces in the form that reports carry: a frame a line, with files named from the assets folder on.</summary>
internal static class StackText
{
    private const string Assets = "/assets/";

    private static readonly string[] NoiseStarts = ["System.Collections.Generic.", "ShimEnumerator", "Fennix"];

    public static string Of(Exception failure) =>
        string.Concat(new StackTrace(failure, fNeedFileInfo: true).GetFrames().Select(Describe));

    /// <summary>Drops the frames that say nothing about the failure, and writes the others alike.</summary>
    public static string Clean(string stackTrace) => string.Concat(stackTrace
        .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Where(line => !line.Contains("..ctor") && !NoiseStarts.Any(noise => line.StartsWith(noise, StringComparison.Ordinal)))
        .Select(line => CleanLine(line) + "\n"));

    private static string Describe(StackFrame frame)
    {
        if (frame.GetMethod() is not { } method)
            return "";

        string parameters = string.Join(", ", method.GetParameters().Select(each => $"{each.ParameterType.Name} {each.Name}"));
        return $"{method.DeclaringType?.Name}.{method.Name} ({parameters}) {Place(frame)}\n";
    }

    private static string Place(StackFrame frame)
    {
        string? file = frame.GetFileName()?.Replace('\\', '/');
        if (string.IsNullOrEmpty(file) || file.Equals("unknown", StringComparison.OrdinalIgnoreCase))
            return "";

        int start = Find(file, Assets) is >= 0 and var folder ? folder : Find(file, "assets/");
        return $"(at {file[Math.Max(start, 0)..]}:{frame.GetFileLineNumber()})";
    }

    private static string CleanLine(string line) =>
        (Find(line, "(at"), Find(line, Assets)) is ( > 0 and var at, > 0 and var folder)
            ? $"{line[..at].Replace(':', '.')}(at {line[folder..]}"
            : line.Replace(':', '.');

    private static int Find(string text, string part) => text.IndexOf(part, StringComparison.OrdinalIgnoreCase);
}
