namespace Ivesta;

/// <summary>The names by which error texts call host types, and short forms of the runtime's questions about them.</summary>
public static class TypeExtensions
{
    private static readonly Dictionary<Type, string> Keywords = new()
    {
        [typeof(int)] = "int",
        [typeof(uint)] = "uint",
        [typeof(short)] = "short",
        [typeof(byte)] = "byte",
        [typeof(sbyte)] = "sbyte",
        [typeof(ushort)] = "ushort",
        [typeof(bool)] = "bool",
        [typeof(long)] = "long",
        [typeof(ulong)] = "ulong",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(decimal)] = "decimal",
        [typeof(string)] = "string",
        [typeof(void)] = "void",
    };

    /// <summary>The type as source code would write it.</summary>
    /// <param name="genericArguments">The type arguments of an enclosing generic type, when they are not the type's own.</param>
    public static string GetFriendlyName(this Type type, Type[]? genericArguments = null)
    {
        if (Keywords.TryGetValue(type, out string? keyword))
            return keyword;
        if (type.IsArray)
            return $"{type.GetElementType()!.GetFriendlyName()}[{new string(',', type.GetArrayRank() - 1)}]";
        if (type.IsGenericParameter)
            return type.Name;

        Type[] arguments = genericArguments ?? type.GetGenericArguments();
        return type.DeclaringType switch
        {
            { IsNested: true } outer => $"{outer.GetFriendlyName(outer.IsGenericTypeDefinition ? arguments : null)}.{type.Name}",
            { IsGenericTypeDefinition: true } outer => $"{WithArguments(outer.FullName!, arguments)}.{type.Name}",
            { } outer => $"{outer.GetFriendlyName()}.{type.GetNameWithoutNamespace()}",
            _ when type.IsGenericType =>
                WithArguments(type.FullName ?? $"{type.Namespace}.{type.Name}", type.GetGenericArguments()),
            _ => type.FullName ?? type.Name,
        };
    }

    public static string GetNameWithoutNamespace(this Type type) =>
        type.IsGenericType ? WithArguments(type.Name, type.GetGenericArguments()) : type.Name;

    public static bool IsStruct(this Type type) => type is { IsValueType: true, IsEnum: false, IsPrimitive: false };

    public static bool IsAbstract(Type type) => type.IsAbstract;

    public static bool IsValueType(Type type) => type.IsValueType;

    public static bool IsEnum(Type type) => type.IsEnum;

    public static bool IsPrimitive(Type type) => type.IsPrimitive;

    public static bool IsSealed(Type type) => type.IsSealed;

    public static bool IsInterface(Type type) => type.IsInterface;

    public static bool IsClass(Type type) => type.IsClass;

    public static Type? BaseType(Type type) => type.BaseType;

    public static bool IsGenericType(Type type) => type.IsGenericType;

    public static bool IsGenericTypeDefinition(Type type) => type.IsGenericTypeDefinition;

    public static bool IsNestedPublic(Type type) => type.IsNestedPublic;

    public static bool IsPublic(Type type) => type.IsPublic;

    private static string WithArguments(string name, Type[] arguments) =>
        $"{name.Split('`')[0]}<{string.Join(", ", arguments.Select(argument => argument.GetFriendlyName()))}>";
}
