using Brix.Native;

namespace KVR;

/// <summary>
/// The entry points of the data-reporting library. Any thread may call them. Texts and bytes are valid only during the call,
/// and an integer result is 0 for success.
/// </summary>
[SharedLibrary(Kelvaro.LibName)]
public interface IReportingLibrary
{
    // Session and switches
    bool kvr_initialize(string? appID, string? appChannel, bool test);
    void kvr_release_instance();
    void kvr_enable_report(bool enable);
    void kvr_enable_http_proxy(bool enable);
    void kvr_set_log(int level);
    void kvr_set_router_address(bool isTest, string? url);
    nint kvr_get_uid();
    string? kvr_get_session_id();
    string? kvr_get_sdk_version();

    // Events. Data that is not binary is an encoded CustomInfo.
    void kvr_report_event(int srcId, string? eventName, byte[] data, int len, bool isBinary);
    int kvr_real_time_report_kv_event(int srcId, string? eventName, byte[] data, int len, bool goOffline);
    int kvr_real_time_report_bin_event(int srcId, string? eventName, byte[] data, int len, bool goOffline);
    void kvr_report_apple_asa_event();
    void kvr_report_login(int platform, string? openid);
    void kvr_report_loginV2(int platform, string? openid, byte[] data, int len);

    // Uploads. Each one that the storage accepts has one result, fetched as the address of an UploadResultRecord.
    void kvr_upload_file(int srcID, string? eventName, byte[] data, int len, string? dstFileName, bool forceSaveZRB);
    int kvr_upload_file_by_zrb(int srcID, string eventName, string fileName, string filePath);
    int kvr_upload_binary_by_zrb(int srcID, string eventName, string fileName, byte[] data, long length);
    nint kvr_get_upload_file_result();
    void kvr_free_upload_file_result(nint record);

    // Device information
    void kvr_enable_device_info(bool enable);
    int kvr_enable_device_info_collect(string? value, bool enable);
    string? kvr_get_string_device_info(string? key);
    long kvr_get_long_device_info(string? key);
    bool kvr_get_bool_device_info(string? key);
    int kvr_set_string_device_info(string? key, string? value);
    int kvr_set_long_device_info(string? key, long value);
    int kvr_set_bool_device_info(string? key, bool value);
    int kvr_set_user_agent_info(string? value);
}
