namespace Brix.UI;

/// <summary>What a handler is given. Records are reused from frame to frame: copy what must be kept.</summary>
public class EventData
{
    public bool IsUsed { get; private set; }

    /// <summary>Tells later handlers that the event has been acted on.</summary>
    public void Use() => IsUsed = true;

    public void Reset() => IsUsed = false;
}
