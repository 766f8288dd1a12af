/*
 * Holds small groups of mutable values that callers build through the static Create overloads and
 * overwrite through Set. The overload is picked by the number of arguments, and each one passes
 * them in order to the class of the same arity. Values live in public fields, item1 upward, which
 * can be written singly or, through Set, all together. The classes define no equality of their
 * own, so two tuples with equal items still compare as different objects.
 */
namespace com.vexil;

/// <summary>Makes tuples of one to nine values. They are classes, so every holder sees a later <c>Set</c>.</summary>
internal static class VxTuple
{
    /// <summary>
    /// The bare new takes its class from the declared return type, so that type and the argument
    /// list must keep the same arity.
    /// </summary>
    public static VxTuple<T1> Create<T1>(T1 v1) => new(v1);

    /// <summary>
    /// Type arguments are inferred from the values: Create(5, "a") gives a VxTuple&lt;int,
    /// string&gt; with item1 5 and item2 "a". A bare null gives nothing to infer from, so such a
    /// call must name its types.
    /// </summary>
    public static VxTuple<T1, T2> Create<T1, T2>(T1 v1, T2 v2) => new(v1, v2);

    public static VxTuple<T1, T2, T3> Create<T1, T2, T3>(T1 v1, T2 v2, T3 v3) => new(v1, v2, v3);

    public static VxTuple<T1, T2, T3, T4> Create<T1, T2, T3, T4>(T1 v1, T2 v2, T3 v3, T4 v4) => new(v1, v2, v3, v4);

    public static VxTuple<T1, T2, T3, T4, T5> Create<T1, T2, T3, T4, T5>(
        T1 v1, T2 v2, T3 v3, T4 v4, T5 v5) => new(v1, v2, v3, v4, v5);

    public static VxTuple<T1, T2, T3, T4, T5, T6> Create<T1, T2, T3, T4, T5, T6>(
        T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6) => new(v1, v2, v3, v4, v5, v6);

    public static VxTuple<T1, T2, T3, T4, T5, T6, T7> Create<T1, T2, T3, T4, T5, T6, T7>(
        T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7) => new(v1, v2, v3, v4, v5, v6, v7);

    public static VxTuple<T1, T2, T3, T4, T5, T6, T7, T8> Create<T1, T2, T3, T4, T5, T6, T7, T8>(
        T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8) => new(v1, v2, v3, v4, v5, v6, v7, v8);

    public static VxTuple<T1, T2, T3, T4, T5, T6, T7, T8, T9> Create<T1, T2, T3, T4, T5, T6, T7, T8, T9>(
        T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8, T9 v9) => new(v1, v2, v3, v4, v5, v6, v7, v8, v9);
}

/// <summary>
/// The constructor parameter serves only to initialise the field and is not kept beyond that.
/// Inside Set, v1 is the method's own parameter, which hides the constructor's.
/// </summary>
internal sealed class VxTuple<T1>(T1 v1)
{
    public T1 item1 = v1;

    public void Set(T1 v1) => item1 = v1;
}

internal sealed class VxTuple<T1, T2>(T1 v1, T2 v2)
{
    public T1 item1 = v1;
    public T2 item2 = v2;

    /// <summary>
    /// Replaces both items on the same object without allocating. The fields are written one by one
    /// with no lock, so a reader on another thread can meet a new item1 beside an old item2.
    /// </summary>
    public void Set(T1 v1, T2 v2) => (item1, item2) = (v1, v2);
}

internal sealed class VxTuple<T1, T2, T3>(T1 v1, T2 v2, T3 v3)
{
    public T1 item1 = v1;
    public T2 item2 = v2;
    public T3 item3 = v3;

    public void Set(T1 v1, T2 v2, T3 v3) => (item1, item2, item3) = (v1, v2, v3);
}

internal sealed class VxTuple<T1, T2, T3, T4>(T1 v1, T2 v2, T3 v3, T4 v4)
{
    public T1 item1 = v1;
    public T2 item2 = v2;
    public T3 item3 = v3;
    public T4 item4 = v4;

    public void Set(T1 v1, T2 v2, T3 v3, T4 v4) => (item1, item2, item3, item4) = (v1, v2, v3, v4);
}

internal sealed class VxTuple<T1, T2, T3, T4, T5>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5)
{
    public T1 item1 = v1;
    public T2 item2 = v2;
    public T3 item3 = v3;
    public T4 item4 = v4;
    public T5 item5 = v5;

    /// <summary>
    /// Position alone links values to fields. Where neighbouring types are the same, swapped
    /// arguments still compile.
    /// </summary>
    public void Set(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5) => (item1, item2, item3, item4, item5) = (v1, v2, v3, v4, v5);
}

internal sealed class VxTuple<T1, T2, T3, T4, T5, T6>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6)
{
    public T1 item1 = v1;
    public T2 item2 = v2;
    public T3 item3 = v3;
    public T4 item4 = v4;
    public T5 item5 = v5;
    public T6 item6 = v6;

    public void Set(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6) =>
        (item1, item2, item3, item4, item5, item6) = (v1, v2, v3, v4, v5, v6);
}

internal sealed class VxTuple<T1, T2, T3, T4, T5, T6, T7>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7)
{
    public T1 item1 = v1;
    public T2 item2 = v2;
    public T3 item3 = v3;
    public T4 item4 = v4;
    public T5 item5 = v5;
    public T6 item6 = v6;
    public T7 item7 = v7;

    public void Set(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7) =>
        (item1, item2, item3, item4, item5, item6, item7) = (v1, v2, v3, v4, v5, v6, v7);
}

internal sealed class VxTuple<T1, T2, T3, T4, T5, T6, T7, T8>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8)
{
    public T1 item1 = v1;
    public T2 item2 = v2;
    public T3 item3 = v3;
    public T4 item4 = v4;
    public T5 item5 = v5;
    public T6 item6 = v6;
    public T7 item7 = v7;
    public T8 item8 = v8;

    public void Set(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8) =>
        (item1, item2, item3, item4, item5, item6, item7, item8) = (v1, v2, v3, v4, v5, v6, v7, v8);
}

internal sealed class VxTuple<T1, T2, T3, T4, T5, T6, T7, T8, T9>(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8, T9 v9)
{
    public T1 item1 = v1;
    public T2 item2 = v2;
    public T3 item3 = v3;
    public T4 item4 = v4;
    public T5 item5 = v5;
    public T6 item6 = v6;
    public T7 item7 = v7;
    public T8 item8 = v8;
    public T9 item9 = v9;

    /// <summary>
    /// Every item has to be passed; to change just one, assign its field directly.
    /// </summary>
    public void Set(T1 v1, T2 v2, T3 v3, T4 v4, T5 v5, T6 v6, T7 v7, T8 v8, T9 v9) =>
        (item1, item2, item3, item4, item5, item6, item7, item8, item9) = (v1, v2, v3, v4, v5, v6, v7, v8, v9);
}
