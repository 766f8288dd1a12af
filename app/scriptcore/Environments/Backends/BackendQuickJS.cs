namespace Ivesta;

public sealed class BackendQuickJS(JsEnv env) : Backend(env)
{
    public void LowMemoryNotification() => IvestaDLL.LowMemoryNotification(Isolate);
}
