namespace Ivesta;

/// <summary>A node of a trie whose edges are types, so that a list of types leads to one node.</summary>
internal abstract class TypeTree<TNode> where TNode : TypeTree<TNode>, new()
{
    private readonly Dictionary<Type, TNode> Branchs = [];

    /// <summary>The node at the end of the path, made where it is missing.</summary>
    public TNode Reach(IEnumerable<Type> path)
    {
        var node = (TNode)this;
        foreach (Type step in path)
            node = node.Branchs.TryGetValue(step, out TNode? next) ? next : node.Branchs[step] = new TNode();
        return node;
    }

    public TNode? Find(IEnumerable<Type> path) =>
        path.Aggregate((TNode?)this, (node, step) => node?.Branchs.GetValueOrDefault(step));
}
