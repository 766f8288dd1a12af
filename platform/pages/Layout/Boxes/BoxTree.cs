using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// The outcome of one layout. The next layout takes up its boxes for the new tree, so nothing may keep a box across layouts:
/// scroll offsets and the like are kept by element.
/// </summary>
internal sealed class BoxTree(Box viewport, Box? backgroundSource, Dictionary<IElement, Box> boxes)
{
    /// <summary>The root: a scroll container of the window's size, which has taken over the overflow of html or body.</summary>
    public Box Viewport { get; } = viewport;

    /// <summary>The box of html or body whose background covers the whole viewport in place of its own bounds.</summary>
    public Box? BackgroundSource { get; } = backgroundSource;

    /// <summary>Null for an element that is not displayed.</summary>
    public Box? BoxOf(IElement element) => boxes.GetValueOrDefault(element);
}
