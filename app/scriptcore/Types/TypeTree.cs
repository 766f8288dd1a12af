namespace Ivesta;

/// <summary>A map whose keys are lists of types.</summary>
internal sealed class TypeTree<T> where T : class
{
    private readonly Dictionary<Type, TypeTree<T>> Branchs = [];
    private T? value;

    public void Set(IEnumerable<Type> path, T item)
    {
        TypeTree<T> node = this;
        foreach (Type step in path)
            node = node.Branchs.TryGetValue(step, out var next) ? next : node.Branchs[step] = new TypeTree<T>();
        node.value = item;
    }

    public T? Find(IEnumerable<Type> path) =>
        path.Aggregate((TypeTree<T>?)this, (node, step) => node?.Branchs.GetValueOrDefault(step))?.value;
}
