/*
 * Turns host values into slots and puts them where script can read them. Plain values fit in the
 * slot itself, while text, bytes and host objects first go through the engine's memory. The Return
 * methods write into the frame of the running call, the SetOutValue methods go through Fill, and
 * the Push methods add to the arguments waiting in the engine. Pushes come in argument order,
 * before the InvokeJSFunction that uses them.
 */
using Ivesta;

namespace Tava.Platform.Ivesta;

// The three places a host value can go: a call's result, a by-reference holder, and the arguments of a script function.
public sealed unsafe partial class V8Library
{
    public void ReturnNull(nint isolate, nint info) => Return(info, Slot.Null);

    public void ReturnNumber(nint isolate, nint info, double number) => Return(info, Slot.OfNumber(number));

    public void ReturnBoolean(nint isolate, nint info, bool flag) => Return(info, Slot.OfBoolean(flag));

    public void ReturnBigInt(nint isolate, nint info, long number) => Return(info, Slot.OfBigInt(number));

    public void ReturnDate(nint isolate, nint info, double milliseconds) => Return(info, Slot.OfDate(milliseconds));

    /// <summary>
    /// Text for a result is made in Memory.FromScript, whereas holders and pushed arguments take
    /// theirs from Stage(), which Unstage clears up after.
    /// </summary>
    public void ReturnString(nint isolate, nint info, string text) => Return(info, Engine(isolate).Memory.FromScript.Text(text));

    public void ReturnArrayBuffer(nint isolate, nint info, byte[]? bytes, int length) =>
        Return(info, Engine(isolate).Memory.FromScript.Bytes(bytes, length));

    public void ReturnObject(nint isolate, nint info, int classId, nint self)
    {
        Isolate engine = Engine(isolate);
        // The id must be one that RegisterStruct answered for this same engine, since it is looked
        // up in that engine's Classes.
        Return(info, engine.Memory.FromScript.HostObject(engine.Classes[classId], self));
    }

    /// <summary>
    /// Retained makes a slot from a handle the host holds. The kind names the table that the handle
    /// belongs to, so it must match: Function here, JsObject for objects.
    /// </summary>
    public void ReturnFunction(nint isolate, nint info, nint function) =>
        Return(info, Engine(isolate).Retained(JsValueType.Function, function));

    public void ReturnJSObject(nint isolate, nint info, nint jsObject) =>
        Return(info, Engine(isolate).Retained(JsValueType.JsObject, jsObject));

    /// <summary>
    /// Only the id travels in the slot, so no engine is looked up here and the id is not checked.
    /// </summary>
    public void ReturnClass(nint isolate, nint info, int classId) => Return(info, Slot.Of(Slot.Class, Place.Table, classId));

    /// <summary>
    /// AddEntry keeps the callback together with its data, as it does for registered functions, and
    /// the slot carries only the entry's number.
    /// </summary>
    public void ReturnCSharpFunctionCallback(nint isolate, nint info, V8FunctionCallback callback, long data) =>
        Return(info, Slot.Of(Slot.HostFunction, Place.Table, Engine(isolate).Classes.AddEntry(callback, data)));

    public void SetNullToOutValue(nint isolate, nint holder) => Fill(isolate, holder, Slot.Null);

    public void SetNumberToOutValue(nint isolate, nint holder, double number) => Fill(isolate, holder, Slot.OfNumber(number));

    public void SetBooleanToOutValue(nint isolate, nint holder, bool flag) => Fill(isolate, holder, Slot.OfBoolean(flag));

    public void SetBigIntToOutValue(nint isolate, nint holder, long number) => Fill(isolate, holder, Slot.OfBigInt(number));

    public void SetDateToOutValue(nint isolate, nint holder, double milliseconds) =>
        Fill(isolate, holder, Slot.OfDate(milliseconds));

    /// <summary>
    /// The text is staged before Fill runs, as C# evaluates arguments first, so it is already there
    /// even when the holder turns out to be none.
    /// </summary>
    public void SetStringToOutValue(nint isolate, nint holder, string text) =>
        Fill(isolate, holder, Engine(isolate).Stage().Text(text));

    public void SetArrayBufferToOutValue(nint isolate, nint holder, byte[]? bytes, int length) =>
        Fill(isolate, holder, Engine(isolate).Stage().Bytes(bytes, length));

    public void SetObjectToOutValue(nint isolate, nint holder, int classId, nint self) =>
        Fill(isolate, holder, Staged(Engine(isolate), classId, self));

    public void PushNullForJSFunction(nint function) => Push(function, Slot.Null);

    public void PushNumberForJSFunction(nint function, double number) => Push(function, Slot.OfNumber(number));

    public void PushBooleanForJSFunction(nint function, bool flag) => Push(function, Slot.OfBoolean(flag));

    public void PushBigIntForJSFunction(nint function, long number) => Push(function, Slot.OfBigInt(number));

    public void PushDateForJSFunction(nint function, double milliseconds) => Push(function, Slot.OfDate(milliseconds));

    public void PushStringForJSFunction(nint function, string text) => Push(function, EngineOf(function).Stage().Text(text));

    public void PushArrayBufferForJSFunction(nint function, byte[]? bytes, int length) =>
        Push(function, EngineOf(function).Stage().Bytes(bytes, length));

    public void PushObjectForJSFunction(nint function, int classId, nint self) =>
        Push(function, Staged(EngineOf(function), classId, self));

    public void PushJSFunctionForJSFunction(nint function, nint argument) =>
        Push(function, EngineOf(function).Retained(JsValueType.Function, argument));

    public void PushJSObjectForJSFunction(nint function, nint jsObject) =>
        Push(function, EngineOf(function).Retained(JsValueType.JsObject, jsObject));

    /// <summary>
    /// A frame has one result slot, so a later Return in the same call replaces an earlier one.
    /// </summary>
    private static void Return(nint info, Slot value) => ((Frame*)info)->Result = value;

    private static Slot Staged(Isolate engine, int classId, nint self) =>
        engine.Stage().HostObject(engine.Classes[classId], self);

    /// <summary>
    /// The handle only picks the engine here: 0x200000007 goes to engine 2, and key 7 is not used
    /// until the call. Waiting arguments are therefore not told apart by function, so finish
    /// pushing and invoking one function before pushing for another of that engine.
    /// </summary>
    private void Push(nint function, Slot value) => EngineOf(function).Push(value);

    // A binding that checks no kinds may be given something that is no holder; the value then goes nowhere.
    private void Fill(nint isolate, nint holder, Slot value)
    {
        // Nothing and plain values fail this test. What the caller staged for them must then be
        // dropped, or it would be left behind for whatever is staged next.
        if (((Slot*)holder)->Kind == JsValueType.JsObject)
            Engine(isolate).Ask(Service.FillHolder, *(Slot*)holder, value);
        else
            Engine(isolate).Unstage();
    }
}
