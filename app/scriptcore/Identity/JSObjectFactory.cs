/*
 * Gives a script handle the same JSObject for as long as the host holds that object.
 */
namespace Ivesta;

internal sealed class JSObjectFactory
{
    private readonly WeakHolders<JSObject> nativePtrToJSObject = new();

    public JSObject GetOrCreateJSObject(nint handle, JsEnv env) =>
        nativePtrToJSObject.Find(handle) ?? nativePtrToJSObject.Add(handle, new JSObject(handle, env));

    public bool IsJsObjectAlive(nint handle) => nativePtrToJSObject.Find(handle) is not null;

    /// <summary>
    /// Keeps an entry whose handle has since got a new, live object.
    /// </summary>
    public void RemoveJSObject(nint handle) => nativePtrToJSObject.RemoveIfDead(handle);
}
