using System.Runtime.InteropServices;

namespace Ivesta;

/// <summary>One environment's translators from host objects to script values, by the type that is declared.</summary>
/// <remarks>They end up in process-wide caches, so none of them may capture this manager or its environment.</remarks>
public sealed class GeneralSetterManager
{
    private readonly Dictionary<Type, GeneralSetter> generalSetterMap = PrimitiveTypeTranslate.Setters();

    internal GeneralSetterManager()
    {
        generalSetterMap[typeof(GenericDelegate)] = OrNull(static (_, isolate, api, holder, value) =>
            api.SetFunction(isolate, holder, ((GenericDelegate)value!).getJsFuncPtr()));
        generalSetterMap[typeof(JSObject)] = OrNull(static (_, isolate, api, holder, value) =>
            api.SetJSObject(isolate, holder, ((JSObject)value!).getJsObjPtr()));
        generalSetterMap[typeof(void)] = static (_, _, _, _, _) => { };
        generalSetterMap[typeof(object)] = AnyTranslator;
    }

    /// <summary>Translates an object by its own type.</summary>
    public static void AnyTranslator(int jsEnvIdx, nint isolate, ISetValueToJs api, nint holder, object? value)
    {
        GeneralSetter setter = value is null || value.GetType() == typeof(object)
            ? SetReference
            : JsEnv.Of(jsEnvIdx, isolate).GeneralSetterManager.GetTranslateFunc(value.GetType());
        setter(jsEnvIdx, isolate, api, holder, value);
    }

    public GeneralSetter GetTranslateFunc(Type type)
    {
        if (type.IsByRef)
            return GetTranslateFunc(type.GetElementType()!);
        if (type.IsEnum)
            return GetTranslateFunc(Enum.GetUnderlyingType(type));

        if (!generalSetterMap.TryGetValue(type, out GeneralSetter? setter))
            generalSetterMap[type] = setter = MakeTranslateFunc(type);
        return setter;
    }

    public void RegisterSetter(Type type, GeneralSetter setter) => generalSetterMap[type] = setter;

    /// <summary>Writes a boxed value under an id of its own, as each copy of a value is a thing of its own.</summary>
    internal static void SetCopy(int jsEnvIdx, nint isolate, ISetValueToJs api, nint holder, object? value) =>
        SetPooled(JsEnv.Of(jsEnvIdx, isolate), api, holder, value!, isCopy: true);

    private static void SetReference(int jsEnvIdx, nint isolate, ISetValueToJs api, nint holder, object? value)
    {
        if (value is null)
            api.SetNull(isolate, holder);
        else
            SetPooled(JsEnv.Of(jsEnvIdx, isolate), api, holder, value, isCopy: false);
    }

    private static unsafe void SetPooled(JsEnv env, ISetValueToJs api, nint holder, object value, bool isCopy)
    {
        // The class first: should its registration fail, nothing is left in the pool without a wrapper to free it.
        int classId = env.GetTypeId(value.GetType());

        // A value that scripts hold by its bytes can still come boxed, as an interface or a base class.
        if (env.TypeRegister.IsStruct(classId))
        {
            using var pinned = new PinnedGCHandle<object>(value);
            api.SetNativeObject(env.isolate, holder, classId, (nint)pinned.GetAddressOfObjectData());
            return;
        }

        int id = isCopy ? env.objectPool.AddCopy(value) : env.objectPool.FindOrAddObject(value);
        api.SetNativeObject(env.isolate, holder, classId, id);
    }

    private static GeneralSetter OrNull(GeneralSetter setter) => (jsEnvIdx, isolate, api, holder, value) =>
        (value is null ? SetReference : setter)(jsEnvIdx, isolate, api, holder, value);

    private GeneralSetter MakeTranslateFunc(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return OrNull(GetTranslateFunc(underlying));
        return type.IsValueType ? OrNull(SetCopy) : SetReference;
    }
}
