using Brix;

namespace Ivesta;

/// <summary>The fixed functions through which the library calls the host. No exception leaves them.</summary>
/// <remarks>
/// The compiler keeps one delegate per static method for good, so a native library may hold on to their addresses.
/// </remarks>
internal static class StaticCallbacks
{
    public static void JsEnvCallbackWrap(nint isolate, nint info, nint self, int paramLen, long data)
    {
        try
        {
            Utils.LongToTwoInt(data, out int jsEnvIdx, out int callbackIdx);
            JsEnv.Of(jsEnvIdx, isolate).InvokeCallback(isolate, callbackIdx, info, self, paramLen);
        }
        catch (Exception failure)
        {
            HostFailure.Raise(isolate, failure, "JsEnvCallbackWrap ");
        }
    }

    public static nint ConstructorWrap(nint isolate, nint info, int paramLen, long data)
    {
        try
        {
            Utils.LongToTwoInt(data, out int jsEnvIdx, out int callbackIdx);
            return JsEnv.Of(jsEnvIdx, isolate).InvokeConstructor(isolate, callbackIdx, info, paramLen);
        }
        catch (Exception failure)
        {
            HostFailure.Raise(isolate, failure, "ConstructorWrap ");
            return 0;
        }
    }

    public static void GeneralDestructor(nint self, long data) => JsEnv.Find((int)data)?.JsReleaseObject((int)self);

    public static void ReturnTrue(nint isolate, nint info, nint self, int paramLen, long data) =>
        IvestaDLL.ReturnBoolean(isolate, info, true);

    public static string? ModuleResolverCallback(string identifer, int jsEnvIdx, out string pathForDebug)
    {
        pathForDebug = identifer;
        try
        {
            EngineConsole.Log("ZEL1B431 ModuleResolverCallback Called");
            var env = JsEnv.At(jsEnvIdx);
            EngineConsole.Log("ZEL1B431 ResolveModuleContent");
            return env.ResolveModuleContent(identifer, out pathForDebug);
        }
        catch (Exception failure)
        {
            EngineConsole.Log("ZEL1B431 ResolveModuleContent fail");
            string message = ScriptText.Escape($"resolve module {identifer} error: {failure.Message}");
            return $"throw new Error('{message}')";
        }
    }
}
