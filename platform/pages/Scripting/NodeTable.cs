using System.Runtime.CompilerServices;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>The nodes that scripts know, by the ids they know them under. The document's is 0.</summary>
internal sealed class NodeTable
{
    private const int MostNodes = 200_000;

    private readonly Dictionary<int, INode> _nodes = [];
    private readonly Dictionary<INode, int> _ids = [];
    private int _nextId;

    public NodeTable(IDocument document) => IdOf(document);

    public int Count => _nodes.Count;

    public Dictionary<int, INode>.ValueCollection Nodes => _nodes.Values;

    public INode this[int id] => _nodes[id];

    public INode? Find(int id) => _nodes.GetValueOrDefault(id);

    public int? IdOf(INode? node)
    {
        if (node is null)
            return null;
        if (_ids.TryGetValue(node, out int id))
            return id;
        if (_ids.Count >= MostNodes)
            throw new InvalidOperationException("The page has too many nodes.");
        _nodes.Add(_nextId, node);
        _ids.Add(node, _nextId);
        return _nextId++;
    }

    public string IdsOf(IEnumerable<INode> nodes) => string.Join(',', nodes.Select(IdOf));

    /// <summary>A number that the nodes of one detached tree share; null for a node of the document.</summary>
    public int? DetachedTreeOf(int id)
    {
        INode root = this[id].GetRoot();
        return root is IDocument ? null : RuntimeHelpers.GetHashCode(root);
    }

    public void Forget(int id)
    {
        if (_nodes.Remove(id, out INode? node))
            _ids.Remove(node);
    }
}
