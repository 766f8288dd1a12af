using Brix;

namespace Quorix.ORBI;

/// <summary>The crash agents that the configuration can name, and the walk over those that it does.</summary>
internal static class CrashChannels
{
    private static readonly Dictionary<string, Channel> ByClassName = new(StringComparer.OrdinalIgnoreCase)
    {
        [typeof(ORBIFennixCrash).FullName!] = new(ORBIFennixCrash.Init, ORBIFennixCrash.SetAutoReportLogLevel),
    };

    /// <summary>Visits each configured channel. A failure is logged, and costs only the channel that it belongs to.</summary>
    public static void ForEach(string announcement, string operation, Action<Channel> visit)
    {
        string[] names = [];
        Attempt(operation, () => names = ReadConfiguredNames());
        foreach (string name in names)
        {
            string className = $"Quorix.ORBI.ORBI{name}Crash";
            EngineConsole.Log($"{announcement}, channel= {className}");
            Attempt(operation, () => visit(ByClassName[className]));
        }
    }

    private static string[] ReadConfiguredNames() => ORBITools.GetConfig("CRASH_REPORT_ENABLE", false)
        ? ORBITools.GetConfig("CRASH_REPORT_CHANNEL", ORBIChannel.Fennix).Split(',', StringSplitOptions.RemoveEmptyEntries)
        : [];

    private static void Attempt(string operation, Action step) => Bridge.Raise(run => run(), step, $"{operation} failed ");

    internal sealed record Channel(Action Init, Action<int> SetAutoReportLogLevel);
}
