/*
 * Starts the SDK once per engine run and hands out the provider singletons, one for each service
 * interface. UnionAdapterAPI.Init stores this root and calls Init; the debug flag can be read or
 * set before that, as it lives in the SDK itself.
 */
using Brix;
using RYN.ORBI;
using Sdk = Quorix.ORBI.ORBI;

namespace RYN;

/// <summary>The provider root over the game services SDK.</summary>
public sealed class SDKService : ISDKService
{
    public static readonly SDKService Instance = new();

    /// <summary>
    /// Static, like Instance, and cleared when the engine stops so that the next Init starts the
    /// SDK again.
    /// </summary>
    private static bool initialized;

    private SDKService() { }

    /// <summary>Starts the SDK, once. The log level follows the debug flag as it stands at that moment.</summary>
    public void Init()
    {
        if (initialized)
            return;

        // Set before Start, so an Init call made from within Start returns at once instead of
        // starting twice.
        initialized = true;
        Engine.Stopping += () => initialized = false;
        // InitCrash is passed as a delegate, not called here; Start decides when it runs.
        Sdk.Start(ORBICrashService.Instance.InitCrash);
    }

    public bool IsDebug() => Sdk.isDebug;
    public void SetDebug(bool isdebug) => Sdk.isDebug = isdebug;

    public IAccountService GetAccountService() => ORBIAccountService.Instance;
    public IFriendService GetFriendService() => ORBIFriendService.Instance;
    public IExtendService GetExtendService() => ORBIExtendService.Instance;
    public ICrashService GetCrashService() => ORBICrashService.Instance;
    public INoticeService GetNoticeService() => ORBINoticeService.Instance;
    public IPushService GetPushService() => ORBIPushService.Instance;
    public IReportService GetReportService() => ORBIReportService.Instance;
    public IToolsService GetToolsService() => ORBIToolsService.Instance;
    public IWebViewService GetWebViewService() => ORBIWebViewService.Instance;

    public void UnInstall() { }
    public void UpdateSDK() => Unsupported.Warn();
    public void SetDefaultUserStorage(string? dir) => Unsupported.Warn();
    public void SetDefaultSharedStorage(string? dir) => Unsupported.Warn();
}
