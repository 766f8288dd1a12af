using System.Reflection;

namespace Ivesta;

/// <summary>Calls one method or constructor. Most overloads are never tried, so each is worked out on first use.</summary>
internal sealed class OverloadReflectionWrap
{
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private readonly JsEnv jsEnv;
    private readonly MethodBase? member;
    private readonly Type? type;
    private readonly bool extensionMethod;
    private GeneralSetter? resultSetter;

    /// <param name="extensionMethod">The first parameter takes the receiver.</param>
    public OverloadReflectionWrap(MethodBase methodBase, JsEnv jsEnv, bool extensionMethod = false) =>
        (member, this.jsEnv, this.extensionMethod) = (methodBase, jsEnv, extensionMethod);

    /// <summary>The parameterless constructor that every value type has without declaring it.</summary>
    public OverloadReflectionWrap(Type type, JsEnv jsEnv) => (this.type, this.jsEnv) = (type, jsEnv);

    private Parameters Parameters => field ??= new Parameters(member?.GetParameters()[(extensionMethod ? 1 : 0)..] ?? [], jsEnv);

    /// <param name="matched">What the check has converted already, to be handed on to the call.</param>
    public bool IsMatch(in JSCallInfo call, out object?[]? matched) => Parameters.IsMatch(call, out matched);

    public void Invoke(in JSCallInfo call, object?[]? matched)
    {
        var method = (MethodInfo)member!;
        object?[] args = Parameters.GetArguments(call, matched);
        object?[] passed = extensionMethod ? [call.Receiver, .. args] : args;
        object? result = method.Invoke(method.IsStatic ? null : call.Receiver, Unwrapped, null, passed, null);

        Parameters.FillByRefParameters(call, extensionMethod ? passed[1..] : passed);
        call.Return(resultSetter ??= jsEnv.GeneralSetterManager.GetTranslateFunc(method.ReturnType), result);
    }

    public object? Construct(in JSCallInfo call, object?[]? matched) => member is ConstructorInfo constructor
        ? constructor.Invoke(Unwrapped, null, Parameters.GetArguments(call, matched), null)
        : Activator.CreateInstance(type!);
}
