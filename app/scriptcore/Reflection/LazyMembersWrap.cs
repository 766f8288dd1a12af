using System.Reflection;

namespace Ivesta;

/// <summary>Methods that are looked up on their first call. A lookup that fails is tried again on the next.</summary>
internal abstract class LazyMembersWrap(string memberName, JsEnv jsEnv, Type definitionType)
{
    /// <summary>Where a member is looked for: among the public ones that the class itself declares.</summary>
    protected readonly BindingFlags flag = Utils.Declared;

    private MethodReflectionWrap? reflectionWrap;

    public void Invoke(nint isolate, nint info, nint self, int argumentsLen)
    {
        try
        {
            reflectionWrap ??= new MethodReflectionWrap(memberName, jsEnv,
                Find(definitionType, memberName).Where(Utils.IsSupportedMethod));
        }
        catch (Exception failure)
        {
            HostFailure.Raise(isolate, failure);
            return;
        }

        reflectionWrap.Invoke(isolate, info, self, argumentsLen);
    }

    protected abstract IEnumerable<MethodInfo> Find(Type type, string name);
}
