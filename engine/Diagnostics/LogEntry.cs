namespace Brix;

/// <summary>One line of the console. Only a failure or an exception has a stack trace; for the other kinds it is empty.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace)
{
    public override string ToString() => StackTrace.Length == 0 ? Message : $"{Message}\n{StackTrace}";
}
