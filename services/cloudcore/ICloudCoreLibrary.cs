/*
 * Lists the native functions behind the core setup, the game log, the SDK log levels, tracing and
 * the remote configuration. Method names are the library's own entry points, hence the mixed
 * naming, and parameter order and types must match the native side. Wrappers such as RemoteConfig
 * and QuorixGameLog call these through QuorixCoreCommon.Library and turn enums into integers and
 * buffers into strings.
 */
using System.Runtime.InteropServices;
using Brix.Native;

namespace Quorix;

/// <summary>
/// The entry points of the cloud core library. Texts and buffers are valid only during the call; a buffer is filled with
/// zero-terminated UTF-8 when the call answers true.
/// </summary>
[SharedLibrary(QuorixCoreCommon.PluginName)]
public interface ICloudCoreLibrary
{
    // QuorixCore
    int quorixcore_init(byte[]? buff, int size);
    void QuorixCore_SetPlinthLogLevel(int level);
    void QuorixCore_SetPlinthLogMode(int mode);
    void quorixcore_releaseInstance();
    bool quorixcore_configure_seturl(string? url);
    bool quorixcore_configure_clear();
    void quorixcore_setUserInfo(string? channelid, string? openid);
    void quorixcore_set_spid(string? spid);

    // QuorixGameLog
    void quorix_log_set_loglevel(int logLevel);
    /// <summary>
    /// QuorixGameLog casts the number to ALogPriority, so the two numberings must agree.
    /// </summary>
    int quorix_log_get_loglevel();
    void quorix_log_set_option_int(string? key, int value);
    void quorix_log_set_option_str(string? key, string? value);
    void quorix_log_init();
    /// <summary>
    /// The pri argument is an ALogPriority as an integer, for example 4 for Error.
    /// </summary>
    void quorix_log_logx(int pri, string? log, string? file, int line, string? function, string? tag);
    void quorix_log_remove_logfile(int hoursAgo, int logFileNumLimit);

    // QuorixSDKLog
    void QuorixSDKLog_setLogLevel(string? sdkName, int logLevel);
    void QuorixSDKLog_setAllLogLevel(int logLevel);

    // PellumService
    bool quorixcore_pellum_GetTraceId([Out] byte[] buffer, int length);
    /// <summary>
    /// Length is the buffer's size in bytes, not characters; the Out attribute has the native bytes
    /// copied back into the caller's array. Read the buffer only when the call answers true.
    /// </summary>
    bool quorixcore_pellum_CreateContext(string? parentContext, string? privateType, [Out] byte[] buffer, int length);
    void quorixcore_pellum_SpanStart(string? context, string? name, string? caller, string? callee);
    void quorixcore_pellum_SpanFlush(string? context, string? key, string? value);
    void quorixcore_pellum_SpanFinish(string? context, string? errCode, string? errMsg);

    // RemoteConfig
    void plinth_remoteconfig_SetCallback(OnConfigureRefreshedDelegate callback);
    long plinth_remoteconfig_GetLong(string? key, long defaultValue);
    /// <summary>
    /// On false the buffer holds no usable text, not even the default; RemoteConfig.GetString then
    /// answers the empty text.
    /// </summary>
    bool plinth_remoteconfig_GetString(string? key, [Out] byte[] buffer, int length, string? defaultValue);
    bool plinth_remoteconfig_GetBool(string? key, bool defaultValue);
    int plinth_remoteconfig_GetInt(string? key, int defaultValue);
    double plinth_remoteconfig_GetDouble(string? key, double defaultValue);
}
