using System.Collections;
using System.Reflection;

namespace Brix;

/// <summary>
/// A member that scene files set and copies take over: a public field or property that holds data and is not marked
/// <see cref="NotSavedAttribute"/>. One without a setter counts when it holds a list or record that can be filled in place.
/// </summary>
internal sealed record SavedMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?>? Set)
{
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private static readonly Dictionary<Type, SavedMember[]> ByType = [];

    public static SavedMember[] AllOf(Type type)
    {
        if (!ByType.TryGetValue(type, out SavedMember[]? members))
        {
            ByType[type] = members = [.. type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
                .Where(member => !Attribute.IsDefined(member, typeof(NotSavedAttribute)))
                .Select(Describe)
                .OfType<SavedMember>()
                .Where(member => member.Set is null ? IsFillable(member.Type) : IsData(member.Type))];
        }

        return members;
    }

    /// <summary>The type of the items of an array or list; null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) => type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>Makes an array or list of the items; a list that is given is emptied and used.</summary>
    public static object MakeList(Type type, IList? existing, object?[] items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, items.Length);
            items.CopyTo(array, 0);
            return array;
        }

        IList list = existing ?? (IList)Activator.CreateInstance(type)!;
        list.Clear();
        foreach (object? item in items)
            list.Add(item);
        return list;
    }

    /// <summary>Whether the type is a class that is nothing but its saved members.</summary>
    public static bool IsRecord(Type type) => type is { IsClass: true, IsAbstract: false } && type != typeof(object)
        && type.GetConstructor([]) is not null
        && !type.IsAssignableTo(typeof(EngineObject)) && !type.IsAssignableTo(typeof(IDisposable))
        && !type.IsAssignableTo(typeof(IEnumerable)) && type != typeof(Gradient);

    private static bool IsFillable(Type type) => IsRecord(type) || (!type.IsArray && ItemTypeOf(type) is { } item && IsData(item));

    private static bool IsData(Type type) => ItemTypeOf(type) is { } item
        ? IsData(item)
        : type is { IsValueType: true, IsByRefLike: false } || type == typeof(string) || type == typeof(Gradient)
            || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type);

    private static SavedMember? Describe(MemberInfo member) => member switch
    {
        FieldInfo field => new(field.Name, field.FieldType, field.GetValue, field.IsInitOnly ? null : field.SetValue),
        PropertyInfo { GetMethod.IsPublic: true } property when property.GetIndexParameters().Length == 0 => new(
            property.Name,
            property.PropertyType,
            owner => property.GetValue(owner, Unwrapped, null, null, null),
            property.SetMethod is { IsPublic: true } ? (owner, value) => property.SetValue(owner, value, Unwrapped, null, null, null) : null),
        _ => null,
    };
}
