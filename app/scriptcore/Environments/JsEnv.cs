using System.Reflection;
using Brix;

namespace Ivesta;

/// <summary>One script engine, and all that the host keeps about it. Use it on the thread that created it.</summary>
public partial class JsEnv : IDisposable
{
    private const int ApiLevel = 19;
    private const int NoDebugger = -1;
    private const string BindingsEntry = "IvestaStaticWrap.AutoStaticCodeRegister";

    internal readonly GeneralGetterManager GeneralGetterManager;
    internal readonly GeneralSetterManager GeneralSetterManager;
    internal readonly TypeRegister TypeRegister;
    internal readonly GenericDelegateFactory genericDelegateFactory;
    internal readonly JSObjectFactory jsObjectFactory;
    internal readonly ObjectPool objectPool;
    internal readonly ArgumentStack callArguments = new();

    /// <summary>The engine's handle; zero once the environment is disposed.</summary>
    internal nint isolate;

    private readonly List<nint> tickHandler = [];
    private TaskCompletionSource<bool>? waitDebugerTaskSource;
    private bool disposing;
    private volatile bool disposed;

    public JsEnv() : this(new DefaultLoader())
    {
    }

    public JsEnv(ILoader loader, int debugPort = NoDebugger) : this(loader, debugPort, 0, 0)
    {
    }

    public JsEnv(ILoader loader, nint externalRuntime, nint externalContext)
        : this(loader, NoDebugger, externalRuntime, externalContext)
    {
    }

    public JsEnv(ILoader loader, int debugPort, nint externalRuntime, nint externalContext)
    {
        EngineConsole.Log("ZEL1B431 JsEnv Constructor");
        (this.loader, loaderCanCheckESM) = (loader, loader is IModuleChecker);
        isolate = CreateEngine(externalRuntime, externalContext);
        (Idx, Serial) = TakeSlot();

        objectPool = new ObjectPool();
        TypeRegister = new TypeRegister(this);
        genericDelegateFactory = new GenericDelegateFactory(this);
        jsObjectFactory = new JSObjectFactory();
        GeneralGetterManager = new GeneralGetterManager();
        GeneralSetterManager = new GeneralSetterManager();

        // The registry holds the environment from here on, so after a failure nothing else would ever free its slot.
        try
        {
            Connect(debugPort);
            Bootstrap(isHosted: externalRuntime != 0 && externalContext != 0);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    ~JsEnv() => Dispose(true);

    /// <summary>Starts, in the background, what the first environment needs to find host types by name.</summary>
    public static void WarmUp() => AssemblyIndex.Start();

    /// <summary>The kind of engine that the library runs; null for a kind the host does not know.</summary>
    public Backend? Backend { get; private set; }

    /// <summary>Runs once, while the environment can still run scripts, as it is being disposed.</summary>
    public Action? OnDispose { get; set; }

    public void ExecuteModule(string filename)
    {
        EngineConsole.Log("ZEL1B431 ExecuteModule Function Called");
        IvestaDLL.ResetResult(Execute(engine => IvestaDLL.ExecuteModule(engine, filename, null)));
    }

    /// <summary>Runs a module, unless it has run, and answers an export; the empty name means its namespace object.</summary>
    public T ExecuteModule<T>(string filename, string exportee = "")
    {
        if (exportee == "" && typeof(T) != typeof(JSObject))
        {
            EngineConsole.Log("ZEL1B431 != typeof(JSObject)");
            throw new ArgumentException("T must be Ivesta.JSObject when getting the module namespace");
        }

        return TakeResult<T>(isolate, Execute(engine =>
        {
            nint result = IvestaDLL.ExecuteModule(engine, filename, exportee);
            if (result == 0)
                EngineConsole.Log("ZEL1B431 resultInfo = IntPtr.Zero");
            return result;
        }));
    }

    public void Eval(string chunk, string chunkName = "chunk") =>
        IvestaDLL.ResetResult(Execute(engine => IvestaDLL.EvalChecked(engine, chunk, chunkName)));

    public T Eval<T>(string chunk, string chunkName = "chunk") =>
        TakeResult<T>(isolate, Execute(engine => IvestaDLL.EvalChecked(engine, chunk, chunkName)));

    /// <summary>Steps the debugger, the engine and the scripts' tick handlers. A handler that throws ends the tick.</summary>
    public void Tick()
    {
        CheckLiveness();
        if (IvestaDLL.InspectorTick(isolate) && waitDebugerTaskSource is { } wait)
        {
            waitDebugerTaskSource = null;
            wait.SetResult(true);
        }

        // Each step may run code that disposes the environment.
        if (!disposed)
            IvestaDLL.LogicTick(isolate);

        try
        {
            for (int i = 0, count = tickHandler.Count; i < count && !disposed; i++)
                GenericDelegate.Invoke(tickHandler[i], hasResult: false);
        }
        catch (ScriptException) when (disposed)
        {
            // The handler's other timers found the host gone, which is no fault of theirs.
        }
    }

    /// <summary>Blocks until a debugger has connected, or the program is quitting.</summary>
    public void WaitDebugger()
    {
        CheckLiveness();
        while (!IvestaDLL.InspectorTick(isolate) && !Application.QuitToken.WaitHandle.WaitOne(10))
        {
        }
    }

    /// <summary>Completed by the first tick that finds a debugger connected. It replaces an earlier wait.</summary>
    public Task<bool> WaitDebuggerAsync() => (waitDebugerTaskSource = new TaskCompletionSource<bool>()).Task;

    /// <summary>May be called from inside a script call: the script then runs to its end, cut off from the host.</summary>
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    internal void CheckLiveness()
    {
        if (disposed)
            throw Disposed();
    }

    /// <summary>Converts a result and frees it.</summary>
    /// <param name="engine">The handle as it was before the call, which may have disposed the environment.</param>
    internal T TakeResult<T>(nint engine, nint result)
    {
        try
        {
            return StaticTranslate<T>.Get(Index, engine, NativeValueApi.GetValueFromResult, result, false);
        }
        finally
        {
            IvestaDLL.ResetResult(result);
        }
    }

    protected virtual void Dispose(bool dispose)
    {
        lock (jsEnvs)
        {
            // An environment whose engine was never made has no slot either.
            if (disposing || isolate == 0)
                return;

            disposing = true;
            try
            {
                OnDispose?.Invoke();
            }
            finally
            {
                jsEnvs[Index] = null;
                IvestaDLL.DestroyJSEngine(isolate);
                (disposed, isolate) = (true, 0);
            }
        }
    }

    private static nint CreateEngine(nint externalRuntime, nint externalContext)
    {
        int level = IvestaDLL.GetApiLevel();
        if (level != ApiLevel)
        {
            EngineConsole.Log("ZEL1B431 expect lib version");
            throw new InvalidProgramException($"expect lib version {ApiLevel}, but got {level}");
        }

        nint engine = externalRuntime != 0
            ? IvestaDLL.CreateJSEngineWithExternalEnv(externalRuntime, externalContext)
            : IvestaDLL.CreateJSEngine();
        if (engine != 0)
            return engine;

        EngineConsole.Log("ZEL1B431 create jsengine fail");
        throw new InvalidProgramException("create jsengine fail");
    }

    private void Connect(int debugPort)
    {
        Backend = IvestaDLL.GetLibBackend() switch
        {
            0 => new BackendV8(this),
            1 => new BackendNodeJS(this),
            2 => new BackendQuickJS(this),
            _ => null,
        };

        IvestaDLL.SetGeneralDestructor(isolate, StaticCallbacks.GeneralDestructor);
        InstallGlobalFunctions();
        IvestaDLL.SetModuleResolver(isolate, StaticCallbacks.ModuleResolverCallback, Index);

        // Without the generated bindings, every class is reached by reflection.
        TypeRegister.GetType(BindingsEntry, false)?.GetMethod("Register")!
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [this], null);
        TypeRegister.InitArrayTypeId(isolate);

        if (debugPort != NoDebugger)
        {
            EngineConsole.Log("ZEL1B431 debugPort != -1");
            IvestaDLL.CreateInspector(isolate, debugPort);
        }
    }

    /// <param name="isHosted">The engine belongs to another runtime, which brings its own timers and promise handling.</param>
    private void Bootstrap(bool isHosted)
    {
        EngineConsole.Log("ZEL1B431 ExecuteModule ivesta/init.mjs");
        Run("init", "log", "csharp", "events");
        if (isHosted)
            OnDispose += ExecuteModule<Action>("ivesta/dispose.mjs", "default");
        else
            Run("timer", "promises");
        Run(Backend is BackendNodeJS ? "nodepatch" : "polyfill", "cjsload", "modular");

        void Run(params string[] modules) => Array.ForEach(modules, name => ExecuteModule($"ivesta/{name}.mjs"));
    }

    private nint Execute(Func<nint, nint> run)
    {
        CheckLiveness();
        nint engine = isolate;
        nint result = run(engine);
        return result != 0 ? result : throw new ScriptException(IvestaDLL.GetLastExceptionInfo(engine));
    }
}
