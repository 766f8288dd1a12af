namespace Ivesta;

/// <summary>
/// One call from script, with the handle and kind of each of its arguments, read once as the call begins. They lie in the
/// environment's <see cref="ArgumentStack"/>, so a call must be disposed as it ends, and not used afterwards.
/// </summary>
internal readonly record struct JSCallInfo : IDisposable
{
    public JSCallInfo(JsEnv env, nint isolate, nint info, nint self, int length)
    {
        (Env, Isolate, Info, Self, Length) = (env, isolate, info, self, length);
        if (length == 0)
            return;

        (ArraySegment<nint> handles, ArraySegment<JsValueType> kinds, Values) = env.callArguments.Push(length);
        (NativePtrs, JsTypes) = (handles, kinds);
        try
        {
            for (int i = 0; i < length; i++)
            {
                handles[i] = IvestaDLL.GetArgumentValue(info, i);
                kinds[i] = IvestaDLL.GetJsValueType(isolate, handles[i], false);
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public JsEnv Env { get; }

    public nint Isolate { get; }

    public nint Info { get; }

    public nint Self { get; }

    public int Length { get; }

    public ArraySegment<nint> NativePtrs { get; }

    public ArraySegment<JsValueType> JsTypes { get; }

    /// <summary>Arguments that the overload checks have converted, for the call to use; the others are null.</summary>
    public ArraySegment<object?> Values { get; }

    public object? Receiver => Env.objectPool.Get(Self);

    /// <summary>An entry that runs the function, and reports its failure to the script with the prefix.</summary>
    public static JSFunctionCallback Entry(JsEnv env, Action<JSCallInfo> function, string failurePrefix = "") =>
        (isolate, info, self, length) =>
        {
            try
            {
                using var call = new JSCallInfo(env, isolate, info, self, length);
                function(call);
            }
            catch (Exception failure)
            {
                HostFailure.Raise(isolate, failure, failurePrefix);
            }
        };

    /// <summary>An argument's handle; one beyond those given is read as the engine answers it, as undefined.</summary>
    public nint HandleOf(int index) => index < Length ? NativePtrs[index] : IvestaDLL.GetArgumentValue(Info, index);

    /// <param name="isByRef">Looks into the holder object that stands for a by-reference argument.</param>
    public JsValueType KindOf(int index, bool isByRef = false) =>
        index < Length && !isByRef ? JsTypes[index] : IvestaDLL.GetJsValueType(Isolate, HandleOf(index), isByRef);

    public object? Convert(int index, GeneralGetter getter, bool isByRef = false) =>
        getter(Env.Index, Isolate, NativeValueApi.GetValueFromArgument, HandleOf(index), isByRef);

    /// <summary>Whether an argument fits a type. A host object that had to be converted to tell is kept in the values.</summary>
    public bool Fits(int index, Type type, JsValueType mask, bool isByRef)
    {
        JsValueType kind = KindOf(index, isByRef);
        return kind == JsValueType.NativeObject
            ? Utils.IsJsValueTypeMatchType(kind, type, mask, ConverterOf(index, isByRef), ValueOf(index))
            : Utils.IsJsValueTypeMatchType(kind, type, mask, null, null);
    }

    /// <summary>What a check converted of an argument, or null.</summary>
    public object? ValueOf(int index) => index < Length ? Values[index] : null;

    public void Return(GeneralSetter setter, object? value) =>
        setter(Env.Index, Isolate, NativeValueApi.SetValueToResult, Info, value);

    /// <summary>Lets go of the converted values, and gives the arguments' room back to the environment.</summary>
    public void Dispose()
    {
        if (Length == 0)
            return;

        Values.AsSpan().Clear();
        Env.callArguments.Pop(NativePtrs.Offset);
    }

    private Utils.GetValueForCheck ConverterOf(int index, bool isByRef) => Env.callArguments.ConverterFor(this, index, isByRef);
}
