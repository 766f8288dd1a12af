namespace Ivesta;

public static class ResultHelper
{
    /// <summary>Answers a call from script with a value of any type.</summary>
    public static void Set<T>(int jsEnvIdx, nint isolate, nint info, T result) =>
        StaticTranslate<T>.Set(jsEnvIdx, isolate, NativeValueApi.SetValueToResult, info, result);
}
