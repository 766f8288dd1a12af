using Microsoft.ClearScript.JavaScript;
using Microsoft.ClearScript.V8.FastProxy;

namespace Tava.Platform.Ivesta;

// Calls from script into the host.
internal sealed unsafe partial class Isolate
{
    private Frame* running;

    /// <summary>Makes the call that a script has written into a frame.</summary>
    public void Dispatch(int frameIndex)
    {
        Debugger?.EnterHost();
        var frame = (Frame*)(Memory.Slots + frameIndex);
        Frame* outer = running;
        int hostTop = Memory.FromHost.Top;
        running = frame;
        try
        {
            if (isDestroyed)
                Throw("JsEnv had disposed!");
            else
                Run(Classes.Entries[frame->Target], frame);
        }
        catch (Exception failure)
        {
            Throw(failure.ToString());
        }

        running = outer;
        Memory.FromHost.Top = hostTop;
        Debugger?.LeaveHost();
    }

    /// <summary>Makes the running call from script fail. A result that is set before or after does not count.</summary>
    public void Throw(string message)
    {
        if (running is null)
            throw new InvalidOperationException($"No script call is running, so none can fail with: {message}");

        running->HasFailed = 1;
        Memory.Parked[Memory.IndexOf(running)] = message;
    }

    /// <summary>What the bridge finds in <c>import.meta</c>, which is all that ClearScript shows of the host.</summary>
    private Dictionary<string, object> BridgeFunctions() => new()
    {
        ["doorbell"] = new Doorbell(this),
        ["share"] = Function((in args, in _) => Memory = new SharedMemory(args.Get<IArrayBuffer>(0), args.GetInt32(1))),
        ["parkText"] = Function((in args, in _) => Memory.Parked[args.GetInt32(0)] = args.GetString(1)),
        ["parkBytes"] = Function((in args, in _) =>
        {
            using var bytes = args.Get<IArrayBufferView>(1);
            Memory.Parked[args.GetInt32(0)] = bytes.GetBytes();
        }),
        ["fetch"] = Function((in args, in result) => result.Set(Memory.Parked.GetValueOrDefault(args.GetInt32(0)))),
        ["fetchBytes"] = Function((in args, in _) =>
        {
            using var target = args.Get<IArrayBuffer>(1);
            target.WriteBytes((byte[])Memory.Parked[args.GetInt32(0)]!, 0, target.Size, 0);
        }),
        ["describe"] = Function((in args, in result) => result.Set(Classes[args.GetInt32(0)].Describe())),
        ["destruct"] = Function((in args, in _) =>
        {
            if (!isDestroyed)
                Classes.Destruct(args.GetInt32(0), args.GetInt32(1));
        }),
        ["forgetModules"] = Function((in _, in _) => Modules.Forget()),
        ["evaluate"] = Function((in args, in result) =>
            result.Set(EvaluateForScript(args.GetString(0), args.GetString(1), args.GetInt32(2)))),
    };

    private void Run(in Entry entry, Frame* frame)
    {
        if (entry.Function is { } function)
        {
            nint receiver = frame->Self >= 0 ? frame->Self : (nint)(Memory.Slots - frame->Self);
            function(Id, (nint)frame, receiver, frame->Count, entry.Data);
            return;
        }

        // The script has made the wrapper of a new object already, and needs only the id to put in it.
        nint self = entry.Constructor!(Id, (nint)frame, frame->Count, entry.Data);
        HostClass type = Classes[entry.ClassId];
        frame->Result = type.IsStruct ? Memory.FromScript.HostObject(type, self) : Slot.OfNumber(self);
    }

    /// <summary>Answers the value of the code, or the one line of its error, which begins with the file, line and column.</summary>
    /// <param name="wrapperLength">What the caller put before the file's text on its first line, which columns leave out.</param>
    private object? EvaluateForScript(string code, string path, int wrapperLength)
    {
        try
        {
            return RunScript(code, path);
        }
        catch (ScriptFailure failure)
        {
            return ErrorPlace.Describe(failure.Message, path, wrapperLength);
        }
    }

    private V8FastHostFunction Function(BridgeFunction function) => new((bool _, in V8FastArgs args, in V8FastResult result) =>
    {
        Debugger?.EnterHost();
        try
        {
            function(args, result);
        }
        finally
        {
            Debugger?.LeaveHost();
        }
    });

    private T AsHost<T>(Func<T> work)
    {
        Debugger?.EnterHost();
        try
        {
            return work();
        }
        finally
        {
            Debugger?.LeaveHost();
        }
    }

    private delegate void BridgeFunction(in V8FastArgs args, in V8FastResult result);
}
