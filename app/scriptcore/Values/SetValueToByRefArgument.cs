/*
 * Puts the new value of a ref or out parameter into the holder through the native library, which
 * gets both the isolate and the holder. Numbers, text, flags, dates, big integers, nulls, buffers
 * and native objects can be written; script objects and functions cannot, and those two methods
 * throw before anything reaches the library.
 */
namespace Ivesta;

/// <summary>Writes a ref or out parameter back into the script's holder object.</summary>
internal sealed class SetValueToByRefArgument : ISetValueToJs
{
    public void SetNativeObject(nint isolate, nint holder, int classID, nint self) =>
        IvestaDLL.SetObjectToOutValue(isolate, holder, classID, self);

    public void SetJSObject(nint isolate, nint holder, nint jsObject) => throw Unsupported();

    public void SetFunction(nint isolate, nint holder, nint function) => throw Unsupported();

    public void SetNumber(nint isolate, nint holder, double number) => IvestaDLL.SetNumberToOutValue(isolate, holder, number);

    public void SetString(nint isolate, nint holder, string? text) => IvestaDLL.SetStringToOutValue(isolate, holder, text);

    public void SetBigInt(nint isolate, nint holder, long number) => IvestaDLL.SetBigIntToOutValue(isolate, holder, number);

    public void SetBoolean(nint isolate, nint holder, bool flag) => IvestaDLL.SetBooleanToOutValue(isolate, holder, flag);

    public void SetDate(nint isolate, nint holder, double milliseconds) =>
        IvestaDLL.SetDateToOutValue(isolate, holder, milliseconds);

    public void SetNull(nint isolate, nint holder) => IvestaDLL.SetNullToOutValue(isolate, holder);

    public void SetArrayBuffer(nint isolate, nint holder, ArrayBuffer? buffer) =>
        IvestaDLL.SetArrayBufferToOutValue(isolate, holder, buffer?.Bytes, ArrayBuffer.CountToSend(buffer));

    /// <summary>
    /// Only builds the exception; the callers throw it, which lets them stay single expressions.
    /// </summary>
    private static NotSupportedException Unsupported() => new("not implemented yet");
}
