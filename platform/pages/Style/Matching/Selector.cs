using AngleSharp.Css;
using AngleSharp.Css.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// One selector of a rule. The walk along its combinators is ours, so that it gives up early and cannot take exponential time
/// in a deep page, nor the square of a long list's length.
/// </summary>
internal sealed class Selector
{
    private const int MostCompounds = 32;

    private readonly Compound[] _compounds;
    private readonly char[] _combinators;

    private Selector(ISelector parsed)
    {
        var whole = new Compound(parsed);
        _compounds = whole.Chain is { } chain ? [.. chain.Select(link => new Compound(link))] : [whole];
        _combinators = [.. whole.Combinators.Select(symbol => symbol is [var only] ? only : ' ')];
        Specificity = parsed.Specificity;
    }

    private enum Outcome
    {
        Matches,
        FailsHere,
        FailsForEarlierSiblings,
        FailsForAllAncestors,
    }

    public Priority Specificity { get; }

    /// <summary>The part that the styled element itself must match.</summary>
    public Compound Subject => _compounds[^1];

    /// <summary>The compounds that an ancestor of the element must match, nearest first.</summary>
    public IEnumerable<Compound> Ancestors
    {
        get
        {
            for (int i = _combinators.Length - 1; i >= 0; i--)
            {
                // What stands before a descendant or child combinator is an ancestor of whatever stands after it, and so of
                // the element: the elements that sibling combinators reach share the element's ancestors.
                if (_combinators[i] is '>' or ' ')
                    yield return _compounds[i];
            }
        }
    }

    /// <summary>The selectors of a list, less those that can match nothing we show.</summary>
    public static IEnumerable<Selector> Split(ISelector parsed) =>
        (parsed is IMultiSelector and IEnumerable<ISelector> list ? list : [parsed])
            .Select(each => new Selector(each))
            .Where(each => each._compounds.Length is > 0 and <= MostCompounds && !each.Subject.HasPseudoElement);

    public bool Matches(ElementPlace place) => Match(place, _compounds.Length - 1) == Outcome.Matches;

    private Outcome Match(ElementPlace place, int index)
    {
        // Each try of a compound counts, since combinators and the lists inside :not() and :is() try many.
        place.Run.Deadline?.Step();
        if (!_compounds[index].Matches(place))
            return Outcome.FailsHere;
        if (index == 0)
            return Outcome.Matches;

        switch (_combinators[index - 1])
        {
            case '+':
                return place.Previous is { } previous ? Match(previous, index - 1) : Outcome.FailsForEarlierSiblings;
            case '~':
                return MatchEarlier(place, index - 1);
            case '>':
                Outcome outcome = place.Parent is { } parent ? Match(parent, index - 1) : Outcome.FailsForAllAncestors;
                return outcome is Outcome.Matches or Outcome.FailsForAllAncestors ? outcome : Outcome.FailsForEarlierSiblings;
            default:
                for (ElementPlace? ancestor = place.Parent; ancestor is not null; ancestor = ancestor.Parent)
                {
                    outcome = Match(ancestor, index - 1);
                    if (outcome is Outcome.Matches or Outcome.FailsForAllAncestors)
                        return outcome;
                }

                return Outcome.FailsForAllAncestors;
        }
    }

    /// <summary>
    /// Whether an earlier sibling matches the compounds up to <paramref name="index"/>. Its siblings share what was found for
    /// earlier ones, so each sibling is tried once for all of them.
    /// </summary>
    private Outcome MatchEarlier(ElementPlace place, int index)
    {
        SiblingRun run = place.Run;
        int number = place.Number;
        SiblingRun.EarlierMatch known = run.EarlierOf(this, index), found = known;
        while (found is { First: 0, FailsForAll: false } && found.Tried < number - 1)
        {
            ElementPlace sibling = run[found.Tried + 1];
            found = Match(sibling, index) switch
            {
                Outcome.Matches => found with { Tried = found.Tried + 1, First = sibling.Number },
                Outcome.FailsForAllAncestors => found with { Tried = found.Tried + 1, FailsForAll = true },
                _ => found with { Tried = found.Tried + 1 },
            };
        }

        if (found != known)
            run.SetEarlier(this, index, found);
        return found.First is > 0 && found.First < number ? Outcome.Matches
            : found.FailsForAll ? Outcome.FailsForAllAncestors
            : Outcome.FailsForEarlierSiblings;
    }
}
