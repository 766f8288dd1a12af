namespace Ivesta;

public sealed class BackendNodeJS(JsEnv env) : BackendV8(env);
