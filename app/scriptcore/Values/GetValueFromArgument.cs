/*
 * Hands each read straight to the native library, passing on the isolate, the holder and the
 * by-reference flag unchanged. All three are used here, unlike in GetValueFromResult, which needs
 * the holder alone. There is no state, so the single instance in NativeValueApi can serve all
 * calls, and code written against the interface can take either reader.
 */
namespace Ivesta;

/// <summary>Reads an argument of a call from script; the holder is the argument's value handle.</summary>
internal sealed class GetValueFromArgument : IGetValueFromJs
{
    public JsValueType GetJsValueType(nint isolate, nint holder, bool isByRef) =>
        IvestaDLL.GetJsValueType(isolate, holder, isByRef);

    public double GetNumber(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetNumberFromValue(isolate, holder, isByRef);

    public double GetDate(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetDateFromValue(isolate, holder, isByRef);

    public string? GetString(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetStringFromValue(isolate, holder, isByRef);

    public bool GetBoolean(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetBooleanFromValue(isolate, holder, isByRef);

    public long GetBigInt(nint isolate, nint holder, bool isByRef) =>
        IvestaDLL.GetBigIntFromValueChecked(isolate, holder, isByRef);

    public nint GetNativeObject(nint isolate, nint holder, bool isByRef) =>
        IvestaDLL.GetObjectFromValue(isolate, holder, isByRef);

    public int GetTypeId(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetTypeIdFromValue(isolate, holder, isByRef);

    public nint GetJSObject(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetJSObjectFromValue(isolate, holder, isByRef);

    public nint GetFunction(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetFunctionFromValue(isolate, holder, isByRef);

    /// <summary>
    /// The native call returns the address and fills in length; arguments are evaluated from left
    /// to right, so length is set before the constructor receives it.
    /// </summary>
    public ArrayBuffer GetArrayBuffer(nint isolate, nint holder, bool isByRef) =>
        new(IvestaDLL.GetArrayBufferFromValue(isolate, holder, out int length, isByRef), length);
}
