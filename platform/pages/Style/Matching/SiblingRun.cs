using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// The element children of one node, as far as they have places. What selectors ask of them beyond their order is counted
/// once for all of them, so that a long list costs its length and not its square.
/// </summary>
internal sealed class SiblingRun
{
    private readonly List<ElementPlace> _places = [];
    private readonly Dictionary<string, int> _ofType = [];
    private readonly Dictionary<(Selector, int), EarlierMatch> _earlier = [];
    private PlaceStore _store = null!;
    private INode? _parent;
    private ElementPlace? _known;
    private int[]? _numbersOfType;
    private int _elements;

    /// <summary>Where a selector's compound first matched among these siblings, and how far it has been tried.</summary>
    /// <param name="FailsForAll">A try showed that no sibling can match, as they share their ancestors.</param>
    public readonly record struct EarlierMatch(int Tried, int First, bool FailsForAll);

    /// <param name="parent">Null for an element that has none.</param>
    public SiblingRun Reset(PlaceStore store, INode? parent)
    {
        (_store, _parent, _known, _numbersOfType, _elements) = (store, parent, null, null, -1);
        _places.Clear();
        _ofType.Clear();
        _earlier.Clear();
        return this;
    }

    /// <summary>The place of the sibling numbered <paramref name="number"/>, all of them having been counted.</summary>
    public ElementPlace this[int number] => _places[number - 1];

    /// <summary>Adds the next sibling, in order.</summary>
    public ElementPlace Add(ElementPlace place)
    {
        _places.Add(place);
        return place;
    }

    /// <summary>The one sibling whose place is known before the rest; they are found when a selector asks.</summary>
    public ElementPlace AddAlone(ElementPlace place) => _known = place;

    /// <summary>Finds the places of every sibling, when only one was known.</summary>
    public void Count()
    {
        if (_known is not { } known)
            return;
        _known = null;
        foreach (IElement element in Elements())
        {
            ElementPlace? previous = _places.Count > 0 ? _places[^1] : null;
            ElementPlace place = element == known.Element ? known : _store.Place(element, known.Parent, this, previous);
            place.Counted(previous, _places.Count + 1);
            _places.Add(place);
        }
    }

    /// <summary>How many elements the parent has.</summary>
    public int Length => _elements >= 0 ? _elements : _elements = Elements().Count();

    /// <summary>The element's number among the siblings of its type; from the end if asked.</summary>
    public int NumberOfType(ElementPlace place, bool fromEnd)
    {
        if (_numbersOfType is null)
        {
            _numbersOfType = new int[Length];
            int index = 0;
            foreach (IElement element in Elements())
            {
                _ofType[element.LocalName] = _ofType.GetValueOrDefault(element.LocalName) + 1;
                _numbersOfType[index++] = _ofType[element.LocalName];
            }
        }

        int number = _numbersOfType[place.Number - 1];
        return fromEnd ? _ofType[place.Element.LocalName] - number + 1 : number;
    }

    public EarlierMatch EarlierOf(Selector selector, int compound) => _earlier.GetValueOrDefault((selector, compound));

    public void SetEarlier(Selector selector, int compound, EarlierMatch match) => _earlier[(selector, compound)] = match;

    private IEnumerable<IElement> Elements()
    {
        if (_parent is null)
        {
            yield return _known?.Element ?? _places[0].Element;
            yield break;
        }

        INodeList nodes = _parent.ChildNodes;
        for (int i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] is IElement element)
                yield return element;
        }
    }
}
