namespace Brix;

/// <summary>Everything that the engine takes from the program or test around it.</summary>
public sealed record EngineSetup
{
    /// <summary>The persistent data folder. It is made when it is missing.</summary>
    public required string DataPath { get; init; }

    /// <summary>The folder that holds the program's own settings file.</summary>
    public string ProgramPath { get; init; } = AppContext.BaseDirectory;

    public string ContentPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public string ResourcesPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "resources");

    public PlatformKind Platform { get; init; }

    /// <summary>The URL through which the application was started, or the empty text.</summary>
    public string LaunchUrl { get; init; } = "";

    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>Receives every console line, on the thread that wrote it.</summary>
    public Action<LogEntry>? Output { get; init; }

    /// <summary>Run once, in order, when the engine is ready and before any scene is loaded.</summary>
    public IReadOnlyList<Action> StartUpHooks { get; init; } = [];
}
