using Ivesta;
using Microsoft.ClearScript;
using Microsoft.ClearScript.JavaScript;
using Microsoft.ClearScript.V8;

namespace Tava.Platform.Ivesta;

/// <summary>One engine. V8 starts at the first execution, because it must be told its debugger's port as it starts.</summary>
internal sealed unsafe partial class Isolate
{
    private readonly int ownThread = Environment.CurrentManagedThreadId;
    private readonly Action<Isolate> onGone;
    private V8ScriptEngine? v8;
    private ScriptObject serve = null!;
    private int uses;
    private bool isDestroyed;

    public Isolate(int id, Action<Isolate> onGone)
    {
        (Id, this.onGone) = (id, onGone);
        Modules = new ModuleLoader(Resolve, BridgeFunctions);
    }

    /// <summary>The engine's handle. None is used twice, so a stale one can never name a later engine.</summary>
    public int Id { get; }

    public ClassRegistry Classes { get; } = new();

    public ModuleLoader Modules { get; }

    public (ModuleResolveCallback? Callback, int EnvironmentIndex) Resolver { get; set; }

    public Debugger? Debugger { get; private set; }

    /// <summary>Exists from the first execution on.</summary>
    public SharedMemory Memory { get; private set; } = null!;

    /// <summary>Marks the engine as in use, until <see cref="Leave"/>. While it is, it cannot go away.</summary>
    public void Enter()
    {
        CheckThread();
        uses++;
    }

    public void Leave()
    {
        if (--uses > 0)
            return;

        if (isDestroyed)
            Shut();
        else if (v8 is not null && Memory.Parked.Count > 0)
            Memory.Parked.Clear();
    }

    /// <summary>Cuts scripts off from the host at once. The engine itself goes when the outermost call has returned.</summary>
    public void Destroy()
    {
        isDestroyed = true;
        if (uses == 0)
            Shut();
    }

    /// <summary>Stops the script that is running, from any thread; the host call that ran it fails.</summary>
    /// <remarks>It may also stop the next script to run, unless <see cref="CancelInterrupt"/> follows.</remarks>
    public void Interrupt() => OnEngine(engine => engine.Interrupt());

    public void CancelInterrupt() => OnEngine(engine => engine.CancelInterrupt());

    public void ListenForDebugger(int port, LogCallback warn)
    {
        if (v8 is not null)
            throw new InvalidOperationException("The debugger's port must be chosen before the first script runs.");

        Debugger?.Dispose();
        Debugger = new Debugger(port, warn);
    }

    /// <summary>Takes back a port that is not open yet. V8 closes an open one only together with the engine.</summary>
    public void StopListening()
    {
        if (v8 is not null)
            return;

        Debugger?.Dispose();
        Debugger = null;
    }

    public bool AddMember(int classId, Member member)
    {
        if (Classes.Find(classId) is not { } type)
            return false;

        type.Members.Add(member);
        if (type.IsDescribed)
            Ask(Service.AddMembers, Slot.OfNumber(classId));
        return true;
    }

    /// <summary>Frees the host objects whose wrappers have been collected.</summary>
    public void Tick()
    {
        if (v8 is not null)
            Ask(Service.Tick);
    }

    public void CollectGarbage(bool isExhaustive)
    {
        if (v8 is null)
            return;

        Tick();
        InScript(engine =>
        {
            engine.CollectGarbage(isExhaustive);
            return null;
        });
        Ask(Service.Sweep);
    }

    /// <summary>Answers the frame that holds the result.</summary>
    public Frame* Evaluate(string code, string? name)
    {
        object? value = RunScript(code, string.IsNullOrWhiteSpace(name) ? "chunk" : name);
        Frame* frame = Call(Service.Echo, Stage().Foreign(value));
        (value as ScriptObject)?.Dispose();
        return frame;
    }

    /// <summary>Answers the frame that holds the export: nothing for null, and the namespace for the empty name.</summary>
    public Frame* ExecuteModule(string specifier, string? exportee)
    {
        Start();
        try
        {
            if (Ask(Service.IsLoaded, Stage().Text(specifier)).Number == 0)
                Modules.Run(specifier, importer => InScript(engine => engine.Evaluate(importer.Info, importer.StringContents)));
        }
        catch (ScriptFailure failure) when (failure.Thrown is not null)
        {
            // A module that fails also rejects a promise, but the caller is about to hear of that failure.
            Ask(Service.ForgetReason, Stage().Foreign(failure.Thrown));
            throw;
        }

        return exportee is null ? Call(Service.Echo) : Call(Service.GetExport, Stage().Text(specifier), Stage().Text(exportee));
    }

    private void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != ownThread && Debugger?.IsVisiting != true)
            throw new InvalidOperationException("Scripts can only run on the thread that created their environment.");
    }

    private V8ScriptEngine Start()
    {
        if (v8 is not null)
            return v8;

        // Without the flag for remote debugging, the port is open on loopback only.
        // ClearScript settles import() without waiting for the module's top level; what that throws is an unhandled rejection.
        var flags = V8ScriptEngineFlags.DisableGlobalMembers | V8ScriptEngineFlags.EnableDynamicModuleImports
            | (Debugger is null ? V8ScriptEngineFlags.None : V8ScriptEngineFlags.EnableDebugging);
        v8 = new V8ScriptEngine(Debugger?.Name ?? "ivesta", flags, Debugger?.Port ?? 0);
        v8.MaxRuntimeStackUsage = StackRoom.ForScripts();
        v8.DocumentSettings.Loader = Modules;

        // It comes as a result, because a function that is fetched as a property costs fifty times as much to call.
        serve = (ScriptObject)InScript(engine => engine.Evaluate(
            new DocumentInfo("bridge") { Category = ModuleCategory.Standard },
            $"import {{ serve }} from '{ModuleLoader.Bridge}services.mjs'; import.meta.setResult(serve);"))!;
        v8.PromiseRejectionCallback = OnRejection;
        return v8;
    }

    private object? RunScript(string code, string path) =>
        InScript(engine => engine.Evaluate(new DocumentInfo(ModuleLoader.AddressOf(path)), code));

    private object? InScript(Func<V8ScriptEngine, object?> run)
    {
        V8ScriptEngine engine = Start();
        EnterScript();
        try
        {
            return run(engine);
        }
        catch (Exception failure) when (failure is IScriptEngineException script)
        {
            throw new ScriptFailure(DetailsOf(script), script.ScriptExceptionAsObject);
        }
        finally
        {
            LeaveScript();
        }
    }

    private void OnRejection(V8PromiseRejectionEventKind kind, ScriptObject promise, object reason) => AsHost(() =>
    {
        // This may come at the very end of the stack, where there is no room to take a note; that rejection goes unreported.
        try
        {
            if (kind == V8PromiseRejectionEventKind.RejectedWithoutHandler)
                Ask(Service.NoteRejection, Stage().Foreign(promise), Stage().Foreign(reason));
            else if (kind == V8PromiseRejectionEventKind.HandlerAddedAfterRejection)
                Ask(Service.ForgetRejection, Stage().Foreign(promise));
            return true;
        }
        catch (ScriptFailure)
        {
            return false;
        }
    });

    private static string DetailsOf(IScriptEngineException failure) => failure is ScriptInterruptedException
        ? "Error: The script was interrupted."
        : failure.ErrorDetails ?? failure.Message;

    private void OnEngine(Action<V8ScriptEngine> change)
    {
        try
        {
            if (v8 is { } engine)
                change(engine);
        }
        catch (ObjectDisposedException)
        {
            // The engine went on its own thread meanwhile, and with it what it was running.
        }
    }

    private (string? Text, string Path) Resolve(string specifier) => AsHost(() =>
    {
        string path = specifier;
        return (isDestroyed ? null : Resolver.Callback?.Invoke(specifier, Resolver.EnvironmentIndex, out path), path);
    });

    private void Shut()
    {
        onGone(this);
        Debugger?.Dispose();
        v8?.Dispose();
    }
}
