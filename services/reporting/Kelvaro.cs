using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brix.Native;

namespace KVR;

/// <summary>Forwards each operation to the data-reporting library.</summary>
public sealed partial class Kelvaro : IKelvaro
{
    public const string LibName = "Kelvaro";

    private const int Refused = -1;

    private readonly TBufferWriter mWriter = new();
    private readonly Lock mLocker = new();

    private static IReportingLibrary Library => Seam<IReportingLibrary>.Current;

    // Session and switches

    public override bool Initialize(string? appId, string? appChannel, bool isTest) =>
        Library.kvr_initialize(appId, appChannel, isTest);

    public override void ReleaseInstance() => Library.kvr_release_instance();

    public override void EnableReport(bool enable) => Library.kvr_enable_report(enable);

    public override void EnableHTTPProxy(bool enable) => Library.kvr_enable_http_proxy(enable);

    public override void SetLogLevel(TLogPriority level)
    {
        TLog.Level = level;
        Library.kvr_set_log((int)level);
    }

    public override void SetRouterAddress(bool isTest, string? url) => Library.kvr_set_router_address(isTest, url);

    public override string GetKVRUID() => Library.kvr_get_uid().ToString(CultureInfo.InvariantCulture);

    public override string? GetSessionID() => Library.kvr_get_session_id();

    public override string? GetSDKVersion() => Library.kvr_get_sdk_version();

    // Events

    public override void ReportEvent(int srcId, string? eventName, CustomInfo? eventInfo)
    {
        lock (mLocker)
        {
            if (Encode(eventInfo) is { } data)
                Library.kvr_report_event(srcId, eventName, data, data.Length, isBinary: false);
        }
    }

    public override int RealTimeReportEvent(int srcId, string? eventName, CustomInfo? eventInfo, bool goOffline)
    {
        lock (mLocker)
        {
            return Encode(eventInfo) is { } data
                ? Library.kvr_real_time_report_kv_event(srcId, eventName, data, data.Length, goOffline: true)
                : Refused;
        }
    }

    public override void ReportBinary(int srcId, string? eventName, byte[]? data, int len)
    {
        if (Holds(data, len))
            Library.kvr_report_event(srcId, eventName, data, len, isBinary: true);
    }

    public override int RealTimeReportBinary(int srcId, string? eventName, byte[]? data, int len, bool goOffline) =>
        Holds(data, len) ? Library.kvr_real_time_report_bin_event(srcId, eventName, data, len, goOffline: true) : Refused;

    public override void ReportAppleASAEvent() => Library.kvr_report_apple_asa_event();

    public override void ReportLogin(int platform, string? openid) => Library.kvr_report_login(platform, openid);

    public override void ReportLoginV2(int platform, string? openid, CustomInfo? dataInfo)
    {
        if (dataInfo is null)
        {
            ReportLogin(platform, openid);
            return;
        }

        lock (mLocker)
        {
            if (Encode(dataInfo) is { } data)
                Library.kvr_report_loginV2(platform, openid, data, data.Length);
        }
    }

    // Device information

    public override void EnableDeviceInfo(bool enable) => Library.kvr_enable_device_info(enable);

    public override int EnableDeviceInfoCollect(string? key, bool enable) => Library.kvr_enable_device_info_collect(key, enable);

    public override string? GetStringDeviceInfo(string? key) => Library.kvr_get_string_device_info(key);

    public override long GetLongDeviceInfo(string? key) => Library.kvr_get_long_device_info(key);

    public override bool GetBoolDeviceInfo(string? key) => Library.kvr_get_bool_device_info(key);

    public override int SetStringDeviceInfo(string? key, string? value) => Library.kvr_set_string_device_info(key, value);

    public override int SetStringDeviceInfo(string? key, long value) => Library.kvr_set_long_device_info(key, value);

    public override int SetStringDeviceInfo(string? key, bool value) => Library.kvr_set_bool_device_info(key, value);

    public override int SetUserAgentInfo(string? value) => Library.kvr_set_user_agent_info(value);

    // The library gets a bare address and trusts the length, so a wrong one would have it read foreign memory.
    private static bool Holds([NotNullWhen(true)] byte[]? data, long length) => length >= 0 && length <= data?.Length;

    /// <summary>The caller holds <see cref="mLocker"/>.</summary>
    private byte[]? Encode(CustomInfo? attributes)
    {
        mWriter.Reset();
        return attributes is not null && attributes.Encode(mWriter) ? mWriter.GetBufferData() : null;
    }
}
