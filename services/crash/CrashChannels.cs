using Brix;

namespace Quorix.ORBI;

/// <summary>The crash agents that the configuration can name, and the walk over those that it does.</summary>
internal static class CrashChannels
{
    private const string ChannelSetting = "CRASH_REPORT_CHANNEL";

    private static readonly Dictionary<string, Channel> ByClassName = new(StringComparer.OrdinalIgnoreCase)
    {
        [typeof(ORBIFennixCrash).FullName!] = new(ORBIFennixCrash.Init, ORBIFennixCrash.SetAutoReportLogLevel),
    };

    /// <summary>Runs an operation of each configured channel. A failure is logged, and costs only the channel it belongs to.</summary>
    /// <param name="find">The channel's operation, or null when it has none.</param>
    /// <param name="lacking">The error logged for a channel without the operation.</param>
    public static void ForEach(string announcement, string operation, Func<Channel, Action?> find, string lacking)
    {
        string[] names = [];
        Attempt(operation, () => names = ReadConfiguredNames());
        foreach (string name in names)
        {
            string className = $"Quorix.ORBI.ORBI{name}Crash";
            EngineConsole.Log($"{announcement}, channel= {className}");
            if (!ByClassName.TryGetValue(className, out Channel? channel))
                ORBILog.LogError($"{operation} failed because {ChannelSetting} names \"{name}\", and there is no class {className}.");
            else if (find(channel) is not { } run)
                ORBILog.LogError(lacking);
            else
                Attempt(operation, run);
        }
    }

    private static string[] ReadConfiguredNames() => ORBITools.GetConfig("CRASH_REPORT_ENABLE", false)
        ? ORBITools.GetConfig(ChannelSetting, ORBIChannel.Fennix).Split(',', StringSplitOptions.RemoveEmptyEntries)
        : [];

    private static void Attempt(string operation, Action step) => Bridge.Raise(run => run(), step, $"{operation} failed ");

    /// <summary>The public class-wide operations of a channel class.</summary>
    internal sealed record Channel(Action? Init, Action<int>? SetAutoReportLogLevel);
}
