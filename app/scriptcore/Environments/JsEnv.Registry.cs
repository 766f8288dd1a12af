namespace Ivesta;

// The library carries only an index with each callback, so environments are found through a process-wide list.
public partial class JsEnv
{
    // Also the lock for every change of the list.
    private static readonly List<JsEnv?> jsEnvs = [];
    private static int lastSerial;

    private readonly int Idx;

    /// <summary>The environment's place in the registry. A later environment may take it over after disposal.</summary>
    public int Index => Idx;

    /// <summary>Tells the environment from every other that the process has had.</summary>
    internal int Serial { get; }

    public static void ClearAllModuleCaches()
    {
        lock (jsEnvs)
        {
            foreach (JsEnv? env in jsEnvs)
                env?.ClearModuleCache();
        }
    }

    internal static JsEnv? Find(int jsEnvIdx) => (uint)jsEnvIdx < jsEnvs.Count ? jsEnvs[jsEnvIdx] : null;

    internal static JsEnv At(int jsEnvIdx) => Find(jsEnvIdx) ?? throw Disposed();

    /// <summary>The environment that owns an engine, never the one that has taken over its slot during the call.</summary>
    internal static JsEnv Of(int jsEnvIdx, nint isolate) =>
        Find(jsEnvIdx) is { } env && env.isolate == isolate ? env : throw Disposed();

    private static InvalidOperationException Disposed() => new("JsEnv had disposed!");

    private (int Index, int Serial) TakeSlot()
    {
        lock (jsEnvs)
        {
            if (!jsEnvs.Contains(null))
                jsEnvs.Add(null);

            int index = jsEnvs.IndexOf(null);
            jsEnvs[index] = this;
            return (index, ++lastSerial);
        }
    }
}
