using System.Collections.Concurrent;
using Brix;
using Quorix.ORBI;

namespace Tava.Platform.Services;

/// <summary>
/// Writes crash reports to "crashes" in the data folder: a file a run, a report a line, each with what is known of the
/// user and the log lines that led up to it. It never writes to the engine console, whose errors it reports.
/// </summary>
internal sealed class DesktopCrashAgent(string dataPath) : IGameAgent
{
    private const int KeptLogLines = 50;

    private readonly Journal reports = Journal.OfThisRun(Path.Combine(dataPath, "crashes"));

    private readonly ConcurrentDictionary<string, object?> context = [];
    private readonly ConcurrentDictionary<string, object?> userData = [];
    private readonly ConcurrentQueue<string> logSinceLastReport = [];

    public void setGameType(int gameType) => context["gameType"] = gameType;

    public void setSdkPackageName(string packageName) => context["package"] = packageName;

    public void initCrashReport(string appId, string? channel, string? version, string? user, long delay) =>
        (context["appId"], context["channel"], context["version"], context["user"]) = (appId, channel, version, user);

    public void setUserId(string? userId) => context["user"] = userId;

    public void setUserSceneTag(int sceneId) => context["scene"] = sceneId;

    public void putUserData(string? key, string? value) => userData[key ?? ""] = value;

    public void setSdkConfig(string key, string value) => context[key] = value;

    /// <summary>Switches the agent's own diagnostics, of which this one has none.</summary>
    public void setLogEnable(bool enable) { }

    public void printLog(string text)
    {
        logSinceLastReport.Enqueue(text);
        if (logSinceLastReport.Count > KeptLogLines)
            logSinceLastReport.TryDequeue(out _);
    }

    public void postException(int crashType, string name, string? reason, string stackTrace, bool quit)
    {
        try
        {
            Report(crashType, name, reason, stackTrace, extra: null);
        }
        finally
        {
            if (quit)
                Application.Quit();
        }
    }

    public void Report(int type, string? name, string? reason, string? stackTrace, object? extra)
    {
        List<string> log = [];
        while (logSinceLastReport.TryDequeue(out string? line))
            log.Add(line);

        reports.Append(new()
        {
            ["type"] = type,
            ["name"] = name,
            ["reason"] = reason,
            ["stackTrace"] = stackTrace,
            ["extra"] = extra,
            ["context"] = context,
            ["userData"] = userData,
            ["log"] = log,
        });
    }
}
