using System.Reflection;

namespace Ivesta;

/// <summary>The declared shapes of delegate, by their types, each with the bridge that makes delegates of that shape.</summary>
internal sealed class DelegateCreatorTree
{
    private readonly Node root = new();

    public void Add(Type[] shape, MethodInfo creator) => root.Reach(shape).Creator = creator;

    public MethodInfo? Find(Type[] shape) => root.Find(shape)?.Creator;

    private sealed class Node : TypeTree<Node>
    {
        public MethodInfo? Creator;
    }
}
