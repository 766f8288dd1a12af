namespace Ivesta;

/// <summary>The argument checks of generated bindings.</summary>
public static class ArgHelper
{
    /// <summary>Whether a script value fits a parameter.</summary>
    /// <param name="arg">The caller's cache of the value as a host object, shared by its overloads; null at first.</param>
    /// <param name="argValueType">The caller's cache of the value's kind; <c>Invalid</c> at first.</param>
    public static bool IsMatch(int jsEnvIdx, nint isolate, JsValueType expectJsType, Type expectCsType, bool isByRef, bool isOut,
        nint value, ref object? arg, ref JsValueType argValueType)
    {
        if (argValueType == JsValueType.Invalid)
            argValueType = IvestaDLL.GetJsValueType(isolate, value, false);

        if (argValueType == JsValueType.JsObject && isByRef)
        {
            if (isOut)
                return true;
            argValueType = IvestaDLL.GetJsValueType(isolate, value, true);
        }

        bool isAccepted = (argValueType & ~expectJsType) == 0;
        if (argValueType != JsValueType.NativeObject)
            return isAccepted;

        if (expectCsType.IsPrimitive || (isAccepted && expectCsType.IsArray))
        {
            arg ??= GeneralGetterManager.AnyTranslator(jsEnvIdx, isolate, NativeValueApi.GetValueFromArgument, value, isByRef);
            return expectCsType.IsInstanceOfType(arg);
        }

        return isAccepted
            && IvestaDLL.GetTypeIdFromValue(isolate, value, isByRef) is >= 0 and var classId
            && JsEnv.Of(jsEnvIdx, isolate).TypeRegister.FindType(classId) is { } type
            && expectCsType.IsAssignableFrom(type);
    }

    /// <summary>A host object, array or callback argument. Null passes; a host object of another class does not.</summary>
    /// <param name="cached">What <see cref="IsMatch"/> fetched of the argument already, if anything.</param>
    /// <exception cref="InvalidCastException">The argument is a host object that is not a <typeparamref name="T"/>.</exception>
    public static T? GetObject<T>(int jsEnvIdx, nint isolate, nint value, bool isByRef, object? cached) where T : class
    {
        IGetValueFromJs api = NativeValueApi.GetValueFromArgument;
        object? found = cached ?? (api.GetJsValueType(isolate, value, isByRef) == JsValueType.NativeObject
            ? GeneralGetterManager.AnyTranslator(jsEnvIdx, isolate, api, value, isByRef)
            : StaticTranslate<T>.Get(jsEnvIdx, isolate, api, value, isByRef));
        return (T?)found;
    }

    /// <summary>Whether every argument from <paramref name="start"/> on fits the element of a params parameter.</summary>
    public static bool IsMatchParams(int jsEnvIdx, nint isolate, nint info, JsValueType expectJsType, Type expectCsType,
        int start, int end, nint value, ref object? arg, ref JsValueType argValueType)
    {
        if (!IsMatch(jsEnvIdx, isolate, expectJsType, expectCsType, false, false, value, ref arg, ref argValueType))
            return false;

        for (int index = start + 1; index < end; index++)
        {
            (object? further, JsValueType kind) = (null, JsValueType.Invalid);
            nint handle = IvestaDLL.GetArgumentValue(info, index);
            if (!IsMatch(jsEnvIdx, isolate, expectJsType, expectCsType, false, false, handle, ref further, ref kind))
                return false;
        }

        return true;
    }

    /// <param name="value">The handle of the argument at <paramref name="start"/>.</param>
    public static T[] GetParams<T>(int jsEnvIdx, nint isolate, nint info, int start, int end, nint value)
    {
        var elements = new T[Math.Max(0, end - start)];
        for (int i = 0; i < elements.Length; i++)
        {
            nint handle = i == 0 ? value : IvestaDLL.GetArgumentValue(info, start + i);
            elements[i] = StaticTranslate<T>.Get(jsEnvIdx, isolate, NativeValueApi.GetValueFromArgument, handle, false);
        }

        return elements;
    }
}
