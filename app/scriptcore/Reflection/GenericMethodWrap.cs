/*
 * Supplies the base class with closed generic methods on the first call, which it then filters and
 * keeps as overloads.
 */
using System.Reflection;

namespace Ivesta;

/// <summary>The generic methods of one name, closed over the type arguments that a script has chosen.</summary>
internal sealed class GenericMethodWrap(string memberName, JsEnv env, Type definitionType, Type[] genericArguments)
    : LazyMembersWrap(memberName, env, definitionType)
{
    protected override IEnumerable<MethodInfo> Find(Type type, string name)
    {
        // Only definitions with as many type parameters as the script chose arguments are closed:
        // for two arguments, M<T> is passed over and M<T, U> is taken. MakeGenericMethod throws
        // when an argument breaks a constraint.
        MethodInfo[] closed =
        [
            .. Utils.GetMethodAndOverrideMethodByName(type, name)
                .Where(method => method.IsGenericMethodDefinition)
                .Where(method => method.GetGenericArguments().Length == genericArguments.Length)
                .Select(method => method.MakeGenericMethod(genericArguments)),
        ];
        return closed.Length > 0
            ? closed
            : throw new MissingMethodException("no suitable method found to make GenericMethodWrap");
    }
}
