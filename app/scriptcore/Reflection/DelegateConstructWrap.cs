/*
 * Builds a delegate when a script calls the constructor of its class. A single argument, either a
 * function or a wrapped host object, goes through the getter for the delegate type, which is
 * looked up once per wrap. Any other call, or a conversion that gives null, ends in a script
 * error.
 */
namespace Ivesta;

/// <summary>The constructor of a delegate class, which takes a script function or a delegate of that class.</summary>
internal sealed class DelegateConstructWrap(Type delegateType, JsEnv jsEnv)
{
    private readonly GeneralGetter translateFunc = jsEnv.GeneralGetterManager.GetTranslateFunc(delegateType);

    public object? Construct(nint isolate, nint info, int argumentsLen)
    {
        try
        {
            using var call = new JSCallInfo(jsEnv, isolate, info, 0, argumentsLen);
            if (argumentsLen == 1 && call.JsTypes[0] is JsValueType.NativeObject or JsValueType.Function
                && call.Convert(0, translateFunc) is { } made)
                return made;

            IvestaDLL.ThrowException(isolate, $"invalid arguments to constructor of {delegateType.GetFriendlyName()}");
        }
        catch (Exception failure)
        {
            HostFailure.Raise(isolate, failure);
        }

        // Null tells the caller that nothing was made; the error has been raised by now.
        return null;
    }
}
