using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// An element with the neighbours that selectors look at. The document would search for a sibling each time. Places are
/// made again for each styling of the page, so whoever hands them out may reset old ones.
/// </summary>
internal sealed class ElementPlace
{
    public IElement Element { get; private set; } = null!;

    public ElementPlace? Parent { get; private set; }

    public ElementPlace? Previous { get; private set; }

    /// <summary>Its place among its siblings, from 1.</summary>
    public int Number { get; private set; }

    public ElementPlace Reset(IElement element, ElementPlace? parent, ElementPlace? previous)
    {
        (Element, Parent, Previous, Number) = (element, parent, previous, (previous?.Number ?? 0) + 1);
        return this;
    }
}
