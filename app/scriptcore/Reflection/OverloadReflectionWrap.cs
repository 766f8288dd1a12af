using System.Reflection;

namespace Ivesta;

/// <summary>Calls one method or constructor. Most overloads are never tried, so each is worked out on first use.</summary>
internal sealed class OverloadReflectionWrap
{
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private readonly JsEnv jsEnv;
    private readonly MethodInfo? methodInfo;
    private readonly ConstructorInfo? constructorInfo;
    private readonly Type? type;
    private readonly bool extensionMethod;
    private Parameters? parameters;
    private GeneralSetter? resultSetter;

    /// <param name="extensionMethod">The first parameter takes the receiver.</param>
    public OverloadReflectionWrap(MethodBase methodBase, JsEnv jsEnv, bool extensionMethod = false)
    {
        (methodInfo, constructorInfo) = (methodBase as MethodInfo, methodBase as ConstructorInfo);
        (this.jsEnv, this.extensionMethod) = (jsEnv, extensionMethod);
    }

    /// <summary>The parameterless constructor that every value type has without declaring it.</summary>
    public OverloadReflectionWrap(Type type, JsEnv jsEnv) => (this.type, this.jsEnv) = (type, jsEnv);

    private Parameters Parameters => parameters ??= new Parameters(
        ((MethodBase?)methodInfo ?? constructorInfo)?.GetParameters()[(extensionMethod ? 1 : 0)..] ?? [], jsEnv);

    public bool IsMatch(in JSCallInfo call) => Parameters.IsMatch(call);

    public void Invoke(in JSCallInfo call)
    {
        MethodInfo method = methodInfo!;
        try
        {
            object?[] args = Parameters.GetArguments(call);
            object? receiver = call.Receiver;
            object?[] passed = extensionMethod ? [receiver, .. args] : args;
            object? result = method.Invoke(method.IsStatic ? null : receiver, Unwrapped, null, passed, null);

            if (extensionMethod)
                Array.Copy(passed, 1, args, 0, args.Length);
            Parameters.FillByRefParameters(call, args);
            call.Return(resultSetter ??= jsEnv.GeneralSetterManager.GetTranslateFunc(method.ReturnType), result);
        }
        finally
        {
            Parameters.ClearArguments();
        }
    }

    public object? Construct(in JSCallInfo call)
    {
        if (constructorInfo is null)
            return Activator.CreateInstance(type!);

        try
        {
            return constructorInfo.Invoke(Unwrapped, null, Parameters.GetArguments(call), null);
        }
        finally
        {
            Parameters.ClearArguments();
        }
    }
}
