namespace KVR;

/// <summary>The data-reporting SDK. Any thread may call it.</summary>
/// <remarks>
/// Arguments that are refused (missing data, a length outside the array, attributes that cannot be encoded) send nothing and
/// log nothing; an operation with a result answers -1.
/// </remarks>
public abstract class IKelvaro
{
    public static readonly IKelvaro Instance = new Kelvaro();

    /// <summary>Releases the library's side; this object stays.</summary>
    public abstract void ReleaseInstance();

    public abstract string GetKVRUID();

    /// <summary>Reports mean nothing to the library before this call.</summary>
    public abstract bool Initialize(string? appId, string? appChannel, bool isTest);

    public abstract void EnableReport(bool enable);

    public abstract void EnableDeviceInfo(bool enable);

    public abstract void EnableHTTPProxy(bool enable);

    public abstract void SetLogLevel(TLogPriority level);

    public abstract void ReportEvent(int srcId, string? eventName, CustomInfo? eventInfo);

    public abstract void ReportAppleASAEvent();

    /// <param name="goOffline">Not used: an event that cannot be sent at once is always kept for later.</param>
    public abstract int RealTimeReportEvent(int srcId, string? eventName, CustomInfo? eventInfo, bool goOffline);

    public abstract void ReportBinary(int srcId, string? eventName, byte[]? data, int len);

    /// <param name="goOffline">Not used: an event that cannot be sent at once is always kept for later.</param>
    public abstract int RealTimeReportBinary(int srcId, string? eventName, byte[]? data, int len, bool goOffline);

    public abstract void UploadFile(int srcID, string? eventName, byte[]? data, int len, string? dstFileName, bool forceSaveZRB);

    /// <summary>Uploads a file to the object storage.</summary>
    /// <returns>
    /// 0 when it was accepted, and the observer is told the outcome later. -1 when the arguments were refused, or when the
    /// library refused the upload; then the observer has been told its code already.
    /// </returns>
    public abstract int UploadFileByZRB(
        int srcID, string? eventName, string? fileName, string? filePath, IKelvaroObserver? observer);

    /// <summary>Uploads bytes in the way of <see cref="UploadFileByZRB"/>.</summary>
    public abstract int UploadBinaryByZRB(
        int srcID, string? eventName, string? fileName, byte[]? data, long length, IKelvaroObserver? observer);

    public abstract string? GetSessionID();

    public abstract string? GetSDKVersion();

    public abstract void SetRouterAddress(bool isTest, string? url);

    public abstract void ReportLogin(int platform, string? openid);

    public abstract void ReportLoginV2(int platform, string? openid, CustomInfo? dataInfo);

    public abstract string? GetStringDeviceInfo(string? key);

    public abstract long GetLongDeviceInfo(string? key);

    public abstract bool GetBoolDeviceInfo(string? key);

    public abstract int SetStringDeviceInfo(string? key, string? value);

    public abstract int SetStringDeviceInfo(string? key, long value);

    public abstract int SetStringDeviceInfo(string? key, bool value);

    public abstract int SetUserAgentInfo(string? value);

    public abstract int EnableDeviceInfoCollect(string? key, bool enable);
}
