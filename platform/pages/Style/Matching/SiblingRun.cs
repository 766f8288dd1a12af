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

    // For a step of a selector inside :has(): the siblings tried from the last one back, and the last that starts a match.
    private readonly Dictionary<(RelativeSelector, int), (int Lowest, int Last)> _later = [];

    // For each list of selectors that siblings are counted among: how many of the first 1, 2, … siblings match it.
    private readonly Dictionary<Selector[], List<int>> _among = [];
    private PlaceStore _store = null!;
    private INode? _parent;
    private ElementPlace? _known;
    private IElement? _last;
    private int[]? _numbersOfType;
    private int _elements;

    /// <summary>Where a selector's compound first matched among these siblings, and how far it has been tried.</summary>
    /// <param name="FailsForAll">A try showed that no sibling can match, as they share their ancestors.</param>
    public readonly record struct EarlierMatch(int Tried, int First, bool FailsForAll);

    /// <param name="parent">Null for an element that has none.</param>
    public SiblingRun Reset(PlaceStore store, INode? parent)
    {
        (_store, _parent, _known, _last, _numbersOfType, _elements) = (store, parent, null, null, null, -1);
        _places.Clear();
        _ofType.Clear();
        _earlier.Clear();
        _later.Clear();
        _among.Clear();
        return this;
    }

    /// <summary>The element that <c>:scope</c> names in this pass.</summary>
    public IElement? Scope => _store.Scope;

    public StepDeadline? Deadline => _store.Deadline;

    public PlaceStore Store => _store;

    /// <summary>The place of the sibling numbered <paramref name="number"/>, all of them having been counted.</summary>
    public ElementPlace this[int number] => _places[number - 1];

    /// <summary>How many siblings have places, from the first.</summary>
    public int Made => _places.Count;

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

    /// <summary>Whether no element comes after it. Unlike its number from the end, this needs no count of a long list.</summary>
    public bool IsLast(ElementPlace place) => place.Element == (_last ??= LastElement());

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

    /// <summary>The number of the element among the siblings that match one of <paramref name="among"/>.</summary>
    public int NumberAmong(ElementPlace place, Selector[] among, bool fromEnd)
    {
        if (!_among.TryGetValue(among, out List<int>? counts))
            _among[among] = counts = [];
        if (fromEnd)
            MakeTheRest();

        for (int through = fromEnd ? Length : place.Number; counts.Count < through;)
        {
            ElementPlace sibling = this[counts.Count + 1];
            bool matches = Array.Exists(among, selector => selector.Matches(sibling));
            counts.Add((counts.Count > 0 ? counts[^1] : 0) + (matches ? 1 : 0));
        }

        int before = place.Number > 1 ? counts[place.Number - 2] : 0;
        return fromEnd ? counts[^1] - before : counts[place.Number - 1];
    }

    public EarlierMatch EarlierOf(Selector selector, int compound) => _earlier.GetValueOrDefault((selector, compound));

    public void SetEarlier(Selector selector, int compound, EarlierMatch match) => _earlier[(selector, compound)] = match;

    /// <summary>
    /// Whether a sibling after the one numbered <paramref name="number"/> starts a match of a step inside <c>:has()</c>. The
    /// siblings are tried from the last one back, once for all of them.
    /// </summary>
    public bool LaterStart(RelativeSelector selector, int step, int number, Func<ElementPlace, bool> starts)
    {
        MakeTheRest();
        (int lowest, int last) = _later.GetValueOrDefault((selector, step), (Length + 1, 0));
        for (; last == 0 && lowest > number + 1; lowest--)
        {
            if (starts(this[lowest - 1]))
                last = lowest - 1;
        }

        _later[(selector, step)] = (lowest, last);
        return last > number;
    }

    /// <summary>Makes the places of the siblings after those made so far; the pass takes them up when it gets there.</summary>
    public void MakeTheRest()
    {
        Count();
        if (_places.Count == Length)
            return;

        int index = 0;
        foreach (IElement element in Elements())
        {
            if (++index > _places.Count)
                _places.Add(_store.Place(element, _places[^1].Parent, this, _places[^1]));
        }
    }

    private IElement LastElement()
    {
        INodeList? nodes = _parent?.ChildNodes;
        for (int i = (nodes?.Length ?? 0) - 1; i >= 0; i--)
        {
            if (nodes![i] is IElement element)
                return element;
        }

        return _known?.Element ?? _places[0].Element;
    }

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
