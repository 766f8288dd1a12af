using System.Reflection;

namespace Ivesta;

/// <summary>The overloads of one name. The first that a call fits is taken; there is no ranking beyond their order.</summary>
internal sealed class MethodReflectionWrap(string name, JsEnv jsEnv, List<OverloadReflectionWrap> overloads)
{
    public MethodReflectionWrap(string name, JsEnv jsEnv, IEnumerable<MethodInfo> methods)
        : this(name, jsEnv, [.. methods.Select(method => new OverloadReflectionWrap(method, jsEnv))])
    {
    }

    public void Invoke(nint isolate, nint info, nint self, int argumentsLen)
    {
        try
        {
            var call = new JSCallInfo(jsEnv, isolate, info, self, argumentsLen);
            Choose(call, out object?[]? matched)?.Invoke(call, matched);
        }
        catch (Exception failure)
        {
            HostFailure.Raise(isolate, failure);
        }
    }

    public object? Construct(nint isolate, nint info, int argumentsLen)
    {
        try
        {
            var call = new JSCallInfo(jsEnv, isolate, info, 0, argumentsLen);
            return Choose(call, out object?[]? matched)?.Construct(call, matched);
        }
        catch (Exception failure)
        {
            HostFailure.Raise(isolate, failure);
            return null;
        }
    }

    private OverloadReflectionWrap? Choose(in JSCallInfo call, out object?[]? matched)
    {
        foreach (OverloadReflectionWrap overload in overloads)
        {
            if (overload.IsMatch(call, out matched))
                return overload;
        }

        IvestaDLL.ThrowException(call.Isolate, $"invalid arguments to {name}");
        matched = null;
        return null;
    }
}
