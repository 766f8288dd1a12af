using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// An element with the neighbours that selectors look at. The document would search for a sibling each time. Places are
/// made again for each styling of the page, so whoever hands them out may reset old ones.
/// </summary>
internal sealed class ElementPlace
{
    private ElementPlace? _previous;
    private int _number;

    public IElement Element { get; private set; } = null!;

    public ElementPlace? Parent { get; private set; }

    /// <summary>It and its siblings.</summary>
    public SiblingRun Run { get; private set; } = null!;

    public ElementPlace? Previous => _number != 0 ? _previous : Counted()._previous;

    /// <summary>Its place among its siblings, from 1.</summary>
    public int Number => _number != 0 ? _number : Counted()._number;

    /// <param name="previous">Null for the first sibling.</param>
    public ElementPlace Reset(IElement element, ElementPlace? parent, SiblingRun run, ElementPlace? previous)
    {
        (Element, Parent, Run, _previous, _number) = (element, parent, run, previous, (previous?._number ?? 0) + 1);
        return this;
    }

    /// <summary>For an element whose siblings are counted only when a selector asks for them.</summary>
    public ElementPlace ResetUncounted(IElement element, ElementPlace? parent, SiblingRun run)
    {
        (Element, Parent, Run, _previous, _number) = (element, parent, run, null, 0);
        return this;
    }

    private ElementPlace Counted()
    {
        Run.Count();
        return this;
    }

    /// <summary>Its siblings have been counted.</summary>
    public void Counted(ElementPlace? previous, int number) => (_previous, _number) = (previous, number);
}
