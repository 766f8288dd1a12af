namespace Ivesta;

/// <summary>Reads a script value, wherever it is held, so that one translator serves arguments and results alike.</summary>
public interface IGetValueFromJs
{
    JsValueType GetJsValueType(nint isolate, nint holder, bool isByRef);

    double GetNumber(nint isolate, nint holder, bool isByRef);

    double GetDate(nint isolate, nint holder, bool isByRef);

    string? GetString(nint isolate, nint holder, bool isByRef);

    bool GetBoolean(nint isolate, nint holder, bool isByRef);

    long GetBigInt(nint isolate, nint holder, bool isByRef);

    nint GetNativeObject(nint isolate, nint holder, bool isByRef);

    /// <summary>The class id, or -1 when the value carries no registered class.</summary>
    int GetTypeId(nint isolate, nint holder, bool isByRef);

    nint GetJSObject(nint isolate, nint holder, bool isByRef);

    nint GetFunction(nint isolate, nint holder, bool isByRef);

    ArrayBuffer GetArrayBuffer(nint isolate, nint holder, bool isByRef);
}
