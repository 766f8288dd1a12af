namespace Ivesta;

/// <summary>The types that scripts have a kind of their own for, and how each is read and written.</summary>
internal static class PrimitiveTypeTranslate
{
    private static readonly Primitive[] All =
    [
        Number(number => (char)(int)number, value => value),
        Number(number => (sbyte)ScriptNumber.ToInt32(number), value => value),
        Number(number => (byte)(int)number, value => value),
        Number(number => (short)ScriptNumber.ToInt32(number), value => value),
        Number(number => (ushort)(int)number, value => value),
        Number(ScriptNumber.ToInt32, value => value),
        Number(ScriptNumber.ToUInt32, value => value),
        Pair(GetInt64, (_, isolate, api, holder, value) => api.SetBigInt(isolate, holder, value)),
        Pair((_, isolate, api, holder, isByRef) => (ulong)api.GetBigInt(isolate, holder, isByRef),
            (_, isolate, api, holder, value) => api.SetBigInt(isolate, holder, (long)value)),
        Number(number => number, value => value),
        Number(number => (float)number, value => value),
        Pair((_, isolate, api, holder, isByRef) => api.GetBoolean(isolate, holder, isByRef),
            (_, isolate, api, holder, value) => api.SetBoolean(isolate, holder, value)),
        Pair((_, isolate, api, holder, isByRef) => api.GetString(isolate, holder, isByRef),
            (_, isolate, api, holder, value) => api.SetString(isolate, holder, value)) with
        {
            Setter = (_, isolate, api, holder, value) => api.SetString(isolate, holder, value as string),
        },
        Pair(GetDateTime,
            (_, isolate, api, holder, value) => api.SetDate(isolate, holder, (value - DateTime.UnixEpoch).TotalMilliseconds)),
        Pair<ArrayBuffer?>((_, isolate, api, holder, isByRef) => api.GetArrayBuffer(isolate, holder, isByRef),
            (_, isolate, api, holder, value) => api.SetArrayBuffer(isolate, holder, value)),
    ];

    /// <summary>Gives each of them its unboxed pair in <see cref="StaticTranslate{T}"/>.</summary>
    public static void Init() => Array.ForEach(All, primitive => primitive.Install());

    public static Dictionary<Type, GeneralGetter> Getters() => All.ToDictionary(each => each.Type, each => each.Getter);

    public static Dictionary<Type, GeneralSetter> Setters() => All.ToDictionary(each => each.Type, each => each.Setter);

    public static long GetInt64(int jsEnvIdx, nint isolate, IGetValueFromJs api, nint holder, bool isByRef)
    {
        if (api.GetJsValueType(isolate, holder, isByRef) != JsValueType.NativeObject)
            return api.GetBigInt(isolate, holder, isByRef);

        return JsEnv.Of(jsEnvIdx, isolate).objectPool.Get(api.GetNativeObject(isolate, holder, isByRef)) is Int64Value typed
            ? (long)typed.Target
            : throw new InvalidCastException("not a int64 value");
    }

    /// <exception cref="ArgumentException">The date is invalid, or beyond the years that a host date holds.</exception>
    public static DateTime GetDateTime(int jsEnvIdx, nint isolate, IGetValueFromJs api, nint holder, bool isByRef)
    {
        // Left alone, an invalid date would be taken for the first instant of 1970.
        double milliseconds = api.GetDate(isolate, holder, isByRef);
        return double.IsNaN(milliseconds)
            ? throw new ArgumentException("The date is invalid.")
            : new DateTime(1970, 1, 1).AddMilliseconds(milliseconds);
    }

    private static Primitive Number<T>(Func<double, T> narrow, Func<T, double> widen) => Pair(
        (_, isolate, api, holder, isByRef) => narrow(api.GetNumber(isolate, holder, isByRef)),
        (_, isolate, api, holder, value) => api.SetNumber(isolate, holder, widen(value)));

    private static Primitive Pair<T>(StaticTranslate<T>.GetFunc get, StaticTranslate<T>.PushFunc push) => new(
        typeof(T),
        (jsEnvIdx, isolate, api, holder, isByRef) => get(jsEnvIdx, isolate, api, holder, isByRef),
        (jsEnvIdx, isolate, api, holder, value) => push(jsEnvIdx, isolate, api, holder, (T)value!),
        () => StaticTranslate<T>.ReplaceDefault(push, get));

    private sealed record Primitive(Type Type, GeneralGetter Getter, GeneralSetter Setter, Action Install);
}
