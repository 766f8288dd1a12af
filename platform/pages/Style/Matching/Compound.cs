using System.Runtime.InteropServices;
using AngleSharp.Css;
using AngleSharp.Css.Dom;
using AngleSharp.Css.Parser;

namespace Tava.Platform.Pages;

/// <summary>The tests that a selector makes of one element. AngleSharp shows a selector's parts only to a visitor.</summary>
internal sealed class Compound : ISelectorVisitor
{
    private readonly List<ISelector> _tests = [];

    // AngleSharp would count the siblings again for each element, which takes the square of a long list's length.
    private readonly List<Position> _positions = [];

    // AngleSharp would match what :not() and :is() hold in its own way, which is as slow for combinators among siblings.
    private readonly List<(Selector[] Selectors, bool Negated)> _lists = [];

    // AngleSharp would walk the siblings after each element again for :has(), and the whole subtree for each ancestor.
    private readonly List<RelativeSelector[]> _has = [];

    private bool _walksTree;

    public Compound(ISelector parsed) => Add(parsed);

    /// <summary>An id that the element must have, if one is named; likewise a class, a tag and an attribute.</summary>
    public string? Id { get; private set; }

    public string? Class { get; private set; }

    public string? Tag { get; private set; }

    public string? Attribute { get; private set; }

    public bool HasPseudoElement { get; private set; }

    /// <summary>Whether it tests for <c>:scope</c> itself, not within what a pseudo-class holds.</summary>
    public bool NamesScope { get; private set; }

    /// <summary>Set if the selector turns out to be several compounds, with <see cref="Combinators"/> between them.</summary>
    public IEnumerable<ISelector>? Chain { get; private set; }

    public string[] Combinators { get; private set; } = [];

    public bool Matches(ElementPlace place)
    {
        foreach (Position position in CollectionsMarshal.AsSpan(_positions))
        {
            if (!position.Holds(place))
                return false;
        }

        foreach (ISelector test in CollectionsMarshal.AsSpan(_tests))
        {
            bool holds = test.Match(place.Element, place.Run.Scope);

            // AngleSharp's own tests of the tree, such as :has(), walk as far as the page is long, each time.
            if (_walksTree)
                place.Run.Deadline?.Read();
            if (!holds)
                return false;
        }

        foreach (var (selectors, negated) in CollectionsMarshal.AsSpan(_lists))
        {
            if (AnyMatches(selectors, place) == negated)
                return false;
        }

        foreach (RelativeSelector[] list in CollectionsMarshal.AsSpan(_has))
        {
            if (!Array.Exists(list, selector => selector.Matches(place)))
                return false;
        }

        return true;
    }

    void ISelectorVisitor.Combinator(IEnumerable<ISelector> selectors, IEnumerable<string> symbols) =>
        (Chain, Combinators) = (selectors, [.. symbols]);

    void ISelectorVisitor.Many(IEnumerable<ISelector> selectors)
    {
        _tests.RemoveAt(_tests.Count - 1);
        foreach (ISelector selector in selectors)
            Add(selector);
    }

    void ISelectorVisitor.Child(string name, int step, int offset, ISelector selector)
    {
        bool fromEnd = name is "nth-last-child" or "nth-last-of-type";
        bool ofType = name is "nth-of-type" or "nth-last-of-type";
        bool counted = name is "nth-child" or "nth-last-child" or "nth-of-type" or "nth-last-of-type";
        Selector[]? among = null;
        if (!counted || (selector?.Text is not (null or "*") && (ofType || (among = Ours(selector)) is null)))
            return;

        _tests.RemoveAt(_tests.Count - 1);
        _positions.Add(new(step, offset, fromEnd, ofType, among));
    }

    void ISelectorVisitor.Id(string value) => Id = value;

    void ISelectorVisitor.Class(string name) => Class = name;

    void ISelectorVisitor.Type(string name) => Tag = name == "*" ? null : name;

    void ISelectorVisitor.PseudoElement(string name) => HasPseudoElement = true;

    void ISelectorVisitor.Attribute(string name, string op, string? value) => Attribute = name;

    void ISelectorVisitor.PseudoClass(string name)
    {
        Position[] positions = name switch
        {
            "first-child" => [Position.First(ofType: false)],
            "last-child" => [Position.Last(ofType: false)],
            "only-child" => [Position.First(ofType: false), Position.Last(ofType: false)],
            "first-of-type" => [Position.First(ofType: true)],
            "last-of-type" => [Position.Last(ofType: true)],
            "only-of-type" => [Position.First(ofType: true), Position.Last(ofType: true)],
            _ => [],
        };

        if (positions.Length > 0)
        {
            _tests.RemoveAt(_tests.Count - 1);
            _positions.AddRange(positions);
        }
        else if (Inner(name) is { } list)
        {
            _tests.RemoveAt(_tests.Count - 1);
            _lists.Add(list);
        }
        else if (RelativeSelector.ListOf(name) is { } relative)
        {
            _tests.RemoveAt(_tests.Count - 1);
            _has.Add(relative);
        }
        else
        {
            _walksTree |= name.Contains('(');
            NamesScope |= name == "scope";
        }
    }

    void ISelectorVisitor.List(IEnumerable<ISelector> selectors) { }

    /// <summary>The selector is a test as it stands, unless its visit takes it out again for something better.</summary>
    private void Add(ISelector selector)
    {
        _tests.Add(selector);
        selector.Accept(this);
    }

    private static bool AnyMatches(Selector[] selectors, ElementPlace place)
    {
        foreach (Selector selector in selectors)
        {
            if (selector.Matches(place))
                return true;
        }

        return false;
    }

    /// <summary>What <c>:not()</c>, <c>:is()</c> or <c>:where()</c> holds, as selectors of our own.</summary>
    private static (Selector[], bool Negated)? Inner(string name)
    {
        int open = name.IndexOf('(');
        if (open < 0 || !name.EndsWith(')') || name[..open] is not ("not" or "is" or "where"))
            return null;
        return new CssSelectorParser().ParseSelector(name[(open + 1)..^1]) is { } parsed && Ours(parsed) is { } selectors
            ? (selectors, name[..open] == "not")
            : null;
    }

    /// <summary>A list as selectors of our own; null if any would not match as AngleSharp's does.</summary>
    private static Selector[]? Ours(ISelector parsed)
    {
        int count = parsed is IMultiSelector and IEnumerable<ISelector> list ? list.Count() : 1;
        Selector[] selectors = [.. Selector.Split(parsed)];
        return selectors.Length == count ? selectors : null;
    }

    /// <summary>A test of the element's number among its siblings: <c>step × n + offset</c> for some n ≥ 0.</summary>
    /// <param name="Among">Counts only the siblings that match one of these, which the element must too.</param>
    private readonly record struct Position(int Step, int Offset, bool FromEnd, bool OfType, Selector[]? Among = null)
    {
        public static Position First(bool ofType) => new(0, 1, FromEnd: false, ofType);

        public static Position Last(bool ofType) => new(0, 1, FromEnd: true, ofType);

        public bool Holds(ElementPlace place)
        {
            if (Among is not null && !AnyMatches(Among, place))
                return false;
            if (FromEnd && Step == 0 && Offset == 1 && !OfType && Among is null)
                return place.Run.IsLast(place);
            int number = Among is not null ? place.Run.NumberAmong(place, Among, FromEnd)
                : OfType ? place.Run.NumberOfType(place, FromEnd)
                : FromEnd ? place.Run.Length - place.Number + 1
                : place.Number;
            long distance = (long)number - Offset;
            return distance == 0 || (distance * Step > 0 && distance % Step == 0);
        }
    }
}
