using Brix;
using Ivesta;

namespace TavaFramework;

/// <summary>Owns the one script environment: makes it on first use, and disposes or resets it when a script asks.</summary>
public class JsEnvManager : Singleton<JsEnvManager>
{
    /// <summary>Called with every environment that the manager makes.</summary>
    public static JsEnvCreateCallback? OnJsEnvCreate;

    private const int NoDebugger = -1;

    private int m_debugPort = NoDebugger;
    private string? m_debugRoot;
    private JsLoader? m_jsLoader;
    private JsEnv? m_jsEnv;
    private bool bLaunched;
    private bool m_init;

    public delegate void JsEnvCreateCallback(JsEnv env);

    /// <summary>Makes the environment, unless there is one.</summary>
    public void Init(int debugPort = NoDebugger, string? debugRoot = null)
    {
        if (m_init)
            return;

        EngineConsole.Log(debugRoot);
        (m_debugPort, m_debugRoot) = (debugPort, debugRoot);
        m_jsLoader = debugRoot is null ? new JsLoader() : new JsLoader(debugRoot);

        // One is left over when the creation hook failed last time.
        Dispose();
        m_jsEnv = new JsEnv(m_jsLoader, debugPort);
        Engine.Stopping += Dispose;
        OnJsEnvCreate.IfLive()?.Invoke(m_jsEnv);
        m_init = true;
        InitEnvActionOrFunc(m_jsEnv);
    }

    public bool IsEnvValid() => m_init;

    /// <summary>An export of a module; with the empty name, the module's namespace object.</summary>
    public static JSObject? CSImport(string modulename, string exportee) =>
        Instance.GetJSEnv().ExecuteModule<JSObject?>(TrimExt(modulename), exportee);

    /// <summary>Runs the ES module of that name, whatever extension the name has.</summary>
    public void Eval(string moduleName) => m_jsEnv?.ExecuteModule(TrimExt(moduleName) + ".mjs");

    public JsLoader? GetJsLoader() => m_jsLoader;

    /// <summary>The environment, which is made first when there is none.</summary>
    public JsEnv GetJSEnv()
    {
        Init();
        return m_jsEnv!;
    }

    public void Tick() => m_jsEnv?.Tick();

    public void Dispose()
    {
        if (m_jsEnv is not { } environment)
            return;

        Engine.Stopping -= Dispose;
        try
        {
            environment.Dispose();
        }
        finally
        {
            (m_jsEnv, m_init) = (null, false);
        }
    }

    /// <summary>Replaces the environment and runs the modules in the new one. A failure ends the reset silently.</summary>
    public void ResetJSEnv(string[]? reloadChunks = null)
    {
        try
        {
            Dispose();
            Init(m_debugPort, m_debugRoot);
            foreach (string chunk in reloadChunks ?? [])
                Eval(chunk);
        }
        catch (Exception)
        {
            // The script that asked is cut off by now, so there is nobody to tell. The next frame makes an environment.
        }
    }

    /// <summary>Notes that the application has had its first frame.</summary>
    public void SetAppLaunch() => bLaunched = true;

    public bool IsAppLaunch() => bLaunched;

    internal static string TrimExt(string filepath) => Path.ChangeExtension(filepath, null);

    // A script function becomes a delegate with a value type in its signature only when that shape has been declared.
    private static void InitEnvActionOrFunc(JsEnv environment)
    {
        environment.UsingFunc<Func<JSObject>>();
        environment.UsingFunc<string, string, SceneObject, JSObject>();
        environment.UsingAction<string>();
        environment.UsingAction<string, string>();
        environment.UsingAction<int, string, string, string>();
        environment.UsingAction<List<string>>();
        environment.UsingAction<int, int>();
        environment.UsingAction<int>();
        environment.UsingAction<int, int, string>();
        environment.UsingAction<long>();
        environment.UsingAction<bool>();
        environment.UsingAction<bool, string>();
        environment.UsingAction<int, string, string, string, int, string>();
        environment.UsingAction<LaunchParameter>();
        environment.UsingAction<ContentHandle<EngineObject>>();
    }
}
