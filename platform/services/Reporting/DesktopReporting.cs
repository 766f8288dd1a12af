using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Brix;
using KVR;

namespace Tava.Platform.Services;

/// <summary>
/// The data-reporting library on a desktop. Nothing leaves the machine: "reporting" in the data folder holds the spool of
/// events, the uploads and the uid.
/// </summary>
internal sealed partial class DesktopReporting(string dataPath) : IReportingLibrary
{
    // Result codes
    public const int Done = 0;
    public const int NotStarted = 1;
    public const int BadArgument = 2;
    public const int NoServer = 3;
    public const int StorageFailed = 4;

    private readonly string folder = Path.Combine(dataPath, "reporting");
    private readonly Journal spool = new(Path.Combine(dataPath, "reporting", "events.jsonl"));
    private readonly Lock gate = new();

    // What a sender would need to know besides the event itself. It is spooled with each one.
    private readonly ConcurrentDictionary<string, object?> context = [];

    private volatile string? sessionId;
    private volatile bool isReporting = true;
    private volatile TLogPriority logLevel;
    private int uid;

    // Session and switches

    public bool kvr_initialize(string? appID, string? appChannel, bool test)
    {
        if (string.IsNullOrEmpty(appID))
            return false;

        (context["appId"], context["channel"], context["test"]) = (appID, appChannel, test);
        Interlocked.CompareExchange(ref sessionId, Guid.NewGuid().ToString("N"), null);
        return true;
    }

    /// <summary>Ends the session. Upload results that are still waiting can be fetched as before.</summary>
    public void kvr_release_instance()
    {
        sessionId = null;
        context.TryRemove("openId", out _);
    }

    public void kvr_enable_report(bool enable) => isReporting = enable;

    public void kvr_enable_http_proxy(bool enable) => context["httpProxy"] = enable;

    public void kvr_set_log(int level) => logLevel = (TLogPriority)level;

    public void kvr_set_router_address(bool isTest, string? url) => context[isTest ? "testRouter" : "router"] = url;

    public string kvr_get_session_id() => sessionId ?? "";

    public string kvr_get_sdk_version() => "1.0-desktop";

    /// <summary>A random number that stays with the data folder; 0 while it cannot be stored.</summary>
    public nint kvr_get_uid()
    {
        lock (gate)
        {
            if (uid == 0)
                FileWork.Try(() => uid = LoadOrMakeUid(Path.Combine(folder, "uid.txt")), Warn);
            return uid;
        }
    }

    // Events

    public void kvr_report_event(int srcId, string? eventName, byte[] data, int len, bool isBinary) =>
        Spool(srcId, eventName, isBinary ? Convert.ToHexString(data, 0, len) : Attributes(data[..len]));

    public int kvr_real_time_report_kv_event(int srcId, string? eventName, byte[] data, int len, bool goOffline) =>
        ReportAtOnce(srcId, eventName, data, len, isBinary: false, goOffline);

    public int kvr_real_time_report_bin_event(int srcId, string? eventName, byte[] data, int len, bool goOffline) =>
        ReportAtOnce(srcId, eventName, data, len, isBinary: true, goOffline);

    /// <summary>Tells which advertisement in a phone's app store led to the install. A desktop has nothing to tell.</summary>
    public void kvr_report_apple_asa_event() { }

    public void kvr_report_login(int platform, string? openid) => SpoolLogin(platform, openid, attributes: null);

    public void kvr_report_loginV2(int platform, string? openid, byte[] data, int len) =>
        SpoolLogin(platform, openid, Attributes(data[..len]));

    private static int LoadOrMakeUid(string path)
    {
        if (File.Exists(path) && int.TryParse(Files.ReadTextAtMost(path, 64), CultureInfo.InvariantCulture, out int stored) && stored > 0)
            return stored;

        int made = Random.Shared.Next(1, int.MaxValue);
        Files.Replace(path, Encoding.UTF8.GetBytes($"{made}"));
        return made;
    }

    /// <summary>The map that the bytes encode; bytes that encode none are kept as they are.</summary>
    private static object Attributes(byte[] data)
    {
        var record = new CustomInfo([]);
        return record.Decode(data)
            ? record.KVInfo.ToDictionary(entry => entry.Key, object? (entry) => entry.Value ?? "")
            : Convert.ToHexString(data);
    }

    private int ReportAtOnce(int srcId, string? eventName, byte[] data, int len, bool isBinary, bool goOffline)
    {
        if (goOffline)
            kvr_report_event(srcId, eventName, data, len, isBinary);
        return NoServer;
    }

    private void SpoolLogin(int platform, string? openid, object? attributes)
    {
        (context["platform"], context["openId"]) = (platform, openid);
        Spool(source: 0, "login", attributes);
    }

    private void Spool(int source, string? eventName, object? data)
    {
        if (!isReporting || !IsStarted(eventName))
            return;

        OrderedDictionary<string, object?> entry = new()
        {
            ["source"] = source,
            ["event"] = eventName,
            ["data"] = data,
            ["uid"] = (long)kvr_get_uid(),
            ["session"] = sessionId,
            ["context"] = context,
            ["device"] = device.Keys.Where(IsCollected).ToDictionary(key => key, DeviceValue),
        };
        FileWork.Try(() => spool.Append(entry), Warn);
    }

    private bool IsStarted(string? eventName)
    {
        bool isStarted = sessionId is not null;
        if (!isStarted)
            Warn($"'{eventName}' is dropped, because Initialize has not been called.");
        return isStarted;
    }

    private void Warn(string message)
    {
        if (logLevel <= TLogPriority.Warning)
            EngineConsole.Warn("Data reporting: " + message);
    }
}
