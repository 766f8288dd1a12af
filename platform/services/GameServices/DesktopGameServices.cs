using System.Collections.Concurrent;
using Brix;
using Quorix.ORBI;
using static Quorix.ORBI.ORBIError;
using static Quorix.ORBI.ORBIMethodNameID;

namespace Tava.Platform.Services;

/// <summary>
/// The game services library on a desktop. It does what can be done locally: configuration, a guest login, event and crash
/// reports in files, and web links. Whatever needs the maker's servers or a phone app is refused with the fitting code.
/// </summary>
internal sealed partial class DesktopGameServices(string dataPath, Dictionary<string, string> settings, DesktopCrashAgent crashes)
    : IGameServicesLibrary, IDisposable
{
    private readonly Courier<(int MethodId, string Json)> courier = new("Game services results");
    private readonly GuestAccount guest = new(Path.Combine(dataPath, "services", "guest.json"));
    private readonly Journal events = new(Path.Combine(dataPath, "services", "events.jsonl"));
    private readonly ConcurrentDictionary<string, string> configuration = new(settings);
    private volatile bool isCrashReportClosed;

    /// <summary>Opens a web link, and tells whether that worked.</summary>
    public Func<string, bool> Browser { get; init; } = Application.OpenUrl;

    public void setEngineCallback(ORBIMessageCenter.ORBIRetJsonEventHandler eventHandler) =>
        courier.DeliverTo(result => eventHandler(result.MethodId, result.Json));

    public void Dispose() => courier.Dispose();

    // Configuration

    // The bridge knows "1" as the only true text; a settings file would rather say true.
    public string getConfigAdapter(string? key) => configuration.GetValueOrDefault(key ?? "", "") switch
    {
        "true" => "1",
        "false" => "0",
        var value => value,
    };

    public string getConfigChannelAdapter() => getConfigAdapter("CONFIG_CHANNEL");

    /// <summary>Overrides values for the rest of the run.</summary>
    public bool updateConfigAdapter(string? configs)
    {
        if (JsonText.Parse(configs) is not IReadOnlyDictionary<string, object?> values)
            return false;

        foreach ((string key, object? value) in values)
            configuration[key] = value is string or null ? $"{value}" : JsonText.Write(value);
        return true;
    }

    // Event reports

    public bool reportInitAdapter(string? channels) => true;

    public void reportEventAdapter(string? eventName, string? paramsJson, string? eventNspChannelsame, bool isRealTime) =>
        events.Append(new()
        {
            ["event"] = eventName,
            ["parameters"] = JsonText.Parse(paramsJson),
            ["channels"] = eventNspChannelsame,
        });

    // Crash reports

    public void logInfoAdapter(int level, string? tag, string? log)
    {
        if (level != (int)ORBICrashLevel.FennixLogLevelSilent)
            crashes.printLog($"<{(ORBICrashLevel)level}> - {tag}: {log}");
    }

    public void setUserIdAdapter(string? userId) => crashes.setUserId(userId);

    public void setUserValueAdapter(string? k, string? v) => crashes.putUserData(k, v);

    public void closeCrashReportAdapter() => isCrashReportClosed = true;

    public void reportExceptionAdapter(
        int type, string? exceptionName, string? exceptionMsg, string? exceptionStack, string? paramsJson)
    {
        if (!isCrashReportClosed)
            crashes.Report(type, exceptionName, exceptionMsg, exceptionStack, JsonText.Parse(paramsJson));
    }

    // Links

    public void openUrlAdapter(
        string? url, int screenType, bool isFullScreen, bool isUseURLEcode, string? extraJson, bool isBrowser) =>
        Answer(ORBI_WEBVIEW_OPEN_URL, Open(url));

    public void openDeepLinkAdapter(string? link) =>
        Answer(ORBI_TOOLS_OPEN_DEEPLINK, Open(link), new ORBIToolsRet { Link = link });

    private static string MessageOf(int code) => code switch
    {
        SUCCESS => "Success",
        NEED_LOGIN => "Needs a login",
        NEED_INSTALL_APP => "The app is not installed",
        EMPTY_CHANNEL => "No channel was named",
        LOGIN_NO_CACHED_DATA => "No login is stored",
        OPERATION_SYSTEM_ERROR => "The system could not do it",
        _ => "Not supported on this device",
    };

    private int Open(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            return NOT_SUPPORT;
        return Browser(link) ? SUCCESS : OPERATION_SYSTEM_ERROR;
    }

    /// <summary>Sends the one result of an operation.</summary>
    private void Answer(ORBIMethodNameID method, int code, ORBIBaseRet? result = null)
    {
        result ??= new ORBIBaseRet();
        result.MethodNameId = (int)method;
        result.RetCode = code;
        result.RetMsg ??= MessageOf(code);
        courier.Send((result.MethodNameId, result.ToString()));
    }
}
