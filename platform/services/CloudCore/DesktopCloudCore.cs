using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Brix;
using Quorix;

namespace Tava.Platform.Services;

/// <summary>
/// The cloud core library on a desktop. Its configuration comes from the settings, and its log and traces go to "cloudcore" in
/// the data folder.
/// </summary>
internal sealed partial class DesktopCloudCore(string dataPath, Dictionary<string, string> configuration)
    : ICloudCoreLibrary, IDisposable
{
    private readonly Courier<string> refreshes = new("Cloud core configuration");
    private volatile bool isStarted;

    public void Dispose() => refreshes.Dispose();

    // The core

    public int quorixcore_init(byte[]? buff, int size)
    {
        isStarted = true;
        Note(ALogPriority.Info, "Started");
        AnnounceConfiguration();
        return 0;
    }

    public void quorixcore_releaseInstance()
    {
        isStarted = false;
        Note(ALogPriority.Info, "Released");
    }

    public void quorixcore_setUserInfo(string? channelid, string? openid) =>
        Note(ALogPriority.Info, $"The user is {openid} on channel {channelid}");

    public void quorixcore_set_spid(string? spid) => Note(ALogPriority.Info, $"The SPID is {spid}");

    // Configuration

    public bool quorixcore_configure_seturl(string? url)
    {
        Note(ALogPriority.Warning, "No configuration server is used on this device");
        return false;
    }

    /// <summary>The settings take the place of the server, so what is cleared is at once there again.</summary>
    public bool quorixcore_configure_clear()
    {
        if (isStarted)
            AnnounceConfiguration();
        return true;
    }

    public void plinth_remoteconfig_SetCallback(OnConfigureRefreshedDelegate callback) => refreshes.DeliverTo(keys =>
    {
        nint text = Marshal.StringToCoTaskMemUTF8(keys);
        callback(text);
        Marshal.FreeCoTaskMem(text);
    });

    public int plinth_remoteconfig_GetInt(string? key, int defaultValue) => Parse(key, defaultValue);

    public long plinth_remoteconfig_GetLong(string? key, long defaultValue) => Parse(key, defaultValue);

    public bool plinth_remoteconfig_GetBool(string? key, bool defaultValue) => Parse(key, defaultValue);

    public double plinth_remoteconfig_GetDouble(string? key, double defaultValue) => Parse(key, defaultValue);

    public bool plinth_remoteconfig_GetString(string? key, byte[] buffer, int length, string? defaultValue) =>
        HandOver(Parse(key, defaultValue ?? ""), buffer, length);

    /// <summary>Writes the text and its closing zero, or answers false when they do not fit.</summary>
    private static bool HandOver(string text, byte[] buffer, int length) =>
        Encoding.UTF8.TryGetBytes(text + '\0', buffer.AsSpan(0, length), out _);

    private static void Warn(string message) => EngineConsole.Warn("Cloud core: " + message);

    private T Parse<T>(string? key, T fallback) where T : IParsable<T> =>
        T.TryParse(configuration.GetValueOrDefault(key ?? ""), CultureInfo.InvariantCulture, out T? value) ? value : fallback;

    private void AnnounceConfiguration() => refreshes.Send(string.Join(',', configuration.Keys.Order(StringComparer.Ordinal)));
}
