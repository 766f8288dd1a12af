using System.Text.RegularExpressions;

namespace Quorix.ORBI;

/// <summary>The three texts of a report, drawn from a failure object or from a line of the log.</summary>
internal readonly partial record struct CrashReport(string Name, string Reason, string StackTrace)
{
    private const string UnhandledStart = "Unhandled Exception:";
    private const string FrameMark = " at ";
    private const string TracebackMark = "stack traceback:";

    [GeneratedRegex(@"^Unhandled\s+Exception:\s*(?<exceptionName>\S+):\s*(?<exceptionDetail>.*)", RegexOptions.Singleline)]
    private static partial Regex UnhandledLine { get; }

    [GeneratedRegex(@"^(?<errorType>\S+):\s*(?<errorMessage>.*)", RegexOptions.Singleline)]
    private static partial Regex FailureLine { get; }

    public static CrashReport FromFailure(Exception failure, string? extraMessage) => new(
        failure.GetType().Name,
        string.IsNullOrEmpty(extraMessage) ? failure.Message : $"{failure.Message}\n***{extraMessage}",
        StackText.Of(failure));

    /// <summary>Takes the name and reason from the message where it has a known form. A name that is given wins.</summary>
    public static CrashReport FromLine(LogSeverity severity, string? name, string message, string stackTrace)
    {
        var found = new CrashReport("", "", stackTrace);
        bool namesFailure = severity == LogSeverity.LogException && message.Contains("Exception");
        if (namesFailure && FailureLine.Match(message) is { Success: true, Groups: var failure })
            found = new(failure["errorType"].Value, failure["errorMessage"].Value.Trim(), stackTrace);
        else if (severity == LogSeverity.LogError && message.StartsWith(UnhandledStart, StringComparison.Ordinal)
            && UnhandledLine.Match(message) is { Success: true, Groups: var unhandled })
            found = FromUnhandled(unhandled["exceptionName"].Value, unhandled["exceptionDetail"].Value.Trim(), stackTrace);

        return new(Either(name, Either(found.Name, $"Engine{severity}")), Either(found.Reason, message), found.StackTrace);
    }

    // Such a line carries its frames inside the message, run together.
    private static CrashReport FromUnhandled(string type, string detail, string stackTrace)
    {
        if (type.LastIndexOf('.') is > 0 and var dot)
            type = type[(dot + 1)..];

        string reason = detail;
        if (detail.Split(FrameMark, 2) is [{ Length: > 0 } beforeFrames, var frames])
        {
            reason = beforeFrames;
            frames = frames.Replace(FrameMark, "\n").Replace("in <filename unknown>:0", "").Replace("[0x00000]", "");
            stackTrace += "\n" + frames.Trim();
        }

        if (type == "LuaScriptException" && detail.Contains(".lua")
            && detail.Split(TracebackMark, 2) is [{ Length: > 0 } beforeTraceback, var traceback])
        {
            reason = beforeTraceback;
            stackTrace += "\n" + traceback.Replace(" [", " \n[").Trim();
        }

        return new(type, reason, stackTrace);
    }

    private static string Either(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
