using Quorix;

namespace Tava.Platform.Services;

// One log file a run. The game's lines and the core's own share it, each with a level of its own.
internal sealed partial class DesktopCloudCore
{
    private readonly Journal logFile = Journal.OfThisRun(Path.Combine(dataPath, "cloudcore", "logs"));
    private volatile ALogPriority gameLevel = ALogPriority.Info;
    private volatile ALogPriority coreLevel = ALogPriority.Info;

    public void quorix_log_init() => Note(ALogPriority.Debug, "The game log is open");

    public void quorix_log_set_loglevel(int logLevel) => gameLevel = (ALogPriority)logLevel;

    public int quorix_log_get_loglevel() => (int)gameLevel;

    public void QuorixCore_SetPlinthLogLevel(int level) => coreLevel = (ALogPriority)level;

    public void QuorixSDKLog_setAllLogLevel(int logLevel) => coreLevel = (ALogPriority)logLevel;

    /// <summary>Of the family, only the core writes to this log on a desktop.</summary>
    public void QuorixSDKLog_setLogLevel(string? sdkName, int logLevel)
    {
        if (sdkName is SDKName.Core or SDKName.Base)
            coreLevel = (ALogPriority)logLevel;
    }

    // This log is always plain text, written at once.
    public void QuorixCore_SetPlinthLogMode(int mode) => NoteUnused($"mode {(ALogMode)mode}");

    public void quorix_log_set_option_int(string? key, int value) => NoteUnused($"option {key}");

    public void quorix_log_set_option_str(string? key, string? value) => NoteUnused($"option {key}");

    public void quorix_log_logx(int pri, string? log, string? file, int line, string? function, string? tag) =>
        Write((ALogPriority)pri, gameLevel, tag, log, place: $"{file}:{line} {function}");

    /// <summary>
    /// Removes the files that were last written longer ago than that, and all but that many of the newest. A value of 0 or
    /// less sets no limit, and this run's file always stays.
    /// </summary>
    public void quorix_log_remove_logfile(int hoursAgo, int logFileNumLimit) => FileWork.Try(() =>
    {
        var current = new FileInfo(logFile.FilePath);
        FileInfo[] files = current.Directory is { Exists: true } logs ? logs.GetFiles("*.jsonl") : [];
        foreach ((int rank, FileInfo file) in files.OrderByDescending(file => file.LastWriteTimeUtc).Index())
        {
            bool isOld = hoursAgo > 0 && (DateTime.UtcNow - file.LastWriteTimeUtc).TotalHours > hoursAgo;
            bool isSurplus = logFileNumLimit > 0 && rank >= logFileNumLimit;
            if ((isOld || isSurplus) && file.Name != current.Name)
                file.Delete();
        }
    }, Warn);

    private void NoteUnused(string setting) => Note(ALogPriority.Info, $"The log {setting} has no effect on this device");

    private void Note(ALogPriority priority, string text) => Write(priority, coreLevel, SDKName.Core, text, place: null);

    private void Write(ALogPriority priority, ALogPriority level, string? tag, string? text, string? place)
    {
        if (priority < level || priority >= ALogPriority.None)
            return;

        FileWork.Try(() => logFile.Append(new() { ["level"] = priority, ["tag"] = tag, ["text"] = text, ["at"] = place }), Warn);
    }
}
