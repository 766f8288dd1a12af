namespace Brix;

/// <summary>An empty list on loan, for walking a snapshot of something that hooks may change. Main thread only.</summary>
internal readonly ref struct BorrowedList<T>
{
    private static readonly Stack<List<T>> Spare = new();

    public BorrowedList() => Items = Spare.TryPop(out List<T>? list) ? list : [];

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
