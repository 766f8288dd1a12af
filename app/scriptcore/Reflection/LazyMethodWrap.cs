/*
 * Offers all methods found under one name as overloads, which the base class looks up once and
 * keeps.
 */
using System.Reflection;

namespace Ivesta;

internal sealed class LazyMethodWrap(string memberName, JsEnv jsEnv, Type definitionType)
    : LazyMembersWrap(memberName, jsEnv, definitionType)
{
    protected override IEnumerable<MethodInfo> Find(Type type, string name) => Utils.GetMethodAndOverrideMethodByName(type, name);
}
