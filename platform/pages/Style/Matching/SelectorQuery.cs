using AngleSharp.Css.Parser;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// Finds what a script's selector matches with the matching of style sheets, which costs what it touches: AngleSharp's own
/// counts the siblings again for each element. Long work asks now and then whether it should stop.
/// </summary>
/// <param name="checkTime">Throws when the work should stop.</param>
internal sealed class SelectorQuery(Action checkTime)
{
    private const int ElementsBetweenChecks = 256;

    private readonly PlaceStore _places = new();
    private readonly CssSelectorParser _parser = new();
    private int _visited;

    /// <summary>The elements under <paramref name="scope"/> that match, in document order.</summary>
    public List<IElement> All(INode scope, string selector)
    {
        List<IElement> found = [];
        Walk(scope, Parse(selector), found, firstOnly: false);
        return found;
    }

    public IElement? First(INode scope, string selector)
    {
        List<IElement> found = [];
        Walk(scope, Parse(selector), found, firstOnly: true);
        return found.FirstOrDefault();
    }

    public bool Matches(IElement element, string selector)
    {
        Selector[] selectors = Parse(selector);
        _places.Begin();
        _places.Scope = element;
        ElementPlace place = PlaceOf(element);
        bool matches = selectors.Any(each => each.Matches(place));
        _places.DropLeftovers();
        return matches;
    }

    private Selector[] Parse(string selector) =>
        _parser.ParseSelector(selector) is { } parsed ? [.. Selector.Split(parsed)]
            : throw new ArgumentException($"'{selector}' is not a valid selector.");

    private void Walk(INode scope, Selector[] selectors, List<IElement> found, bool firstOnly)
    {
        _places.Begin();
        _places.Scope = scope as IElement;
        try
        {
            Under(scope, scope is IElement element ? PlaceOf(element) : null);
        }
        finally
        {
            _places.DropLeftovers();
        }

        // True once the first is found, when only that is wanted.
        bool Under(INode parent, ElementPlace? parentPlace)
        {
            SiblingRun? run = null;
            ElementPlace? previous = null;
            INodeList nodes = parent.ChildNodes;
            for (int i = 0; i < nodes.Length; i++)
            {
                if (nodes[i] is not IElement child)
                    continue;
                if (++_visited % ElementsBetweenChecks == 0)
                    checkTime();

                ElementPlace place = previous = _places.Next(child, parentPlace, run ??= _places.Run(parent), previous);
                if (selectors.Any(each => each.Matches(place)))
                {
                    found.Add(child);
                    if (firstOnly)
                        return true;
                }

                if (child.HasChildNodes && Under(child, place))
                    return true;
            }

            return false;
        }
    }

    /// <summary>The place of an element and of its ancestors, whose siblings are counted only if a selector asks.</summary>
    private ElementPlace PlaceOf(IElement element) =>
        _places.Alone(element, element.ParentElement is { } parent ? PlaceOf(parent) : null, _places.Run(element.Parent));
}
