namespace Ivesta;

/// <summary>How values of one type cross, without boxing where the pair has been replaced.</summary>
/// <remarks>The pair belongs to the process: whatever is stored here finds its environment through its arguments.</remarks>
public static class StaticTranslate<T>
{
    private static GeneralSetter? Setter;
    private static GeneralGetter? Getter;

    public delegate void PushFunc(int jsEnvIdx, nint isolate, ISetValueToJs setValueApi, nint holder, T value);

    public delegate T GetFunc(int jsEnvIdx, nint isolate, IGetValueFromJs getValueApi, nint holder, bool isByRef);

    public static PushFunc Set { get; private set; } = DefaultPush;

    public static GetFunc Get { get; private set; } = DefaultGetResult;

    /// <summary>Replaces either half; null leaves that half as it is.</summary>
    public static void ReplaceDefault(PushFunc? pushFunc, GetFunc? getFunc) => (Set, Get) = (pushFunc ?? Set, getFunc ?? Get);

    private static void DefaultPush(int jsEnvIdx, nint isolate, ISetValueToJs setValueApi, nint holder, T value)
    {
        Setter ??= JsEnv.Of(jsEnvIdx, isolate).GeneralSetterManager.GetTranslateFunc(typeof(T));
        Setter(jsEnvIdx, isolate, setValueApi, holder, value);
    }

    private static T DefaultGetResult(int jsEnvIdx, nint isolate, IGetValueFromJs getValueApi, nint holder, bool isByRef)
    {
        Getter ??= JsEnv.Of(jsEnvIdx, isolate).GeneralGetterManager.GetTranslateFunc(typeof(T));
        return Getter(jsEnvIdx, isolate, getValueApi, holder, isByRef) is { } value ? (T)value : default!;
    }
}
