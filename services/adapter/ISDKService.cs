namespace RYN;

/// <summary>The root of a provider: starts its SDK and hands out its services.</summary>
public interface ISDKService
{
    void Init();
    bool IsDebug();
    void SetDebug(bool isdebug);
    IAccountService GetAccountService();
    IFriendService GetFriendService();
    IExtendService GetExtendService();
    ICrashService GetCrashService();
    INoticeService GetNoticeService();
    IPushService GetPushService();
    IReportService GetReportService();
    IToolsService GetToolsService();
    IWebViewService GetWebViewService();
    void UnInstall();
    void UpdateSDK();
    void SetDefaultUserStorage(string? dir);
    void SetDefaultSharedStorage(string? dir);
}
