namespace Quorix.ORBI;

/// <summary>Everything that <see cref="FennixAgent"/> remembers. There is no lock: a crashing thread must never wait.</summary>
internal sealed class AgentState
{
    public bool IsInitialized { get; set; }

    public bool HasGreetedJava { get; set; }

    /// <summary>Set by the report after which the application quits, and never cleared.</summary>
    public bool HasStopped { get; set; }

    public bool DebugMode { get; set; }

    public bool AutoQuit { get; set; }

    public LogSeverity AutoReportLogLevel { get; set; } = LogSeverity.LogError;

    public string Package { get; set; } = "com.vantrel.fennix";

    public (string? Channel, string? Version, string? User, long Delay) Defaults { get; set; }

    public FennixAgent.LogCallbackDelegate? LogCallbacks { get; set; }

    public Func<Dictionary<string, string>>? ExtrasHandler { get; set; }
}
