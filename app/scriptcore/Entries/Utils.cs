namespace Ivesta;

/// <summary>What entries need to get from ids to host objects and back.</summary>
public static partial class Utils
{
    /// <summary>The receiver of a call; null when its id names nothing.</summary>
    public static object? GetSelf(int jsEnvIdx, nint self) => JsEnv.At(jsEnvIdx).objectPool.Get(self);

    /// <summary>The id under which scripts know an object. Each value of a value type gets a new one.</summary>
    public static nint GetObjectPtr(int jsEnvIdx, Type type, object? obj)
    {
        ObjectPool pool = JsEnv.At(jsEnvIdx).objectPool;
        return type.IsValueType ? pool.AddCopy(obj) : pool.FindOrAddObject(obj);
    }

    /// <summary>Stores a changed copy of a value-type receiver.</summary>
    public static void SetSelf(int jsEnvIdx, nint self, object obj)
    {
        // The call may have had the environment replaced; the id then names something else, or nothing.
        ObjectPool pool = JsEnv.At(jsEnvIdx).objectPool;
        if (pool.Get(self)?.GetType() == obj.GetType())
            pool.ReplaceFreeList((int)self >> ObjectPool.SHIFT_BIT, obj);
    }

    /// <summary>A callback's data word: the environment index <paramref name="b"/> low, the callback index high.</summary>
    public static long TwoIntToLong(int b, int a) => ((long)a << 32) | (uint)b;

    public static void LongToTwoInt(long c, out int b, out int a) => (b, a) = ((int)c, (int)(c >> 32));
}
