/*
 * Runs a script's call on the first overload whose IsMatch accepts it, as a method through Invoke
 * or as a constructor through Construct. Both read the arguments into a JSCallInfo, which Choose
 * and the chosen overload share, and turn exceptions into script errors.
 */
using System.Reflection;

namespace Ivesta;

/// <summary>The overloads of one name. The first that a call fits is taken; there is no ranking beyond their order.</summary>
internal sealed class MethodReflectionWrap(string name, JsEnv jsEnv, List<OverloadReflectionWrap> overloads)
{
    /// <summary>
    /// The methods are enumerated here, so a lazy lookup fails in this constructor and not in a
    /// later call.
    /// </summary>
    public MethodReflectionWrap(string name, JsEnv jsEnv, IEnumerable<MethodInfo> methods)
        : this(name, jsEnv, [.. methods.Select(method => new OverloadReflectionWrap(method, jsEnv))])
    {
    }

    public void Invoke(nint isolate, nint info, nint self, int argumentsLen)
    {
        try
        {
            using var call = new JSCallInfo(jsEnv, isolate, info, self, argumentsLen);
            Choose(call)?.Invoke(call);
        }
        catch (Exception failure)
        {
            // The using has already given back the call's argument room when this runs.
            HostFailure.Raise(isolate, failure);
        }
    }

    public object? Construct(nint isolate, nint info, int argumentsLen)
    {
        try
        {
            // The receiver is 0, the id of null, as no object exists yet.
            using var call = new JSCallInfo(jsEnv, isolate, info, 0, argumentsLen);
            return Choose(call)?.Construct(call);
        }
        catch (Exception failure)
        {
            HostFailure.Raise(isolate, failure);
            return null;
        }
    }

    private OverloadReflectionWrap? Choose(in JSCallInfo call)
    {
        foreach (OverloadReflectionWrap overload in overloads)
        {
            if (overload.IsMatch(call))
                return overload;
        }

        // The script error is raised here, so callers just skip the null.
        IvestaDLL.ThrowException(call.Isolate, $"invalid arguments to {name}");
        return null;
    }
}
