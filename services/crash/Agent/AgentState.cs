namespace Quorix.ORBI;

/// <summary>
/// Everything that <see cref="FennixAgent"/> remembers, in one object so that a stop of the engine can drop it whole. There is
/// no lock: a crashing thread must never wait.
/// </summary>
internal sealed class AgentState
{
    /// <summary>Whether the Java half has heard the game type, which it hears on the first use of its class.</summary>
    public bool hasSetGameType;

    /// <summary>The Java class, fetched on first use.</summary>
    public IGameAgent? _gameAgentClass;

    // What InitWithAppId passes on.
    public string? _configChannel;
    public string? _configVersion;
    public string? _configUser;
    public long _configDelayTime;

    /// <summary>Whether the package name has been sent, which happens before anything else and once.</summary>
    public bool _configCrashReporterPackage;

    public FennixAgent.LogCallbackDelegate? _LogCallbackEventHandler;

    /// <summary>Kept for whoever wants it; the agent never calls it.</summary>
    public Func<Dictionary<string, string>>? _LogCallbackExtrasHandler;

    public bool _isInitialized;

    /// <summary>Engine log lines below this level are not reported.</summary>
    public LogSeverity _autoReportLogLevel = LogSeverity.LogError;

    /// <summary>
    /// Which crash reporter the reports go to. Its one effect is the package that the Java half hears: type 2 is the
    /// reporter inside the SDK's own package, and the package stays that once chosen.
    /// </summary>
    public int _crashReporterType
    {
        get;
        set
        {
            field = value;
            if (value == 2)
                _crashReporterPackage = "com.vantrel.fennix.orbi";
        }
    } = 1;

    public string _crashReporterPackage = "com.vantrel.fennix";

    /// <summary>Whether the agent's own debug lines are printed.</summary>
    public bool _debugMode;

    public bool _autoQuitApplicationAfterReport;

    /// <summary>Set by the report after which the application quits, and never cleared: nothing more is reported.</summary>
    public bool _uncaughtAutoReportOnce;
}
