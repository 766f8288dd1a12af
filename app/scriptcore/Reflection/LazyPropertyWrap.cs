using System.Reflection;

namespace Ivesta;

/// <summary>One accessor of a property, named with its "get_" or "set_".</summary>
internal sealed class LazyPropertyWrap(string memberName, JsEnv jsEnv, Type definitionType)
    : LazyMembersWrap(memberName, jsEnv, definitionType)
{
    protected override IEnumerable<MethodInfo> Find(Type type, string name) =>
        [type.GetMethod(name, flag) ?? throw new MissingMethodException(type.GetFriendlyName(), name)];
}
