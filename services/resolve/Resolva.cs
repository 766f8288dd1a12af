using Brix;
using Brix.Native;

namespace Quorix.Resolva;

/// <summary>
/// The bridge to the name resolver. Any thread may resolve; <see cref="Init"/> and <see cref="SetOpenId"/> belong on the main
/// thread, which is taken to be the one that first uses this class.
/// </summary>
public static class Resolva
{
    public const string ServiceClass = "com.vantrel.quorix.resolva.ResolvaService";

    private static readonly Thread mMainThread;
    private static volatile IResolver? mResolvaObj;

    // A field initialiser would leave it to the runtime when, and so on which thread, this runs.
    static Resolva() => mMainThread = Thread.CurrentThread;

    private static bool mIsMainThread => Thread.CurrentThread == mMainThread;

    private static IResolverHost Host => Seam<IResolverHost>.Current;

    private static IResolver Resolver => mResolvaObj ?? throw new InvalidOperationException("Resolva.Init has made no resolver.");

    /// <summary>Makes a new resolver, in place of any earlier one.</summary>
    public static void Init(string? appId, bool debug, int timeout)
    {
        if (Host.currentActivity is not { } activity)
            EngineConsole.Log("currentActivityObj == null");
        else if ((mResolvaObj = Host.Create(ServiceClass)) is not { } resolver)
            EngineConsole.Log("mResolvaObj == null");
        else
            resolver.init(activity, appId, debug, timeout);
    }

    public static bool SetOpenId(string? openId) => Resolver.setOpenId(openId);

    /// <summary>Waits for the answer. It is null when a worker thread cannot be attached.</summary>
    public static string? GetAddrByName(string? domain) => Attached(() => Resolver.getAddrByName(domain));

    /// <inheritdoc cref="GetAddrByName"/>
    public static string? GetAddrByNameInChannel(string? domain, string? netChannel) =>
        Attached(() => Resolver.getAddrByName(domain, netChannel));

    private static string? Attached(Func<string?> call)
    {
        if (mIsMainThread)
            return call();
        if (Host.AttachThread() != 0)
            return null;

        try
        {
            return call();
        }
        finally
        {
            Host.DetachThread();
        }
    }
}
