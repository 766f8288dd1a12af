using Brix;

namespace Quorix.ORBI;

/// <summary>The game services SDK. Its native half does all network and platform work; this is where it is started.</summary>
public static class ORBI
{
    public const string LibName = "ORBIEngineAdapter";

    /// <summary>Read once, at the start, for the log level and the crash agent's debug mode.</summary>
    public static bool isDebug = true;

    private static bool initialized;

    public static event OnORBIRetEventHandler<ORBIBaseRet>? InitRetEvent;

    /// <summary>Starts the SDK; later calls do nothing.</summary>
    public static void Init()
    {
        if (initialized)
            return;

        initialized = true;
        Start(ORBICrash.InitCrash);
    }

    internal static void Start(Action initCrash)
    {
        Engine.Stopping += EndWithEngine;
        ORBILog.SetLevel(isDebug ? ORBILog.Level.Log : ORBILog.Level.Error);
        ORBIMessageCenter.Instance.Init();
        initCrash();
        ORBILog.Log("ORBI initialed !");
    }

    internal static void OnInitRet(string? json)
    {
        ORBILog.Log("OnInitRet json= " + json);
        if (InitRetEvent is { } subscribers)
            Bridge.Raise(subscribers.Invoke, new ORBIBaseRet(json), failurePrefix: "OnInitRet failed：");
        else
            ORBILog.Log("No callback for InitRetEvent !");
    }

    // The dispatcher dies with the engine, so an engine that is started again needs the SDK started again.
    private static void EndWithEngine()
    {
        (initialized, isDebug) = (false, true);
        ORBILog.SetLevel(ORBILog.Level.Log);
        ORBIMessageCenter.DropResults();
    }
}
