using System.Collections;

namespace KVR;

// The reads that learn from their target what comes next.
public sealed partial class TBufferReader
{
    /// <summary>
    /// The general reader: the mirror of <see cref="TBufferWriter.Write(object)"/>, which also reads lists and maps. A missing
    /// target is made first. An empty text is read as null; an empty map leaves the target as it is.
    /// </summary>
    public T? Read<T>(ref T o) => o = (T)NextLike(o ?? BasicClassTypeUtil.CreateObject<T>())!;

    public List<T>? Read<T>(ref List<T> list) => Read<List<T>>(ref list);

    public Dictionary<TKey, TValue>? Read<TKey, TValue>(ref Dictionary<TKey, TValue> map) where TKey : notnull =>
        ReadMap(ref map) as Dictionary<TKey, TValue>;

    /// <summary>Refills the caller's own list. For any other target only the count is read, and the answer is null.</summary>
    public IList? ReadList<T>(ref T l)
    {
        int count = Next<int>();
        return l is IList list ? Refill(list, count) : null;
    }

    /// <summary>Replaces the target by a new map of its declared type. An empty map answers null and replaces nothing.</summary>
    public IDictionary? ReadMap<T>(ref T map)
    {
        IDictionary? read = NextMap(typeof(T));
        if (read is not null)
            map = (T)read;
        return read;
    }

    private object? NextLike(object? target) => target switch
    {
        string => NextText(),
        byte => Next<byte>(),
        char => throw Unsupported((char)Next<byte>()),
        bool => Next<byte>() != 0,
        short => Next<short>(),
        ushort => checked((ushort)Next<int>()),
        int => Next<int>(),
        uint => checked((uint)Next<long>()),
        long => Next<long>(),
        ulong => Next<ulong>(),
        Enum kind => Enum.ToObject(kind.GetType(), Convert.ChangeType(Next<int>(), kind.GetTypeCode())),
        TBufferBase record => Read(record),
        byte[] => NextBytes().ToArray(),
        Array => target,
        IList list => Refill(list, Next<int>()),
        IDictionary map => NextMap(map.GetType()) ?? map,
        _ => throw Unsupported(target),
    };

    // Every element still to come needs a byte at least, so no count can make more elements than the input could hold.
    private IList Refill(IList list, int count)
    {
        list.Clear();
        for (; count > 0; count--)
        {
            Require(count);
            list.Add(NextLike(BasicClassTypeUtil.CreateListItem(list.GetType())));
        }

        return list;
    }

    private IDictionary? NextMap(Type type)
    {
        if (BasicClassTypeUtil.CreateObject(type) is not IDictionary map)
            return null;

        int count = Next<int>();
        if (count <= 0 || type.GenericTypeArguments is not [Type keyType, Type valueType])
            return null;

        for (; count > 0; count--)
        {
            Require(count);
            // The empty text is written as no text at all, so a key cannot come back from it.
            object key = NextLike(BasicClassTypeUtil.CreateObject(keyType))
                ?? throw new InvalidDataException("A map key reads back as no value.");
            map.Add(key, NextLike(BasicClassTypeUtil.CreateObject(valueType)));
        }

        return map;
    }

    private static NotSupportedException Unsupported(object? value) =>
        new($"read object error: unsupport type:{value?.GetType()} value:{value}");
}
