using System.Reflection;

namespace Ivesta;

/// <summary>The parameters of one overload: whether a call fits them, and its arguments converted for them.</summary>
internal sealed class Parameters
{
    private readonly int paramLength;
    private readonly JsEnv jsEnv;
    private readonly bool hasParamsArray;
    private readonly JsValueType[] paramJSTypeMasks;
    private readonly int optionalParamPos;

    // The element type for a by-reference parameter and for the variable-length one.
    private readonly Type[] paramTypes;

    // Used by every call, unless the overload is entered again from a callback while its own call goes on.
    private readonly object?[] args;
    private readonly bool[] paramIsByRef;
    private readonly bool[] isOut;
    private readonly GeneralGetter[] argsTranslateFuncs;
    private readonly GeneralSetter?[] byRefValueSetFuncs;
    private int callsUsingArgs;

    public Parameters(ParameterInfo[] parameterInfos, JsEnv jsEnv)
    {
        (paramLength, this.jsEnv) = (parameterInfos.Length, jsEnv);
        optionalParamPos = paramLength;
        (paramJSTypeMasks, paramTypes, args) = (new JsValueType[paramLength], new Type[paramLength], new object?[paramLength]);
        (paramIsByRef, isOut) = (new bool[paramLength], new bool[paramLength]);
        (argsTranslateFuncs, byRefValueSetFuncs) = (new GeneralGetter[paramLength], new GeneralSetter?[paramLength]);
        for (int i = 0; i < paramLength; i++)
        {
            ParameterInfo parameter = parameterInfos[i];
            Type declared = parameter.ParameterType;
            if (i == paramLength - 1 && parameter.IsDefined(typeof(ParamArrayAttribute), inherit: false))
                (declared, hasParamsArray) = (declared.GetElementType()!, true);

            paramIsByRef[i] = declared.IsByRef;
            paramTypes[i] = declared.IsByRef ? declared.GetElementType()! : declared;
            paramJSTypeMasks[i] = GeneralGetterManager.GetJsTypeMask(paramTypes[i]);
            argsTranslateFuncs[i] = jsEnv.GeneralGetterManager.GetTranslateFunc(paramTypes[i]);
            if (declared.IsByRef)
                byRefValueSetFuncs[i] = jsEnv.GeneralSetterManager.GetTranslateFunc(paramTypes[i]);
            isOut[i] = declared.IsByRef && parameter.IsOut && !parameter.IsIn;
            if (i < optionalParamPos && parameter.IsOptional)
                optionalParamPos = i;
        }
    }

    /// <summary>Whether the call fits. What the check converts stays in the call's values; a call that does not fit keeps none.</summary>
    public bool IsMatch(in JSCallInfo call)
    {
        bool isCountRight = hasParamsArray && optionalParamPos == paramLength
            ? call.Length >= paramLength - 1
            : call.Length >= optionalParamPos && call.Length <= paramLength;
        if (!isCountRight)
            return false;

        for (int i = 0; i < call.Length && i < paramLength; i++)
        {
            if (paramIsByRef[i] && call.JsTypes[i] != JsValueType.JsObject)
                return Refuse(call);
            if (isOut[i])
                continue;
            if (!call.Fits(i, paramTypes[i], paramJSTypeMasks[i], paramIsByRef[i]))
                return Refuse(call);
        }

        return true;
    }

    /// <summary>The arguments for the call, converted where the check has not; <see cref="ClearArguments"/> must follow.</summary>
    public object?[] GetArguments(in JSCallInfo call)
    {
        object?[] built = callsUsingArgs++ == 0 ? args : new object?[paramLength];
        for (int i = 0; i < paramLength; i++)
        {
            if (hasParamsArray && i == paramLength - 1)
                built[i] = Collect(call, i);
            else if (i >= call.Length)
                built[i] = Type.Missing;
            else if (!isOut[i])
                built[i] = call.Values[i] ?? call.Convert(i, argsTranslateFuncs[i], paramIsByRef[i]);
        }

        return built;
    }

    /// <summary>Writes what the call left in its by-reference arguments into the script's holders.</summary>
    /// <param name="arguments">What <see cref="GetArguments"/> answered for this call.</param>
    public void FillByRefParameters(in JSCallInfo call, object?[] arguments)
    {
        for (int i = 0; i < call.Length && i < paramLength; i++)
        {
            if (byRefValueSetFuncs[i] is { } write)
                write(jsEnv.Index, call.Isolate, NativeValueApi.SetValueToByRefArgument, call.HandleOf(i), arguments[i]);
        }
    }

    /// <summary>Lets go of the arguments of a call that has ended, so that they can be collected.</summary>
    public void ClearArguments()
    {
        if (--callsUsingArgs == 0)
            Array.Clear(args);
    }

    private static bool Refuse(in JSCallInfo call)
    {
        call.Values.AsSpan().Clear();
        return false;
    }

    private Array Collect(in JSCallInfo call, int first)
    {
        var elements = Array.CreateInstance(paramTypes[first], Math.Max(0, call.Length - first));
        for (int i = 0; i < elements.Length; i++)
            elements.SetValue(call.Convert(first + i, argsTranslateFuncs[first]), i);
        return elements;
    }
}
