namespace Ivesta;

// The five global functions on which the bootstrap modules build everything that scripts see of the host.
public partial class JsEnv
{
    private void InstallGlobalFunctions()
    {
        Install("__rkjsRegisterTickHandler", RegisterTickHandler, "registerTickHandler throw ");
        Install("__rkjsGetGenericMethod", GetGenericMethod, "GetGenericMethod throw ");
        Install("__rkjsLoadType", LoadType, "loadClass throw ");
        Install("__rkjsGetNestedTypes", GetNestedTypes, "GetNestedType throw ");
        Install("__rkjsGetLoader", GetLoader, "JsEnvCallbackWrap ");

        void Install(string name, Action<JSCallInfo> function, string failurePrefix) =>
            IvestaDLL.SetGlobalFunction(isolate, name, StaticCallbacks.JsEnvCallbackWrap,
                AddCallback(JSCallInfo.Entry(this, function, failurePrefix)));
    }

    private void RegisterTickHandler(JSCallInfo call)
    {
        if (call.Length != 1 || call.KindOf(0) != JsValueType.Function)
            return;

        nint function = IvestaDLL.GetFunctionFromValue(isolate, call.HandleOf(0), false);
        if (function == 0)
            return;

        // Counted, or the release of a delegate over the same function would take the handler with it.
        IncFuncRef(function);
        tickHandler.Add(function);
    }

    private void GetGenericMethod(JSCallInfo call)
    {
        if (call.Length < 3)
            throw new ArgumentException("invalid arguments length");

        Type type = TypeObjectIn(call) ?? throw new ArgumentException("the class must be a constructor");
        string name = IvestaDLL.GetStringFromValue(isolate, call.HandleOf(1), false) ?? "";
        Type?[] arguments = ClassesIn(call, 2);
        if (Array.IndexOf(arguments, null) is >= 0 and var invalid)
            throw new ArgumentException($"invalid Type for generic arguments {invalid}");

        long data = AddCallback(new GenericMethodWrap(name, this, type, arguments!).Invoke);
        IvestaDLL.ReturnCSharpFunctionCallback(isolate, call.Info, StaticCallbacks.JsEnvCallbackWrap, data);
    }

    private void LoadType(JSCallInfo call)
    {
        if (TypeNamedIn(call) is { } type)
            IvestaDLL.ReturnClass(isolate, call.Info, GetTypeId(type));
    }

    private void GetNestedTypes(JSCallInfo call)
    {
        if (TypeNamedIn(call) is { } type)
            ResultHelper.Set(Index, isolate, call.Info, type.GetNestedTypes());
    }

    private void GetLoader(JSCallInfo call) =>
        GeneralSetterManager.AnyTranslator(Index, isolate, NativeValueApi.SetValueToResult, call.Info, loader);

    /// <summary>The type that the arguments name: a type object, a name, or a generic name and its type arguments.</summary>
    private Type? TypeNamedIn(JSCallInfo call)
    {
        if (call.Length == 0 || call.KindOf(0) != JsValueType.String)
            return TypeObjectIn(call);

        Type? type = TypeRegister.GetType(IvestaDLL.GetStringFromValue(isolate, call.HandleOf(0), false)!, false);
        if (call.Length == 1)
            return type;

        Type?[] arguments = ClassesIn(call, 1);
        return type is { IsGenericTypeDefinition: true } && type.GetGenericArguments().Length == arguments.Length
            && !arguments.Contains(null)
            ? type.MakeGenericType(arguments!)
            : null;
    }

    private Type? TypeObjectIn(JSCallInfo call) => call.Length > 0 && call.KindOf(0) == JsValueType.NativeObject
        ? objectPool.Get(IvestaDLL.GetObjectFromValue(isolate, call.HandleOf(0), false)) as Type
        : null;

    /// <summary>The host types of the arguments from <paramref name="first"/> on; null for one that is no host class.</summary>
    private Type?[] ClassesIn(JSCallInfo call, int first) =>
    [
        .. Enumerable.Range(first, call.Length - first).Select(index => call.KindOf(index) == JsValueType.Function
            ? TypeRegister.FindType(IvestaDLL.GetTypeIdFromValue(isolate, call.HandleOf(index), false))
            : null),
    ];
}
