/*
 * Gives the game's log a typed face: each method forwards straight to the native library, casting
 * priorities to and from integers. It keeps no level or option itself, so the library holds the
 * whole state.
 */
using static Quorix.QuorixCoreCommon;

namespace Quorix;

/// <summary>The game's own log, which the library keeps in files.</summary>
public sealed class QuorixGameLog
{
    public static readonly QuorixGameLog Instance = new();

    private QuorixGameLog() { }

    public void SetLogLevel(ALogPriority logLevel) => Library.quorix_log_set_loglevel((int)logLevel);

    /// <summary>
    /// The cast is unchecked: a number outside 0 to 5 becomes an unnamed ALogPriority rather than
    /// an error.
    /// </summary>
    public ALogPriority GetLogLevel() => (ALogPriority)Library.quorix_log_get_loglevel();

    public void SetOption(string? key, int value) => Library.quorix_log_set_option_int(key, value);

    public void SetOption(string? key, string? value) => Library.quorix_log_set_option_str(key, value);

    public void Init() => Library.quorix_log_init();

    /// <summary>
    /// No level is compared here, so every call crosses into the library, whatever SetLogLevel was
    /// given.
    /// </summary>
    public void Log(ALogPriority pri, string? log, string? file, int line, string? function, string? tag) =>
        Library.quorix_log_logx((int)pri, log, file, line, function, tag);

    public void RemoveLogFile(int hoursAgo, int logFileNumLimit) => Library.quorix_log_remove_logfile(hoursAgo, logFileNumLimit);
}
