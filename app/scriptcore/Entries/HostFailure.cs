namespace Ivesta;

/// <summary>The one form in which a host exception reaches a script.</summary>
public static class HostFailure
{
    /// <summary>Stands before the message, so that a script can tell the host's failures from its own.</summary>
    public const string Marker = "host exception: ";

    /// <summary>Makes the running script call fail. The entry must return afterwards, without a result.</summary>
    public static void Raise(nint isolate, Exception failure, string prefix = "") =>
        IvestaDLL.ThrowException(isolate, $"{prefix}{Marker}{failure.Message},stack:{failure.StackTrace}");
}
