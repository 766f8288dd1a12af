namespace Brix;

public enum LogKind
{
    Info,
    Warning,
    Error,

    /// <summary>An exception or script error that nothing handled.</summary>
    Failure,
}
