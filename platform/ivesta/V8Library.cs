using Brix;
using Ivesta;

namespace Tava.Platform.Ivesta;

/// <summary>The script library, on V8. This file has its engines, execution and registration.</summary>
/// <remarks>
/// A call in either direction is a frame in memory that host and script share; the modules in Bridge/ are the script's
/// half. ClearScript supplies the engine and a handful of plain functions, and never sees a host object.
/// </remarks>
public sealed unsafe partial class V8Library : IIvestaLibrary
{
    private const int ApiLevel = 19;
    private const int V8Backend = 0;

    private static int lastId;

    private readonly Lock changing = new();

    // Replaced as a whole, so that it can be searched without a lock. There is seldom more than one.
    private Isolate[] isolates = [];

    // Kept here, since the engine may be gone by the time the host asks: the failing script may have had it destroyed.
    private string? lastError;
    private LogCallback? warn;

    private delegate Frame* Execution<in T>(Isolate isolate, T state);

    /// <summary>
    /// Starts V8 and the script core's type index on a pool thread, and runs the bridge there once, so that the first
    /// environment that the program makes is ready sooner.
    /// </summary>
    /// <returns>The start, which the process must wait for before it ends: V8 crashes when it is torn down half-started.</returns>
    public static Task WarmUp() => Task.Run(() =>
    {
        JsEnv.WarmUp();

        // In an engine that is never handed out; running it compiles the host's half of the bridge too.
        var engine = new Isolate(0, _ => { });
        engine.Enter();
        try
        {
            engine.Finish(engine.Evaluate("0", null));
        }
        finally
        {
            engine.Leave();
            engine.Destroy();
        }
    });

    /// <summary>Stops what every engine is running; safe on any thread. Interruptions stay due until they are cancelled.</summary>
    public void InterruptScripts() => Array.ForEach(isolates, isolate => isolate.Interrupt());

    public void CancelInterrupts() => Array.ForEach(isolates, isolate => isolate.CancelInterrupt());

    public int GetApiLevel() => ApiLevel;

    public int GetLibVersion() => ApiLevel;

    public int GetLibBackend() => V8Backend;

    public nint CreateJSEngine()
    {
        var isolate = new Isolate(Interlocked.Increment(ref lastId), gone =>
        {
            lock (changing)
                isolates = Array.FindAll(isolates, other => other != gone);
        });

        lock (changing)
            isolates = [.. isolates, isolate];
        return isolate.Id;
    }

    /// <summary>Always fails: ClearScript cannot attach to an engine that something else has made.</summary>
    public nint CreateJSEngineWithExternalEnv(nint externalRuntime, nint externalContext) => 0;

    public void DestroyJSEngine(nint isolate) => Find(isolate)?.Destroy();

    public void SetGlobalFunction(nint isolate, string name, V8FunctionCallback callback, long data) =>
        RegisterFunction(isolate, ClassRegistry.Globals, name, isStatic: true, callback, data);

    public void SetGeneralDestructor(nint isolate, V8DestructorCallback? destructor) =>
        Engine(isolate).Classes.GeneralDestructor = destructor;

    public void SetModuleResolver(nint isolate, ModuleResolveCallback? resolver, int jsEnvIdx) =>
        Engine(isolate).Resolver = (resolver, jsEnvIdx);

    /// <summary>The library has only warnings to give. Without a callback they go to the engine's console.</summary>
    public void SetLogCallback(LogCallback? log, LogCallback? warning, LogCallback? error) => warn = warning;

    public nint ExecuteModule(nint isolate, string path, string? exportee) =>
        Execute(Engine(isolate), (path, exportee), hasResult: true,
            static (engine, asked) => engine.ExecuteModule(asked.path, asked.exportee));

    public nint Eval(nint isolate, string code, string? path) =>
        Execute(Engine(isolate), (code, path), hasResult: true,
            static (engine, asked) => engine.Evaluate(asked.code, asked.path));

    public nint InvokeJSFunction(nint function, bool hasResult) =>
        Execute(EngineOf(function), (key: (int)function, hasResult), hasResult,
            static (engine, call) => engine.Call(call.key, call.hasResult));

    public void ResetResult(nint result)
    {
        if ((int)result == 0)
            return;

        Isolate engine = EngineOf(result);
        engine.Finish((Frame*)(engine.Memory.Slots + (int)result));
        engine.Leave();
    }

    public nint GetLastExceptionInfo(nint isolate, out int length) => Loan.Text(lastError, out length);

    public nint GetFunctionLastExceptionInfo(nint function, out int length)
    {
        Find(function >> 32)?.Unstage();
        return Loan.Text(lastError, out length);
    }

    public void ThrowException(nint isolate, string message) => Engine(isolate).Throw(message);

    public void LogicTick(nint isolate) => Engine(isolate).Tick();

    public void LowMemoryNotification(nint isolate) => Engine(isolate).CollectGarbage(isExhaustive: true);

    /// <summary>V8 schedules its own idle work, so there is never any left for the host to make time for.</summary>
    public bool IdleNotificationDeadline(nint isolate, double deadlineInSeconds) => true;

    public void RequestMinorGarbageCollectionForTesting(nint isolate) => Engine(isolate).CollectGarbage(isExhaustive: false);

    public void RequestFullGarbageCollectionForTesting(nint isolate) => Engine(isolate).CollectGarbage(isExhaustive: true);

    public void ReleaseJSFunction(nint isolate, nint function) => Release(Engine(isolate), JsValueType.Function, function);

    public void ReleaseJSObject(nint isolate, nint jsObject) => Release(Engine(isolate), JsValueType.JsObject, jsObject);

    public void CreateInspector(nint isolate, int port) => Engine(isolate).ListenForDebugger(port, warn ?? EngineConsole.Warn);

    public void DestroyInspector(nint isolate) => Engine(isolate).StopListening();

    public bool InspectorTick(nint isolate) => Engine(isolate).Debugger is { IsConnected: true };

    public int _RegisterClass(nint isolate, int baseClassId, string fullName, V8ConstructorCallback? constructor,
        V8DestructorCallback? destructor, long data) =>
        RegisterStruct(isolate, baseClassId, fullName, constructor, destructor, data, size: 0);

    public int RegisterStruct(nint isolate, int baseClassId, string fullName, V8ConstructorCallback? constructor,
        V8DestructorCallback? destructor, long data, int size) =>
        Engine(isolate).Classes.AddClass(baseClassId, fullName, constructor, destructor, data, size);

    public bool RegisterFunction(nint isolate, int classId, string name, bool isStatic, V8FunctionCallback callback, long data)
    {
        Isolate engine = Engine(isolate);
        return engine.AddMember(classId, new Member(name, isStatic, Function: engine.Classes.AddEntry(callback, data)));
    }

    public bool RegisterProperty(nint isolate, int classId, string name, bool isStatic,
        V8FunctionCallback? getter, long getterData, V8FunctionCallback? setter, long setterData, bool dontDelete)
    {
        Isolate engine = Engine(isolate);
        return engine.AddMember(classId, new Member(name, isStatic, IsFixed: dontDelete,
            Getter: engine.Classes.AddEntry(getter, getterData), Setter: engine.Classes.AddEntry(setter, setterData)));
    }

    private static void Release(Isolate engine, JsValueType table, nint handle) =>
        engine.Ask(Service.Release, Slot.OfNumber((int)table), Slot.OfNumber(engine.Retained(table, handle).Key));

    /// <summary>Answers a result's handle: the engine's id and the frame's index, which is 0 when no result is wanted.</summary>
    private nint Execute<T>(Isolate engine, T state, bool hasResult, Execution<T> execute)
    {
        engine.Enter();
        try
        {
            Frame* frame = execute(engine, state);
            if (!hasResult)
            {
                engine.Finish(frame);
                return engine.HandleOf(0);
            }

            // The result lies in the engine's memory, so the engine stays in use until the result is reset.
            engine.Enter();
            return engine.HandleOf(engine.Memory.IndexOf(frame));
        }
        catch (ScriptFailure failure)
        {
            lastError = failure.Message;
            return 0;
        }
        finally
        {
            engine.Leave();
        }
    }

    private Isolate? Find(nint isolate)
    {
        foreach (Isolate candidate in isolates)
        {
            if (candidate.Id == isolate)
                return candidate;
        }

        return null;
    }

    private Isolate Engine(nint isolate) => Find(isolate) ?? throw new InvalidOperationException("JsEnv had disposed!");

    /// <summary>The engine that a function, an object or a result belongs to.</summary>
    private Isolate EngineOf(nint handle) => Engine(handle >> 32);
}
