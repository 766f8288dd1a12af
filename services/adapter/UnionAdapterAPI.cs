namespace RYN;

/// <summary>The host's way to the platform services: interfaces and records that name no type of the SDK behind them.</summary>
public static class UnionAdapterAPI
{
    private static ISDKService? SdkService;

    private static ISDKService Root => SdkService ?? throw new InvalidOperationException("UnionAdapterAPI.Init has not run.");

    public static void Init()
    {
        SdkService = SDKService.Instance;
        SdkService.Init();
    }

    // The debug flag decides the log level that Init chooses, so these two work before it.
    public static bool IsDebug() => SDKService.Instance.IsDebug();
    public static void SetDebug(bool isdebug) => SDKService.Instance.SetDebug(isdebug);

    public static IAccountService GetAccountService() => Root.GetAccountService();
    public static IFriendService GetFriendService() => Root.GetFriendService();
    public static IExtendService GetExtendService() => Root.GetExtendService();
    public static ICrashService GetCrashService() => Root.GetCrashService();
    public static INoticeService GetNoticeService() => Root.GetNoticeService();
    public static IPushService GetPushService() => Root.GetPushService();
    public static IReportService GetReportService() => Root.GetReportService();
    public static IToolsService GetToolsService() => Root.GetToolsService();
    public static IWebViewService GetWebViewService() => Root.GetWebViewService();

    public static void UnInstall() => Root.UnInstall();
    public static void UpdateSDK() => Root.UpdateSDK();
    public static void SetDefaultUserStorage(string? dir) => Root.SetDefaultUserStorage(dir);
    public static void SetDefaultSharedStorage(string? dir) => Root.SetDefaultSharedStorage(dir);
}
