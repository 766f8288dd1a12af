namespace Brix;

public enum LogKind
{
    Info,
    Warning,
    Error,

    /// <summary>A failure that code has dealt with, and writes down with its stack trace.</summary>
    Exception,

    /// <summary>An exception or script error that nothing handled.</summary>
    Failure,
}
