using System.Runtime.CompilerServices;

namespace com.vexil;

/// <summary>
/// Combines hashes: from 5381, times 33 and XOR the next value's hash. There is one form for each count of values, so that
/// nothing is boxed or gathered into an array. Different values can hash alike: an equal hash never proves equality.
/// </summary>
internal static class VxHash
{
    private const int _magic = 5381;
    private const int OddLaneFactor = 1566083941;
    private const int PositiveInfinityBits = 0x7F800000;

    public static int Get<T1>(T1 v1) => Mix(_magic, v1);

    public static int Get<T1, T2>(T1 v1, T2 v2) => Mix(Get(v1), v2);

    public static int Get<T1, T2, T3>(T1 v1, T2 v2, T3 v3) => Mix(Get(v1, v2), v3);

    public static int Get<T1, T2, T3, T4>(T1 v1, T2 v2, T3 v3, T4 v4) => Mix(Get(v1, v2, v3), v4);

    public static int Get<T1, T2, T3, T4, T5>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5) => Mix(Get(v1, v2, v3, v4), v5);

    public static int Get<T1, T2, T3, T4, T5, T6>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6) => Mix(Get(v1, v2, v3, v4, v5), v6);

    public static int Get<T1, T2, T3, T4, T5, T6, T7>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7) =>
        Mix(Get(v1, v2, v3, v4, v5, v6), v7);

    public static int Get<T1, T2, T3, T4, T5, T6, T7, T8>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8) =>
        Mix(Get(v1, v2, v3, v4, v5, v6, v7), v8);

    public static int Get<T1, T2, T3, T4, T5, T6, T7, T8, T9>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8, T9 v9) =>
        Mix(Get(v1, v2, v3, v4, v5, v6, v7, v8), v9);

    public static int Get<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(
        T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8, T9 v9, T10 v10) =>
        Mix(Get(v1, v2, v3, v4, v5, v6, v7, v8, v9), v10);

    // Without these two, a list or an array would bind to the one-value form and be hashed by its identity.
    public static int Get(List<int> values) => Get((IList<int>)values);

    public static int Get(int[] values) => Get((IList<int>)values);

    public static int Get(IList<int> values)
    {
        int hash = _magic;
        for (int i = 0; i < values.Count; i++)
            hash = Mix(hash, values[i]);
        return hash;
    }

    public static int Get(IEnumerable<int> values) => values.Aggregate(_magic, Mix);

    /// <summary>A text's hash, the same in every run. It ends at the first zero code unit.</summary>
    public static int OfText(string text)
    {
        int even = _magic, odd = _magic;
        for (int i = 0; i < text.Length && text[i] != 0; i++)
        {
            ref int lane = ref i % 2 == 0 ? ref even : ref odd;
            lane = (lane * 33) ^ text[i];
        }

        return even + odd * OddLaneFactor;
    }

    /// <summary>A float's bits, except that both zeros hash alike, and so does every NaN, like infinity.</summary>
    public static int OfFloat(float value) =>
        value == 0 ? 0 : float.IsNaN(value) ? PositiveInfinityBits : BitConverter.SingleToInt32Bits(value);

    private static int Mix<T>(int hash, T value) => (hash * 33) ^ Of(value);

    // The type tests fold away when the method is compiled for a value type.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Of<T>(T value)
    {
        if (typeof(T) == typeof(float))
            return OfFloat(Unsafe.As<T, float>(ref value));
        if (typeof(T) == typeof(short))
            return Unsafe.As<T, ushort>(ref value) * 0x10001;
        if (typeof(T) == typeof(nint))
            return (int)Unsafe.As<T, nint>(ref value);
        if (typeof(T) == typeof(string))
            return OfText(Unsafe.As<T, string>(ref value));
        return value!.GetHashCode();
    }
}
