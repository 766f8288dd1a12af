namespace Ivesta;

/// <summary>One call from script. Its arguments are read where they lie, so the record costs no allocation.</summary>
internal readonly record struct JSCallInfo(JsEnv Env, nint Isolate, nint Info, nint Self, int Length)
{
    public object? Receiver => Env.objectPool.Get(Self);

    /// <summary>An entry that runs the function, and reports its failure to the script with the prefix.</summary>
    public static JSFunctionCallback Entry(JsEnv env, Action<JSCallInfo> function, string failurePrefix = "") =>
        (isolate, info, self, length) =>
        {
            try
            {
                function(new JSCallInfo(env, isolate, info, self, length));
            }
            catch (Exception failure)
            {
                HostFailure.Raise(isolate, failure, failurePrefix);
            }
        };

    public nint HandleOf(int index) => IvestaDLL.GetArgumentValue(Info, index);

    public JsValueType KindOf(int index, bool isByRef = false) => IvestaDLL.GetArgumentType(Isolate, Info, index, isByRef);

    public object? Convert(int index, GeneralGetter getter, bool isByRef = false) =>
        getter(Env.Index, Isolate, NativeValueApi.GetValueFromArgument, HandleOf(index), isByRef);

    /// <summary>Whether an argument fits a type.</summary>
    /// <param name="hostObject">The argument, when it is a host object and so had to be looked at; otherwise null.</param>
    public bool Fits(int index, Type type, JsValueType mask, bool isByRef, out object? hostObject)
    {
        JsValueType kind = KindOf(index, isByRef);
        hostObject = kind == JsValueType.NativeObject ? Convert(index, GeneralGetterManager.AnyTranslator, isByRef) : null;
        return Utils.IsJsValueTypeMatchType(kind, type, mask, hostObject);
    }

    public void Return(GeneralSetter setter, object? value) =>
        setter(Env.Index, Isolate, NativeValueApi.SetValueToResult, Info, value);
}
