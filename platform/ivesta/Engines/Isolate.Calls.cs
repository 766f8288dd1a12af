using Ivesta;
using Microsoft.ClearScript;

namespace Tava.Platform.Ivesta;

// Calls from the host into script.
internal sealed unsafe partial class Isolate
{
    // Each level adds its stack to the text of an error that passes through it, so endless recursion is stopped early.
    // A round trip through the host takes about 8 KB of stack, and scripts get at most 1 MB of it: the limit must sit
    // well below the 120 or so levels that fit there, or the engine's own stack check ends the recursion first.
    internal const int DeepestNesting = 100;

    // Added to a function's key when its result is not wanted, so that the bridge need not write it.
    private const int NoResult = 1 << 30;

    private readonly List<Slot> pushed = [];
    private int stagedFrom;
    private int nesting;

    /// <summary>Begins a call, unless one is begun, and answers the stack on which its arguments get their room.</summary>
    public SlotStack Stage()
    {
        CheckThread();
        if (stagedFrom == 0)
            stagedFrom = Memory.FromHost.Top;
        return Memory.FromHost;
    }

    public void Push(Slot argument)
    {
        Stage();
        pushed.Add(argument);
    }

    /// <summary>Gives up a call that was begun.</summary>
    public void Unstage()
    {
        CheckThread();
        if (stagedFrom != 0)
            Memory.FromHost.Top = stagedFrom;
        stagedFrom = 0;
        pushed.Clear();
    }

    /// <summary>Calls a function with the pushed arguments. The frame holds the result until <see cref="Finish"/>.</summary>
    /// <exception cref="ScriptFailure">The function threw.</exception>
    public Frame* Call(int function, bool hasResult)
    {
        Stage();
        int outerFrame = Memory.HostFrame;
        Frame* frame = TakePushed(hasResult ? function : function | NoResult);

        Memory.HostFrame = Memory.IndexOf(frame);
        string? failure = Serve();
        Memory.HostFrame = outerFrame;
        if (failure is null && frame->HasFailed == 0)
            return frame;

        failure ??= Memory.Parked.GetValueOrDefault(Memory.IndexOf(frame)) as string;
        Finish(frame);
        throw new ScriptFailure(failure);
    }

    public Frame* Call(Service service, params ReadOnlySpan<Slot> arguments)
    {
        pushed.AddRange(arguments);
        return Call(-(int)service, hasResult: true);
    }

    public void Finish(Frame* frame) => Memory.FromHost.Top = frame->Self;

    /// <summary>A whole call to the bridge, for an answer that fits its slot.</summary>
    public Slot Ask(Service service, params ReadOnlySpan<Slot> arguments)
    {
        Enter();
        try
        {
            Frame* frame = Call(service, arguments);
            Finish(frame);
            return frame->Result;
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>A script function's or object's handle, as the host knows it: the engine's id, then the bridge's key.</summary>
    public nint HandleOf(int key) => (nint)Utils.TwoIntToLong(key, Id);

    /// <summary>A function or object of this engine, on its way back to the script.</summary>
    public Slot Retained(JsValueType kind, nint handle)
    {
        Utils.LongToTwoInt(handle, out int key, out int engine);
        return engine == Id
            ? Slot.Of(kind, Place.Table, key)
            : throw new InvalidOperationException("That script value belongs to another environment.");
    }

    private Frame* TakePushed(int target)
    {
        try
        {
            var frame = (Frame*)(Memory.Slots + Memory.FromHost.Reserve(Frame.Slots + pushed.Count));
            *frame = new Frame { Target = target, Count = pushed.Count, Self = stagedFrom };
            pushed.CopyTo(new Span<Slot>(Frame.Arguments(frame), pushed.Count));
            stagedFrom = 0;
            return frame;
        }
        finally
        {
            Unstage();
        }
    }

    /// <summary>
    /// Answers null, unless the bridge could not run: the errors of the function itself come back in the frame.
    /// </summary>
    private string? Serve()
    {
        if (nesting >= DeepestNesting)
            return "RangeError: Maximum call stack size exceeded";

        EnterScript();
        try
        {
            serve.Invoke(asConstructor: false);
            return null;
        }
        catch (Exception failure) when (failure is IScriptEngineException script)
        {
            return DetailsOf(script);
        }
        finally
        {
            LeaveScript();
        }
    }

    private void EnterScript()
    {
        nesting++;
        Debugger?.EnterScript();
    }

    private void LeaveScript()
    {
        Debugger?.LeaveScript();
        nesting--;
    }
}
