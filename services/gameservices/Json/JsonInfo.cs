using System.Reflection;

namespace Quorix.ORBI;

/// <summary>What reflection finds out about each record type, worked out once. Any thread may ask.</summary>
internal static class JsonInfo
{
    private static readonly Lock CacheLock = new();
    private static readonly Dictionary<Type, JsonBinding[]> JsonFields = [];
    private static readonly Dictionary<Type, ConstructorInvoker?> Constructors = [];

    /// <summary>The bound properties of a record, its own before its base's; none for any other value.</summary>
    public static JsonBinding[] GetInfo(object? target) =>
        target is JsonSerializable ? Cached(JsonFields, target.GetType(), type => [.. BindingsOf(type)]) : [];

    /// <summary>A record built from a parsed value; null when the type is no record, or has no constructor for that.</summary>
    public static object? InstantiateType(Type type, object? value) =>
        type.IsAssignableTo(typeof(JsonSerializable)) ? Cached(Constructors, type, ConstructorOf)?.Invoke(value) : null;

    private static IEnumerable<JsonBinding> BindingsOf(Type? type) => type is null ? [] : type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(property => property.CanRead && property.CanWrite && property.IsDefined(typeof(JsonProp)))
        .OrderBy(property => property.MetadataToken)
        .Select(property => new JsonBinding(property))
        .Concat(BindingsOf(type.BaseType));

    private static ConstructorInvoker? ConstructorOf(Type type) =>
        type.GetConstructor([typeof(object)]) is { } constructor ? ConstructorInvoker.Create(constructor) : null;

    private static T Cached<T>(Dictionary<Type, T> cache, Type type, Func<Type, T> workOut)
    {
        lock (CacheLock)
            return cache.TryGetValue(type, out T? known) ? known : cache[type] = workOut(type);
    }
}
