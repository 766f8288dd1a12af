using System.Reflection;

namespace Ivesta;

// Which members of a class the reflection path offers, and in what order it tries overloads.
public static partial class Utils
{
    internal const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Type[] WidestNumberFirst = [typeof(double), typeof(float), typeof(int), typeof(uint)];

    /// <summary>A class's own methods, then the overloads of the same names in its bases, which its own would hide.</summary>
    internal static List<MethodInfo> GetMethodAndOverrideMethod(Type type, BindingFlags flags) => WithInherited(type,
        declarer => InCallOrder(declarer.GetMethods(flags)).Where(method => declarer == type || !IsPropertyAccessor(method)));

    /// <exception cref="InvalidCastException">The name is that of a field or property.</exception>
    internal static List<MethodInfo> GetMethodAndOverrideMethodByName(Type type, string name) =>
        WithInherited(type, declarer => InCallOrder([.. declarer.GetMember(name).Cast<MethodInfo>()]));

    /// <summary>Overloads as they are declared, a class's before its base's.</summary>
    /// <remarks>
    /// The first overload that fits is called, and any script number fits any numeric parameter. So the runtime's own
    /// classes, which list the narrowest first, are turned round: otherwise <c>Math.Max(300, 2.5)</c> would compare bytes.
    /// </remarks>
    internal static IEnumerable<T> InCallOrder<T>(T[] overloads) where T : MethodBase => overloads
        .GroupBy(overload => overload.DeclaringType!)
        .SelectMany(own => own.Key.Namespace?.Split('.')[0] == nameof(System)
            ? own.OrderBy(Narrowness).ThenBy(overload => overload.MetadataToken)
            : own.OrderBy(overload => overload.MetadataToken));

    /// <summary>
    /// Whether reflection can call it as it is: it is not generic, and has no span or pointer in its signature.
    /// </summary>
    internal static bool IsSupportedMethod(MethodBase method) =>
        !method.IsGenericMethodDefinition
        && (method.IsStatic || !method.DeclaringType!.IsByRefLike)
        && (method is not MethodInfo function || CanCross(function.ReturnType))
        && method.GetParameters().All(parameter => CanCross(parameter.ParameterType));

    internal static bool CanCross(Type type) =>
        !type.IsPointer && !type.IsFunctionPointer && !type.IsByRefLike
            && (!type.HasElementType || CanCross(type.GetElementType()!));

    internal static bool IsPropertyAccessor(MethodInfo method) => method.IsSpecialName
        && (method.Name.StartsWith("get_", StringComparison.Ordinal) || method.Name.StartsWith("set_", StringComparison.Ordinal));

    internal static bool IsObsoleteError(MemberInfo member) =>
        member.GetCustomAttribute<ObsoleteAttribute>(inherit: true) is { IsError: true };

    /// <summary>Whether it opens a virtual slot, which a derived class reaches through its override.</summary>
    internal static bool IsVirtualMethod(MethodInfo method) =>
        method.IsAbstract || method.Attributes.HasFlag(MethodAttributes.NewSlot);

    internal static bool IsMatchParameters(IEnumerable<Type[]> signatures, Type[] parameterTypes) =>
        signatures.Any(signature => signature.SequenceEqual(parameterTypes));

    private static List<MethodInfo> WithInherited(Type type, Func<Type, IEnumerable<MethodInfo>> methodsOf)
    {
        List<MethodInfo> methods = [.. methodsOf(type)];
        var ownNames = methods.Select(method => method.Name).ToHashSet();
        var withdrawn = type.GetMethods()
            .Where(method => method.DeclaringType != type && ownNames.Contains(method.Name) && IsObsoleteError(method))
            .ToLookup(method => method.Name, ParameterTypes);

        for (Type? ancestor = type.BaseType; ancestor is not null && ancestor != typeof(object); ancestor = ancestor.BaseType)
        {
            methods.AddRange(methodsOf(ancestor).Where(method => ownNames.Contains(method.Name)
                && !IsVirtualMethod(method)
                && !IsObsoleteError(method)
                && !IsMatchParameters(withdrawn[method.Name], ParameterTypes(method))));
        }

        return methods;
    }

    private static Type[] ParameterTypes(MethodBase method) =>
        [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    private static int Narrowness(MethodBase overload) => ParameterTypes(overload)
        .Where(type => GeneralGetterManager.GetJsTypeMask(type) == JsValueType.Number)
        .Sum(type => Array.IndexOf(WidestNumberFirst, type) is >= 0 and var rank ? rank : WidestNumberFirst.Length);
}
