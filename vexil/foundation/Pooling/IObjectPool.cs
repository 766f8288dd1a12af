namespace com.vexil;

/// <summary>A pool seen without its element type.</summary>
internal interface IObjectPool
{
    /// <summary>Fills the pool ahead of use, until it holds at least <paramref name="count"/> items.</summary>
    void Spawn(int count);

    object? Get();

    void Release(object obj);
}
