namespace Ivesta;

/// <summary>One environment's translators from script values to host objects, by the type that is wanted.</summary>
/// <remarks>They end up in process-wide caches, so none of them may capture this manager or its environment.</remarks>
public sealed class GeneralGetterManager
{
    private const JsValueType ObjectOrNull = JsValueType.NativeObject | JsValueType.NullOrUndefined;
    private const JsValueType Callable = ObjectOrNull | JsValueType.Function;

    private static readonly Dictionary<Type, JsValueType> primitiveTypeMap = new()
    {
        [typeof(sbyte)] = JsValueType.Number,
        [typeof(byte)] = JsValueType.Number,
        [typeof(short)] = JsValueType.Number,
        [typeof(ushort)] = JsValueType.Number,
        [typeof(int)] = JsValueType.Number,
        [typeof(uint)] = JsValueType.Number,
        [typeof(long)] = JsValueType.BigInt,
        [typeof(ulong)] = JsValueType.BigInt,
        [typeof(double)] = JsValueType.Number,
        [typeof(char)] = JsValueType.Number,
        [typeof(float)] = JsValueType.Number,
        [typeof(bool)] = JsValueType.Boolean,
        [typeof(string)] = JsValueType.String | JsValueType.NullOrUndefined,
        [typeof(object)] = JsValueType.Any,
        [typeof(DateTime)] = JsValueType.Date,
        [typeof(ArrayBuffer)] = JsValueType.ArrayBuffer,
        [typeof(JSObject)] = JsValueType.JsObject | JsValueType.NullOrUndefined,
        [typeof(GenericDelegate)] = Callable,
    };

    private readonly Dictionary<Type, GeneralGetter> generalGetterMap = PrimitiveTypeTranslate.Getters();
    private readonly Dictionary<Type, GeneralGetter> nullableTypeGeneralGetterMap = [];

    // Only these know how to read a host object of their type that is not simply in the pool.
    private readonly HashSet<Type> registeredTypes = [];

    internal GeneralGetterManager()
    {
        generalGetterMap[typeof(GenericDelegate)] = GenericDelegateTranslator;
        generalGetterMap[typeof(JSObject)] = JSObjectTranslator;
        generalGetterMap[typeof(object)] = AnyTranslator;
    }

    /// <summary>The kinds of script value that a parameter of this type accepts.</summary>
    public static JsValueType GetJsTypeMask(Type type)
    {
        if (type.IsByRef)
            return GetJsTypeMask(type.GetElementType()!);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return GetJsTypeMask(underlying) | JsValueType.NullOrUndefined;
        if (type.IsEnum)
            return GetJsTypeMask(Enum.GetUnderlyingType(type));
        if (primitiveTypeMap.TryGetValue(type, out JsValueType mask))
            return mask;
        if (!type.IsAbstract && type.IsAssignableTo(typeof(Delegate)))
            return Callable;
        return type.IsValueType ? JsValueType.NativeObject : ObjectOrNull;
    }

    /// <summary>Translates a value by its kind alone, for when no type is wanted in particular.</summary>
    public static object? AnyTranslator(int jsEnvIdx, nint isolate, IGetValueFromJs api, nint holder, bool isByRef) =>
        api.GetJsValueType(isolate, holder, isByRef) switch
        {
            JsValueType.BigInt => api.GetBigInt(isolate, holder, isByRef),
            JsValueType.Number => api.GetNumber(isolate, holder, isByRef),
            JsValueType.String => api.GetString(isolate, holder, isByRef),
            JsValueType.Boolean => api.GetBoolean(isolate, holder, isByRef),
            JsValueType.NativeObject => HostObject(JsEnv.Of(jsEnvIdx, isolate), api, holder, isByRef),
            JsValueType.JsObject => JSObjectTranslator(jsEnvIdx, isolate, api, holder, isByRef),
            JsValueType.Function => api.GetFunction(isolate, holder, isByRef),
            JsValueType.Date => PrimitiveTypeTranslate.GetDateTime(jsEnvIdx, isolate, api, holder, isByRef),
            JsValueType.ArrayBuffer => api.GetArrayBuffer(isolate, holder, isByRef),
            _ => null,
        };

    public GeneralGetter GetTranslateFunc(Type type)
    {
        if (type.IsByRef)
            return GetTranslateFunc(type.GetElementType()!);

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            if (!nullableTypeGeneralGetterMap.TryGetValue(underlying, out GeneralGetter? nullable))
                nullableTypeGeneralGetterMap[underlying] = nullable = OrNull(GetTranslateFunc(underlying));
            return nullable;
        }

        if (!generalGetterMap.TryGetValue(type, out GeneralGetter? getter))
        {
            getter = type.IsEnum ? AsEnum(type, GetTranslateFunc(Enum.GetUnderlyingType(type))) : MakeTranslateFunc(type);
            generalGetterMap[type] = getter;
        }

        return getter;
    }

    public void RegisterGetter(Type type, GeneralGetter getter)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            nullableTypeGeneralGetterMap.Add(underlying, getter);
            return;
        }

        generalGetterMap[type] = getter;
        if (type != typeof(object))
            registeredTypes.Add(type);
    }

    private static object? HostObject(JsEnv env, IGetValueFromJs api, nint holder, bool isByRef)
    {
        GeneralGetterManager getters = env.GeneralGetterManager;
        Type type = env.TypeRegister.GetType(api.GetTypeId(env.isolate, holder, isByRef));
        if (getters.registeredTypes.Contains(type))
            return getters.generalGetterMap[type](env.Index, env.isolate, api, holder, isByRef);

        object? pooled = env.objectPool.Get(api.GetNativeObject(env.isolate, holder, isByRef));
        return pooled is TypedValue typed ? typed.Target : pooled;
    }

    private static object? JSObjectTranslator(int jsEnvIdx, nint isolate, IGetValueFromJs api, nint holder, bool isByRef)
    {
        if (api.GetJsValueType(isolate, holder, isByRef) is not (JsValueType.Function or JsValueType.JsObject))
            return AnyTranslator(jsEnvIdx, isolate, api, holder, isByRef);

        var env = JsEnv.Of(jsEnvIdx, isolate);
        return env.jsObjectFactory.GetOrCreateJSObject(api.GetJSObject(isolate, holder, isByRef), env);
    }

    private static object? GenericDelegateTranslator(int jsEnvIdx, nint isolate, IGetValueFromJs api, nint holder,
        bool isByRef) =>
        api.GetJsValueType(isolate, holder, isByRef) == JsValueType.Function
            ? JsEnv.Of(jsEnvIdx, isolate).ToGenericDelegate(api.GetFunction(isolate, holder, isByRef))
            : null;

    private static GeneralGetter OrNull(GeneralGetter getter) => (jsEnvIdx, isolate, api, holder, isByRef) =>
        api.GetJsValueType(isolate, holder, isByRef) == JsValueType.NullOrUndefined
            ? null
            : getter(jsEnvIdx, isolate, api, holder, isByRef);

    // A bare integer would do for a plain parameter, but not for a nullable, a by-reference one or an array's element.
    private static GeneralGetter AsEnum(Type type, GeneralGetter integer) => (jsEnvIdx, isolate, api, holder, isByRef) =>
        Enum.ToObject(type, integer(jsEnvIdx, isolate, api, holder, isByRef)!);

    private static GeneralGetter MakeTranslateFunc(Type type)
    {
        bool isDelegate = type.IsAssignableTo(typeof(Delegate));
        return (jsEnvIdx, isolate, api, holder, isByRef) => api.GetJsValueType(isolate, holder, isByRef) switch
        {
            JsValueType.NativeObject =>
                OfType(JsEnv.Of(jsEnvIdx, isolate).objectPool.Get(api.GetNativeObject(isolate, holder, isByRef))),
            JsValueType.Function when isDelegate =>
                Bridge(JsEnv.Of(jsEnvIdx, isolate), api.GetFunction(isolate, holder, isByRef)),
            _ => null,
        };

        object? OfType(object? pooled) => type.IsInstanceOfType(pooled) ? pooled : null;

        Delegate Bridge(JsEnv env, nint function) => env.genericDelegateFactory.Create(type, function)
            ?? throw new InvalidOperationException($"can not find delegate bridge for {type.GetFriendlyName()}, " +
                "Please use JsEnv.UsingAction() Or JsEnv.UsingFunc() following the FAQ.");
    }
}
