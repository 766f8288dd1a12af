using System.Reflection;

namespace Ivesta;

/// <summary>The parameters of one overload: whether a call fits them, and its arguments converted for them.</summary>
internal sealed class Parameters
{
    private readonly Parameter[] parameters;
    private readonly bool hasParamsArray;
    private readonly int optionalParamPos;

    public Parameters(ParameterInfo[] parameterInfos, JsEnv jsEnv)
    {
        hasParamsArray = parameterInfos is [.., var last] && last.IsDefined(typeof(ParamArrayAttribute), inherit: false);
        optionalParamPos = parameterInfos.TakeWhile(parameter => !parameter.IsOptional).Count();
        parameters = Array.ConvertAll(parameterInfos,
            parameter => Describe(parameter, hasParamsArray && parameter == parameterInfos[^1], jsEnv));
    }

    /// <param name="args">
    /// The host objects that the check had to look at, in their places; null when there were none. The array belongs to
    /// this call alone, so an overload that is entered again from a callback keeps its own arguments.
    /// </param>
    public bool IsMatch(in JSCallInfo call, out object?[]? args)
    {
        args = null;
        bool isCountRight = hasParamsArray && optionalParamPos == parameters.Length
            ? call.Length >= parameters.Length - 1
            : call.Length >= optionalParamPos && call.Length <= parameters.Length;
        if (!isCountRight)
            return false;

        for (int i = 0; i < call.Length && i < parameters.Length; i++)
        {
            Parameter parameter = parameters[i];
            if (parameter.IsByRef && call.KindOf(i) != JsValueType.JsObject)
                return false;
            if (parameter.IsOut)
                continue;
            if (!call.Fits(i, parameter.Type, parameter.Mask, parameter.IsByRef, out object? hostObject))
                return false;
            if (hostObject is not null)
                (args ??= new object?[parameters.Length])[i] = hostObject;
        }

        return true;
    }

    /// <summary>Converts the arguments that the match has not.</summary>
    public object?[] GetArguments(in JSCallInfo call, object?[]? args)
    {
        args ??= parameters.Length == 0 ? [] : new object?[parameters.Length];
        for (int i = 0; i < args.Length; i++)
        {
            Parameter parameter = parameters[i];
            if (hasParamsArray && i == args.Length - 1)
                args[i] = Collect(call, i, parameter);
            else if (i >= call.Length)
                args[i] = Type.Missing;
            else if (!parameter.IsOut)
                args[i] ??= call.Convert(i, parameter.Read, parameter.IsByRef);
        }

        return args;
    }

    public void FillByRefParameters(in JSCallInfo call, object?[] args)
    {
        for (int i = 0; i < call.Length && i < parameters.Length; i++)
        {
            if (parameters[i].WriteBack is { } write)
                write(call.Env.Index, call.Isolate, NativeValueApi.SetValueToByRefArgument, call.HandleOf(i), args[i]);
        }
    }

    private static Array Collect(in JSCallInfo call, int first, Parameter element)
    {
        var elements = Array.CreateInstance(element.Type, Math.Max(0, call.Length - first));
        for (int i = 0; i < elements.Length; i++)
            elements.SetValue(call.Convert(first + i, element.Read), i);
        return elements;
    }

    private static Parameter Describe(ParameterInfo parameter, bool isParamsArray, JsEnv env)
    {
        bool isByRef = parameter.ParameterType.IsByRef;
        Type type = isByRef || isParamsArray ? parameter.ParameterType.GetElementType()! : parameter.ParameterType;
        bool isOut = isByRef && parameter.IsOut && !parameter.IsIn;
        return new Parameter(type, GeneralGetterManager.GetJsTypeMask(type), isByRef, isOut,
            env.GeneralGetterManager.GetTranslateFunc(type), isByRef ? env.GeneralSetterManager.GetTranslateFunc(type) : null);
    }

    private sealed record Parameter(Type Type, JsValueType Mask, bool IsByRef, bool IsOut, GeneralGetter Read,
        GeneralSetter? WriteBack);
}
