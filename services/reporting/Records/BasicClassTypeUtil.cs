namespace KVR;

/// <summary>Makes the empty values that the reader reads into.</summary>
public static class BasicClassTypeUtil
{
    /// <exception cref="MissingMethodException">The type has no constructor without arguments.</exception>
    public static object? CreateObject(Type type) =>
        type == typeof(string) ? "" : type == typeof(byte[]) ? Array.Empty<byte>() : Activator.CreateInstance(type);

    public static object? CreateObject<T>() => CreateObject(typeof(T));

    /// <summary>An empty element for a list of that type; null when the type does not name its elements' type.</summary>
    public static object? CreateListItem(Type listType) =>
        listType.GenericTypeArguments is [Type elementType, ..] ? CreateObject(elementType) : null;
}
