namespace com.vexil;

/// <summary>Small functions on collections and texts. A walk by index also visits what is added meanwhile.</summary>
internal static partial class Extensions
{
    public static bool IsEmpty<T>(this IReadOnlyCollection<T> list) => list.Count == 0;

    public static T GetFirst<T>(this IList<T> list) => list[0];

    public static T GetLast<T>(this IList<T> list) => list[^1];

    public static void ForEach<T>(this IEnumerable<T> list, Action<T> func)
    {
        foreach (T element in list)
            func(element);
    }

    public static void ForEach<T>(this IList<T> list, Action<T> func)
    {
        for (int i = 0; i < list.Count; i++)
            func(list[i]);
    }

    public static void ForEach<T>(this IEnumerable<T> list, Action<int, T> func)
    {
        foreach ((int index, T element) in list.Index())
            func(index, element);
    }

    public static void ForEach<T>(this IList<T> list, Action<int, T> func)
    {
        for (int i = 0; i < list.Count; i++)
            func(i, list[i]);
    }

    public static void AddRange<T>(this ICollection<T> list, IEnumerable<T> vals) => vals.ForEach(list.Add);

    public static void AddRange<T>(this ICollection<T> list, IList<T> vals) => vals.ForEach(list.Add);

    // These two are plain functions: as extensions they would be ambiguous with the runtime's, which they call.
    public static IEnumerable<T> Append<T>(IEnumerable<T> list, T v) => list.Append(v);

    public static IEnumerable<T> Prepend<T>(IEnumerable<T> list, T v) => list.Prepend(v);

    /// <summary>The stored value, or the empty value when the key is absent.</summary>
    public static TValue? Get<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key) =>
        dict.TryGetValue(key, out TValue? value) ? value : default;

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key)
        where TValue : new() => dict.GetOrAdd(key, static () => new TValue());

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, Func<TValue> getValue) =>
        dict.TryGetValue(key, out TValue? value) ? value : dict[key] = getValue();

    /// <summary>A copy with the given capacity and the default key equality.</summary>
    public static Dictionary<TKey, TValue> ReHash<TKey, TValue>(this IDictionary<TKey, TValue> dict, int capacity)
        where TKey : notnull
    {
        var copy = new Dictionary<TKey, TValue>(capacity);
        copy.AddRange(dict);
        return copy;
    }

    /// <summary>Drops elements from the top until at most <paramref name="size"/> are left.</summary>
    public static void SetSize<T>(this Stack<T> stack, int size)
    {
        while (stack.Count > size)
            stack.Pop();
    }
}
