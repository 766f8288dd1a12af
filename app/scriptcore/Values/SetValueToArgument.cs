/*
 * Pushes one more argument with each call, so the order of the calls is the order of the script
 * function's parameters. A caller makes one call for each argument, left to right, before it
 * invokes the function, and uses SetNull for a missing value, since leaving it out would shift the
 * later ones down. The isolate is not used.
 */
namespace Ivesta;

/// <summary>Appends an argument to a call into script; the holder is the handle of the function about to be called.</summary>
internal sealed class SetValueToArgument : ISetValueToJs
{
    public void SetNativeObject(nint isolate, nint holder, int classID, nint self) =>
        IvestaDLL.PushObjectForJSFunction(holder, classID, self);

    public void SetJSObject(nint isolate, nint holder, nint jsObject) => IvestaDLL.PushJSObjectForJSFunction(holder, jsObject);

    public void SetFunction(nint isolate, nint holder, nint function) => IvestaDLL.PushJSFunctionForJSFunction(holder, function);

    public void SetNumber(nint isolate, nint holder, double number) => IvestaDLL.PushNumberForJSFunction(holder, number);

    public void SetString(nint isolate, nint holder, string? text) => IvestaDLL.PushStringForJSFunction(holder, text);

    public void SetBigInt(nint isolate, nint holder, long number) => IvestaDLL.PushBigIntForJSFunction(holder, number);

    public void SetBoolean(nint isolate, nint holder, bool flag) => IvestaDLL.PushBooleanForJSFunction(holder, flag);

    public void SetDate(nint isolate, nint holder, double milliseconds) => IvestaDLL.PushDateForJSFunction(holder, milliseconds);

    public void SetNull(nint isolate, nint holder) => IvestaDLL.PushNullForJSFunction(holder);

    /// <summary>
    /// A null buffer sends null bytes, and CountToSend receives the null too and settles the
    /// length.
    /// </summary>
    public void SetArrayBuffer(nint isolate, nint holder, ArrayBuffer? buffer) =>
        IvestaDLL.PushArrayBufferForJSFunction(holder, buffer?.Bytes, ArrayBuffer.CountToSend(buffer));
}
