using AngleSharp.Css.Dom;
using AngleSharp.Css.Parser;

namespace Tava.Platform.Pages;

/// <summary>
/// One selector inside <c>:has()</c>, matched from the element that holds it towards its siblings and descendants. What a
/// sibling combinator finds is kept for all the siblings, so that a long list costs its length and not its square.
/// </summary>
internal sealed class RelativeSelector
{
    // The parser writes the element that :has() stands on as :scope in front of a leading combinator.
    private const string Anchor = ":scope";

    private readonly Func<ElementPlace, bool>[] _steps;
    private readonly char[] _combinators;

    private RelativeSelector(Func<ElementPlace, bool>[] steps, char[] combinators) =>
        (_steps, _combinators) = (steps, combinators);

    /// <summary>What <c>:has()</c> holds, as selectors of our own; null if any would not match as AngleSharp's does.</summary>
    public static RelativeSelector[]? ListOf(string pseudoClass)
    {
        if (!pseudoClass.StartsWith("has(", StringComparison.Ordinal) || !pseudoClass.EndsWith(')'))
            return null;
        if (new CssSelectorParser().ParseSelector(pseudoClass[4..^1]) is not { } parsed)
            return null;

        List<RelativeSelector> list = [];
        foreach (ISelector item in parsed is IMultiSelector and IEnumerable<ISelector> items ? items : [parsed])
        {
            // The parser's text of a later selector in the list may leave out its leading combinator, so it would mean another.
            if (Of(item, first: list.Count == 0) is not { } relative)
                return null;
            list.Add(relative);
        }

        return [.. list];
    }

    /// <summary>Whether an element that <paramref name="anchor"/> reaches matches the whole selector.</summary>
    public bool Matches(ElementPlace anchor) => Reaches(anchor, 0);

    private static RelativeSelector? Of(ISelector item, bool first)
    {
        var whole = new Compound(item);
        ISelector[] chain = whole.Chain is { } links ? [.. links] : [item];

        Compound[] compounds = [.. chain.Select(link => new Compound(link))];

        // Without a leading combinator AngleSharp looks for a descendant that matches the selector as it stands.
        if (chain[0].Text != Anchor)
        {
            return first && !compounds.Any(compound => compound.NamesScope) && Selector.Split(item).SingleOrDefault() is { } selector
                ? new([selector.Matches], [' '])
                : null;
        }

        compounds = compounds[1..];
        if (compounds.Length == 0 || compounds.Any(compound => compound.NamesScope || compound.HasPseudoElement || compound.Chain is not null))
            return null;
        return new([.. compounds.Select(compound => (Func<ElementPlace, bool>)compound.Matches)],
            [.. whole.Combinators.Select(symbol => symbol is [var only] ? only : ' ')]);
    }

    /// <summary>Whether what the combinator before step <paramref name="index"/> reaches from the place starts a match.</summary>
    private bool Reaches(ElementPlace from, int index)
    {
        switch (_combinators[index])
        {
            case '+':
                from.Run.MakeTheRest();
                return from.Number < from.Run.Length && Starts(from.Run[from.Number + 1], index);
            case '~':
                return from.Run.LaterStart(this, index, from.Number, sibling => Starts(sibling, index));
            case '>':
                SiblingRun children = from.Run.Store.ChildrenOf(from);
                for (int number = 1; number <= children.Made; number++)
                {
                    if (Starts(children[number], index))
                        return true;
                }

                return false;
            default:
                Stack<ElementPlace> open = new([from]);
                while (open.TryPop(out ElementPlace? place))
                {
                    if (place != from && Starts(place, index))
                        return true;
                    SiblingRun below = from.Run.Store.ChildrenOf(place);
                    for (int number = below.Made; number >= 1; number--)
                        open.Push(below[number]);
                }

                return false;
        }
    }

    private bool Starts(ElementPlace place, int index)
    {
        place.Run.Deadline?.Step();
        return _steps[index](place) && (index == _steps.Length - 1 || Reaches(place, index + 1));
    }
}
