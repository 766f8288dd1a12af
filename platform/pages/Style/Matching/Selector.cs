using AngleSharp.Css;
using AngleSharp.Css.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// One selector of a rule. AngleSharp tests each compound; the walk along the combinators is ours, so that it gives up early
/// and cannot take exponential time in a deep page.
/// </summary>
internal sealed class Selector : ISelectorVisitor
{
    private const int MostCompounds = 32;

    private ISelector[] _compounds;
    private string[] _combinators = [];
    private bool _hasPseudoElement;

    private Selector(ISelector parsed)
    {
        _compounds = [parsed];
        Specificity = parsed.Specificity;
        parsed.Accept(this);
    }

    private enum Outcome
    {
        Matches,
        FailsHere,
        FailsForEarlierSiblings,
        FailsForAllAncestors,
    }

    public Priority Specificity { get; }

    /// <summary>An id that the element must have, if the selector names one; likewise a class and a tag.</summary>
    public string? Id { get; private set; }

    public string? Class { get; private set; }

    public string? Tag { get; private set; }

    /// <summary>The selectors of a list, less those that can match nothing we show.</summary>
    public static IEnumerable<Selector> Split(ISelector parsed) =>
        (parsed is IMultiSelector and IEnumerable<ISelector> list ? list : [parsed])
            .Select(each => new Selector(each))
            .Where(each => !each._hasPseudoElement && each._compounds.Length <= MostCompounds);

    public bool Matches(ElementPlace place) => Match(place, _compounds.Length - 1) == Outcome.Matches;

    void ISelectorVisitor.Combinator(IEnumerable<ISelector> selectors, IEnumerable<string> symbols)
    {
        (_compounds, _combinators) = ([.. selectors], [.. symbols]);
        _compounds[^1].Accept(this);
    }

    void ISelectorVisitor.Many(IEnumerable<ISelector> selectors)
    {
        foreach (ISelector selector in selectors)
            selector.Accept(this);
    }

    void ISelectorVisitor.Id(string value) => Id = value;

    void ISelectorVisitor.Class(string name) => Class = name;

    void ISelectorVisitor.Type(string name) => Tag = name == "*" ? null : name.ToLowerInvariant();

    void ISelectorVisitor.PseudoElement(string name) => _hasPseudoElement = true;

    void ISelectorVisitor.Attribute(string name, string op, string? value) { }

    void ISelectorVisitor.Child(string name, int step, int offset, ISelector selector) { }

    void ISelectorVisitor.PseudoClass(string name) { }

    void ISelectorVisitor.List(IEnumerable<ISelector> selectors) { }

    private Outcome Match(ElementPlace place, int index)
    {
        if (!_compounds[index].Match(place.Element, null))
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
