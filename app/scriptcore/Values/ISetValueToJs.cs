namespace Ivesta;

/// <summary>Writes a script value as a result, as an argument or into a by-reference holder.</summary>
public interface ISetValueToJs
{
    void SetNativeObject(nint isolate, nint holder, int classID, nint self);

    void SetJSObject(nint isolate, nint holder, nint jsObject);

    void SetFunction(nint isolate, nint holder, nint function);

    void SetNumber(nint isolate, nint holder, double number);

    void SetString(nint isolate, nint holder, string? text);

    void SetBigInt(nint isolate, nint holder, long number);

    void SetBoolean(nint isolate, nint holder, bool flag);

    void SetDate(nint isolate, nint holder, double milliseconds);

    void SetNull(nint isolate, nint holder);

    void SetArrayBuffer(nint isolate, nint holder, ArrayBuffer? buffer);
}
