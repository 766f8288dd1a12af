using AngleSharp.Css;
using AngleSharp.Css.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// One selector of a rule. The walk along its combinators is ours, so that it gives up early and cannot take exponential time
/// in a deep page.
/// </summary>
internal sealed class Selector
{
    private const int MostCompounds = 32;

    private readonly Compound[] _compounds;
    private readonly string[] _combinators;

    private Selector(ISelector parsed)
    {
        var whole = new Compound(parsed);
        _compounds = whole.Chain is { } chain ? [.. chain.Select(link => new Compound(link))] : [whole];
        _combinators = whole.Combinators;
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

    /// <summary>The selectors of a list, less those that can match nothing we show.</summary>
    public static IEnumerable<Selector> Split(ISelector parsed) =>
        (parsed is IMultiSelector and IEnumerable<ISelector> list ? list : [parsed])
            .Select(each => new Selector(each))
            .Where(each => each._compounds.Length is > 0 and <= MostCompounds && !each.Subject.HasPseudoElement);

    public bool Matches(ElementPlace place) => Match(place, _compounds.Length - 1) == Outcome.Matches;

    private Outcome Match(ElementPlace place, int index)
    {
        if (!_compounds[index].Matches(place))
            return Outcome.FailsHere;
        if (index == 0)
            return Outcome.Matches;

        string combinator = _combinators[index - 1];
        bool sideways = combinator is "+" or "~";
        while ((sideways ? place.Previous : place.Parent) is { } next)
        {
            Outcome outcome = Match(place = next, index - 1);
            if (outcome is Outcome.Matches or Outcome.FailsForAllAncestors || combinator == "+")
                return outcome;
            if (combinator == ">" || (sideways && outcome == Outcome.FailsForEarlierSiblings))
                return Outcome.FailsForEarlierSiblings;
        }

        return sideways ? Outcome.FailsForEarlierSiblings : Outcome.FailsForAllAncestors;
    }
}
