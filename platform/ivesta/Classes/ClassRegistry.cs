using Ivesta;

namespace Tava.Platform.Ivesta;

/// <summary>All that the host has registered with one engine. It needs no running script, so it can come before any.</summary>
internal sealed class ClassRegistry
{
    /// <summary>The class whose static functions are the global ones.</summary>
    public const int Globals = 0;

    private readonly List<HostClass> classes = [new(Globals, -1, "global", 0, null, 0, 0)];

    // Entry 0 stands for none.
    public List<Entry> Entries { get; } = [default];

    public V8DestructorCallback? GeneralDestructor { get; set; }

    public HostClass this[int classId] => classes[classId];

    public HostClass? Find(int classId) => classes.ElementAtOrDefault(classId);

    public int AddClass(int baseId, string fullName, V8ConstructorCallback? constructor, V8DestructorCallback? destructor,
        long data, int size)
    {
        int id = classes.Count;
        int construct = constructor is null ? 0 : Add(new Entry(data, null, constructor, id));
        classes.Add(new HostClass(id, baseId, fullName, construct, destructor, data, size));
        return id;
    }

    public int AddEntry(V8FunctionCallback? function, long data) => function is null ? 0 : Add(new Entry(data, function));

    public void Destruct(int classId, int objectId) =>
        (classes[classId].Destructor ?? GeneralDestructor)?.Invoke(objectId, classes[classId].Data);

    private int Add(Entry entry)
    {
        Entries.Add(entry);
        return Entries.Count - 1;
    }
}
