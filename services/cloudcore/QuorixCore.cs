using Brix;
using static Quorix.QuorixCoreCommon;

namespace Quorix;

/// <summary>Starts and ends the core on which the cloud SDKs stand, and holds what they all need to know.</summary>
public sealed class QuorixCore
{
    private static QuorixCore? instance;
    private static bool hasInit;
    private static int initResult;

    private QuorixCore() { }

    public static QuorixCore Instance => instance ??= new QuorixCore();

    /// <summary>Answers 0, or the library's failure. The start is tried once: later calls repeat the answer.</summary>
    public int Initialize()
    {
        if (!hasInit)
        {
            initResult = Library.quorixcore_init(null, 0);
            hasInit = true;

            // An engine that is started again brings a library that has not been started.
            Engine.Stopping += () => hasInit = false;
        }

        return initResult;
    }

    public void SetLogLevel(int level) => Library.QuorixCore_SetPlinthLogLevel(level);

    /// <param name="mode">A value of <see cref="ALogMode"/>.</param>
    public void SetLogMode(int mode) => Library.QuorixCore_SetPlinthLogMode(mode);

    public bool SetRemoteConfigUrl(string? url) => Library.quorixcore_configure_seturl(url);

    public bool ClearRemoteConfigCache() => Library.quorixcore_configure_clear();

    public void SetUserInfo(string? channelid, string? openid) => Library.quorixcore_setUserInfo(channelid, openid);

    public void SetSPID(string? spid) => Library.quorixcore_set_spid(spid);

    /// <summary>To be called when the application quits. The core cannot be started again afterwards.</summary>
    public void Quit()
    {
        EngineConsole.Log("QuorixCore is released, as the application quits");
        Library.quorixcore_releaseInstance();
    }
}
