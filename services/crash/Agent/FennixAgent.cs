using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brix;
using Brix.Native;

namespace Quorix.ORBI;

/// <summary>
/// The managed half of the crash agent. It adds what only managed code can see: failures in the engine's log, failures
/// that nobody caught, and those that code reports itself. Each goes to the Java half as a name, a reason and a stack trace.
/// </summary>
public static partial class FennixAgent
{
    public const string GAME_AGENT_CLASS = "com.vantrel.fennix.agent.GameAgent";
    public const int GAME_TYPE_ENGINE = 2;
    public const int EXCEPTION_TYPE_UNCAUGHT = 1;
    public const int EXCEPTION_TYPE_CAUGHT = 2;

    private const string _pluginVersion = "1.5.1";
    private const string DebugLineStart = "[FennixAgent] <Debug> - ";
    private const string AlreadyInitialized = "FennixAgent has already been initialized.";

    private static AgentState state = new();

    public delegate void LogCallbackDelegate(string condition, string stackTrace, LogKind type);

    public static string PluginVersion => _pluginVersion;

    public static bool IsInitialized => state._isInitialized;

    public static bool AutoQuitApplicationAfterReport => state._autoQuitApplicationAfterReport;

    /// <summary>Chooses the reporter, and with it the package that the Java half hears first. The log level is not used.</summary>
    public static void ConfigCrashReporter(int type, int logLevel) => state._crashReporterType = type;

    public static void ConfigDebugMode(bool enable)
    {
        EnableDebugMode(enable);
        DebugLine($"{(enable ? "Enable" : "Disable")} the log message print to console");
    }

    public static void EnableDebugMode(bool enable)
    {
        state._debugMode = enable;
        Tell(java => java.setLogEnable(enable));
    }

    /// <summary>Engine log lines below this level are not reported.</summary>
    public static void ConfigAutoReportLogLevel(LogSeverity level) => state._autoReportLogLevel = level;

    public static void ConfigAutoQuitApplication(bool autoQuit) => state._autoQuitApplicationAfterReport = autoQuit;

    /// <summary>Sets what <see cref="InitWithAppId"/> passes on.</summary>
    public static void ConfigDefault(string? channel, string? version, string? user, long delay)
    {
        DebugLine($"Config default channel:{channel}, version:{version}, user:{user}, delay:{delay}");
        ConfigDefaultBeforeInit(channel, version, user, delay);
    }

    /// <summary>Starts reporting, for an agent whose native side has been started elsewhere.</summary>
    public static void EnableExceptionHandler()
    {
        if (IsInitialized)
        {
            DebugLine(AlreadyInitialized);
            return;
        }

        DebugLine("Only enable the exception handler, please make sure you has initialized the sdk in the native code " +
            "in associated Android or iOS project.");
        RegisterHandlers();
    }

    /// <summary>Starts the agent's native side, and reporting.</summary>
    public static void InitWithAppId(string? appId)
    {
        if (IsInitialized)
        {
            DebugLine(AlreadyInitialized);
        }
        else if (!string.IsNullOrEmpty(appId))
        {
            Tell(java => java.initCrashReport(
                appId, state._configChannel, state._configVersion, state._configUser, state._configDelayTime));
            state._isInitialized = true;
            DebugLine($"Initialized with app id: {appId}");
            RegisterHandlers();
        }
    }

    public static void SetUserId(string? userId) => Pass($"Set user id: {userId}", java => java.setUserId(userId));

    public static void SetScene(int sceneId) => Pass($"Set scene: {sceneId}", java => java.setUserSceneTag(sceneId));

    public static void AddSceneData(string? key, string? value) =>
        Pass($"Add scene data: [{key}, {Secrets.HideValue(key, value)}]", java => java.putUserData(key, value));

    public static void RegisterLogCallback(LogCallbackDelegate? handler)
    {
        if (!IsInitialized || handler is null)
            return;

        DebugLine($"Add log callback handler: {handler}");
        state._LogCallbackEventHandler += handler;
    }

    public static void UnregisterLogCallback(LogCallbackDelegate? handler)
    {
        if (!IsInitialized || handler is null)
            return;

        DebugLine("Remove log callback handler");
        state._LogCallbackEventHandler -= handler;
    }

    /// <summary>Keeps a source of extra data. The agent itself never asks it.</summary>
    public static void SetLogCallbackExtrasHandler(Func<Dictionary<string, string>>? handler)
    {
        if (!IsInitialized || handler is null)
            return;

        state._LogCallbackExtrasHandler = handler;
        DebugLine($"Add log callback extra data handler : {handler}");
    }

    /// <summary>Adds a line to the log that goes with the reports. Without arguments, the format is taken as it stands.</summary>
    public static void PrintLog(LogSeverity level, string? format, params object?[] args)
    {
        if (IsInitialized && !string.IsNullOrEmpty(format))
            LogRecord(level, args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args));
    }

    /// <summary>
    /// Returns the agent to its first state. It runs as the engine stops, which takes the engine's log with it.
    /// </summary>
    internal static void Reset()
    {
        EngineConsole.Logged -= OnEngineLine;
        AppDomain.CurrentDomain.UnhandledException -= OnUncaughtFailure;
        state = new AgentState();
    }

    private static void ConfigDefaultBeforeInit(string? channel, string? version, string? user, long delay) =>
        (state._configChannel, state._configVersion, state._configUser, state._configDelayTime) = (channel, version, user, delay);

    /// <summary>
    /// Hooks the agent into the engine's log and the runtime's unhandled failures. Reporting starts only once every step has
    /// taken: a registration that fails is undone and logged, and leaves the agent as it was.
    /// </summary>
    private static void RegisterHandlers()
    {
        try
        {
            EngineConsole.Logged += OnEngineLine;
            AppDomain.CurrentDomain.UnhandledException += OnUncaughtFailure;
            ResetWhenEngineStops();
            DebugLine($"Register the log callback in Engine {Engine.Version}");
            state._isInitialized = true;
        }
        catch (Exception failure)
        {
            EngineConsole.Logged -= OnEngineLine;
            AppDomain.CurrentDomain.UnhandledException -= OnUncaughtFailure;
            EngineConsole.Error($"FennixAgent could not register its handlers, so no failure is reported: {failure.Message}");
        }

        Tell(java => java.setSdkConfig("EngineVersion", Engine.Version));
    }

    // The Java class and the hooks belong to one run of the engine; the next run starts the agent afresh.
    private static void ResetWhenEngineStops()
    {
        Engine.Stopping -= Reset;
        Engine.Stopping += Reset;
    }

    private static void Pass(string debugLine, Action<IGameAgent> call)
    {
        if (!IsInitialized)
            return;

        DebugLine(debugLine);
        Tell(call);
    }

    private static void LogRecord(LogSeverity level, string message)
    {
        if (level <= LogSeverity.LogInfo)
            DebugLine(message, tag: level.ToString());
        Tell(java => java.printLog($"<{level}> - {Secrets.Hide(message)}"));
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Its own lines must stay out of the console that it listens to.")]
    private static void DebugLine(string text, string? tag = null)
    {
        if (state._debugMode && text.Length > 0)
            Console.WriteLine($"{DebugLineStart}{tag} : {Secrets.Hide(text)}");
    }

    /// <summary>Calls the Java half, which hears the package name before anything else.</summary>
    private static void Tell(Action<IGameAgent> call)
    {
        if (!state._configCrashReporterPackage)
        {
            state._configCrashReporterPackage = true;
            string package = state._crashReporterPackage;
            CallJava(java => java.setSdkPackageName(package));
        }

        CallJava(call);
    }

    // Every failure of the Java half is ignored: logging it would only start another report, which would fail the same way.
    private static void CallJava(Action<IGameAgent> call)
    {
        try
        {
            call(GameAgentClass());
        }
        catch (Exception)
        {
        }
    }

    /// <summary>The Java class, which hears the game type when it is first used.</summary>
    private static IGameAgent GameAgentClass()
    {
        if (state._gameAgentClass is { } known)
            return known;

        IGameAgent java = state._gameAgentClass = Seam<IGameAgent>.Current;
        ResetWhenEngineStops();
        if (!state.hasSetGameType)
        {
            state.hasSetGameType = true;
            CallJava(first => first.setGameType(GAME_TYPE_ENGINE));
        }

        return java;
    }
}
