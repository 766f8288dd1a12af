namespace Ivesta;

/// <summary>The host's hold on a script object. There is one for each object, so they compare by reference.</summary>
public sealed class JSObject
{
    private readonly JsEnv jsEnv;
    private readonly nint nativeJsObjectPtr;

    internal JSObject(nint nativeJsObjectPtr, JsEnv jsEnv)
    {
        (this.nativeJsObjectPtr, this.jsEnv) = (nativeJsObjectPtr, jsEnv);
        jsEnv.IncJSObjRef(nativeJsObjectPtr);
    }

    ~JSObject() => jsEnv.DecJSObjRef(nativeJsObjectPtr);

    public nint getJsObjPtr() => nativeJsObjectPtr;
}
