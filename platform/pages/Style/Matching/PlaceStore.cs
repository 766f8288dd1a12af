using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Hands out places and runs of siblings for one pass over a document, taking up those of the pass before.</summary>
internal sealed class PlaceStore
{
    private readonly List<ElementPlace> _places = [];
    private readonly List<SiblingRun> _runs = [];
    private readonly Dictionary<IElement, SiblingRun> _children = [];
    private int _placesTaken, _runsTaken;

    /// <summary>The element that a script's query starts from, which <c>:scope</c> names; null for style sheets.</summary>
    public IElement? Scope { get; set; }

    /// <summary>What the matching of a pass of styling reads as it goes; null for a script's query.</summary>
    public StepDeadline? Deadline { get; set; }

    /// <summary>Starts a pass. The places and runs of the last one are no longer valid.</summary>
    public void Begin()
    {
        (_placesTaken, _runsTaken) = (0, 0);
        _children.Clear();
    }

    /// <summary>What a smaller pass leaves over would keep removed elements alive.</summary>
    public void DropLeftovers()
    {
        _places.RemoveRange(_placesTaken, _places.Count - _placesTaken);
        _runs.RemoveRange(_runsTaken, _runs.Count - _runsTaken);
        _children.Clear();
    }

    /// <summary>The places of an element's children, all made, once in a pass however often <c>:has()</c> looks there.</summary>
    public SiblingRun ChildrenOf(ElementPlace parent)
    {
        if (_children.TryGetValue(parent.Element, out SiblingRun? known))
            return known;
        SiblingRun run = _children[parent.Element] = Run(parent.Element);
        ElementPlace? previous = null;
        INodeList nodes = parent.Element.ChildNodes;
        for (int i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] is IElement child)
                previous = run.Add(Place(child, parent, run, previous));
        }

        return run;
    }

    /// <summary>The children of <paramref name="parent"/>; null for an element without one.</summary>
    public SiblingRun Run(INode? parent)
    {
        if (_runsTaken == _runs.Count)
            _runs.Add(new());
        return _runs[_runsTaken++].Reset(this, parent);
    }

    /// <summary>The place of the sibling after <paramref name="previous"/>, or of the first one.</summary>
    public ElementPlace Next(IElement element, ElementPlace? parent, SiblingRun run, ElementPlace? previous)
    {
        // A selector that counts from the end may have made it already.
        int number = (previous?.Number ?? 0) + 1;
        return run.Made >= number ? run[number] : run.Add(Place(element, parent, run, previous));
    }

    /// <summary>The place of an element whose siblings are counted only if a selector asks for them.</summary>
    public ElementPlace Alone(IElement element, ElementPlace? parent, SiblingRun run) =>
        run.AddAlone(Take().ResetUncounted(element, parent, run));

    /// <summary>A place that its run files itself.</summary>
    public ElementPlace Place(IElement element, ElementPlace? parent, SiblingRun run, ElementPlace? previous) =>
        Take().Reset(element, parent, run, previous);

    private ElementPlace Take()
    {
        if (_placesTaken == _places.Count)
            _places.Add(new());
        return _places[_placesTaken++];
    }
}
