namespace TavaFramework;

public class CloseEventArgs(ushort code, string? reason = null) : EventArgs
{
    public CloseEventArgs(CloseStatusCode code, string? reason = null) : this((ushort)code, reason)
    {
    }

    public CloseEventArgs() : this(default(ushort))
    {
    }

    public ushort Code { get; } = code;

    public string? Reason { get; } = reason;

    /// <summary>Always false: the client never answers a peer's close frame.</summary>
    public bool WasClean => false;

    /// <summary>Unknown for a code without a name, such as an application's own.</summary>
    public CloseStatusCode StatusCode => Enum.IsDefined((CloseStatusCode)Code) ? (CloseStatusCode)Code : CloseStatusCode.Unknown;
}
