namespace com.vexil;

/// <summary>Reusable lists for one-shot queries. The caller empties a list before releasing it.</summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> m_Pool = [];

    public List<T> Claim() => m_Pool.TryPop(out List<T>? list) ? list : [];

    public void Release(List<T> list) => m_Pool.Push(list);
}
