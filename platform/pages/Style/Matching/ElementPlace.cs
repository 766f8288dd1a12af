using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>An element with the neighbours that selectors look at. The document would search for a sibling each time.</summary>
internal sealed class ElementPlace(IElement element, ElementPlace? parent, ElementPlace? previous)
{
    public IElement Element { get; } = element;

    public ElementPlace? Parent { get; } = parent;

    public ElementPlace? Previous { get; } = previous;

    /// <summary>Its place among its siblings, from 1.</summary>
    public int Number { get; } = (previous?.Number ?? 0) + 1;
}
