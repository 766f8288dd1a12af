/*
 * Reads through the holder alone: the isolate and the by-reference flag are accepted to fit the
 * shared interface and then ignored. A caller may therefore pass any values for those two without
 * changing the answer. Like the argument reader it keeps no state, and the same translator can use
 * either one.
 */
namespace Ivesta;

/// <summary>Reads what a script function, a module or an evaluation answered; the holder is the result handle.</summary>
internal sealed class GetValueFromResult : IGetValueFromJs
{
    public JsValueType GetJsValueType(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetResultType(holder);

    public double GetNumber(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetNumberFromResult(holder);

    public double GetDate(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetDateFromResult(holder);

    public string? GetString(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetStringFromResult(holder);

    public bool GetBoolean(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetBooleanFromResult(holder);

    public long GetBigInt(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetBigIntFromResultChecked(holder);

    public nint GetNativeObject(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetObjectFromResult(holder);

    public int GetTypeId(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetTypeIdFromResult(holder);

    public nint GetJSObject(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetJSObjectFromResult(holder);

    public nint GetFunction(nint isolate, nint holder, bool isByRef) => IvestaDLL.GetFunctionFromResult(holder);

    /// <summary>
    /// The native call runs first and sets length, which the constructor then takes as its second
    /// argument beside the address.
    /// </summary>
    public ArrayBuffer GetArrayBuffer(nint isolate, nint holder, bool isByRef) =>
        new(IvestaDLL.GetArrayBufferFromResult(holder, out int length), length);
}
