/*
 * Reads script values for the host: the arguments of a running call and the result of a finished
 * one. The host first gets an argument's handle, then passes it to the typed getters, which go
 * through Value to look inside by-reference holders. The getters for results go through Result,
 * which turns a handle from Execute into the result slot of its frame. Both paths share their
 * conversions. A result may be read only until ResetResult finishes its frame.
 */
using System.Runtime.InteropServices;
using Ivesta;

namespace Tava.Platform.Ivesta;

// Arguments and results. A call's handle is the address of its frame, and a value's that of its slot.
public sealed unsafe partial class V8Library
{
    // Stands in for an argument that was not given, and for the content of something that is no holder.
    private static readonly Slot* Nothing = AllocateNothing();

    /// <summary>
    /// The unsigned comparison turns a negative index into a huge one, so -1 fails the same test as
    /// an index past Count, and both give Nothing.
    /// </summary>
    public nint GetArgumentValue(nint info, int index) =>
        (nint)((uint)index < ((Frame*)info)->Count ? Frame.Arguments((Frame*)info) + index : Nothing);

    public JsValueType GetArgumentType(nint isolate, nint info, int index, bool isByRef) =>
        Value(isolate, GetArgumentValue(info, index), isByRef)->Kind;

    public JsValueType GetJsValueType(nint isolate, nint value, bool isByRef) => Value(isolate, value, isByRef)->Kind;

    public double GetNumberFromValue(nint isolate, nint value, bool isByRef)
    {
        Slot* slot = Value(isolate, value, isByRef);
        // A plain number is read straight from its slot; NumberOf deals with other kinds.
        return slot->Kind == JsValueType.Number ? slot->Number : Engine(isolate).NumberOf(slot);
    }

    public double GetDateFromValue(nint isolate, nint value, bool isByRef) => GetNumberFromValue(isolate, value, isByRef);

    public nint GetStringFromValue(nint isolate, nint value, out int length, bool isByRef) =>
        Engine(isolate).TextOf(Value(isolate, value, isByRef), out length);

    public bool GetBooleanFromValue(nint isolate, nint value, bool isByRef) => Isolate.BooleanOf(Value(isolate, value, isByRef));

    public bool ValueIsBigInt(nint isolate, nint value, bool isByRef) =>
        GetJsValueType(isolate, value, isByRef) == JsValueType.BigInt;

    public long GetBigIntFromValue(nint isolate, nint value, bool isByRef) => BigIntOf(Value(isolate, value, isByRef));

    public nint GetObjectFromValue(nint isolate, nint value, bool isByRef) =>
        Engine(isolate).HostObjectOf(Value(isolate, value, isByRef));

    public int GetTypeIdFromValue(nint isolate, nint value, bool isByRef) => ClassIdOf(Value(isolate, value, isByRef));

    public nint GetFunctionFromValue(nint isolate, nint value, bool isByRef) =>
        Engine(isolate).FunctionOf(Value(isolate, value, isByRef));

    public nint GetJSObjectFromValue(nint isolate, nint value, bool isByRef) =>
        Engine(isolate).ObjectOf(Value(isolate, value, isByRef));

    public nint GetArrayBufferFromValue(nint isolate, nint value, out int length, bool isByRef) =>
        Engine(isolate).BytesOf(Value(isolate, value, isByRef), out length);

    public JsValueType GetResultType(nint result) => Result(result)->Kind;

    public double GetNumberFromResult(nint result) => EngineOf(result).NumberOf(Result(result));

    public double GetDateFromResult(nint result) => GetNumberFromResult(result);

    public nint GetStringFromResult(nint result, out int length) => EngineOf(result).TextOf(Result(result), out length);

    public bool GetBooleanFromResult(nint result) => Isolate.BooleanOf(Result(result));

    public bool ResultIsBigInt(nint result) => GetResultType(result) == JsValueType.BigInt;

    public long GetBigIntFromResult(nint result) => BigIntOf(Result(result));

    public nint GetObjectFromResult(nint result) => EngineOf(result).HostObjectOf(Result(result));

    public int GetTypeIdFromResult(nint result) => ClassIdOf(Result(result));

    public nint GetFunctionFromResult(nint result) => EngineOf(result).FunctionOf(Result(result));

    public nint GetJSObjectFromResult(nint result) => EngineOf(result).ObjectOf(Result(result));

    public nint GetArrayBufferFromResult(nint result, out int length) => EngineOf(result).BytesOf(Result(result), out length);

    private static Slot* AllocateNothing()
    {
        // Native memory keeps one address, so the slot can be handed out as a value's handle. All
        // missing arguments share it, so nothing may write to it.
        var slot = (Slot*)NativeMemory.Alloc(Slot.Size);
        *slot = Slot.Null;
        return slot;
    }

    private static long BigIntOf(Slot* value) => value->Kind == JsValueType.BigInt ? value->BigInt : 0;

    /// <summary>
    /// Detail is read as a class id only for these two kinds; others answer -1.
    /// </summary>
    private static int ClassIdOf(Slot* value) =>
        value->Kind is JsValueType.NativeObject or JsValueType.Function ? value->Detail : -1;

    /// <summary>
    /// By reference, the slot must hold a JsObject, the holder, whose content the engine fetches. A
    /// bare 5 passed there gives Nothing, so it reads as null and not as 5.
    /// </summary>
    private Slot* Value(nint isolate, nint value, bool isByRef) => !isByRef
        ? (Slot*)value
        : ((Slot*)value)->Kind == JsValueType.JsObject ? Engine(isolate).ContentOf((Slot*)value) : Nothing;

    /// <summary>
    /// The low half of the handle is the frame's index into Slots and the high half the engine's
    /// id: 0x300000028 is engine 3, index 40. Index 0 means that no result was kept.
    /// </summary>
    private Slot* Result(nint result) =>
        (int)result == 0 ? Nothing : &((Frame*)(EngineOf(result).Memory.Slots + (int)result))->Result;
}
