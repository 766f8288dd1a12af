/*
 * Answers a call from script by passing a value to the native Return functions, with the isolate
 * and the call's handle in front. The caller picks the method by the type of the value it has to
 * give back. The class holds nothing between calls, so one instance in NativeValueApi is enough,
 * and the handle alone tells one call from another.
 */
namespace Ivesta;

/// <summary>Writes the result of a call from script; the holder is the call's handle.</summary>
internal sealed class SetValueToResult : ISetValueToJs
{
    public void SetNativeObject(nint isolate, nint holder, int classID, nint self) =>
        IvestaDLL.ReturnObject(isolate, holder, classID, self);

    public void SetJSObject(nint isolate, nint holder, nint jsObject) => IvestaDLL.ReturnJSObject(isolate, holder, jsObject);

    public void SetFunction(nint isolate, nint holder, nint function) => IvestaDLL.ReturnFunction(isolate, holder, function);

    public void SetNumber(nint isolate, nint holder, double number) => IvestaDLL.ReturnNumber(isolate, holder, number);

    public void SetString(nint isolate, nint holder, string? text) => IvestaDLL.ReturnString(isolate, holder, text);

    public void SetBigInt(nint isolate, nint holder, long number) => IvestaDLL.ReturnBigInt(isolate, holder, number);

    public void SetBoolean(nint isolate, nint holder, bool flag) => IvestaDLL.ReturnBoolean(isolate, holder, flag);

    public void SetDate(nint isolate, nint holder, double milliseconds) => IvestaDLL.ReturnDate(isolate, holder, milliseconds);

    public void SetNull(nint isolate, nint holder) => IvestaDLL.ReturnNull(isolate, holder);

    /// <summary>
    /// A null buffer goes on as null bytes, with the count that CountToSend gives for null.
    /// </summary>
    public void SetArrayBuffer(nint isolate, nint holder, ArrayBuffer? buffer) =>
        IvestaDLL.ReturnArrayBuffer(isolate, holder, buffer?.Bytes, ArrayBuffer.CountToSend(buffer));
}
