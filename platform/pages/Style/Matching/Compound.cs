using AngleSharp.Css;
using AngleSharp.Css.Dom;

namespace Tava.Platform.Pages;

/// <summary>The tests that a selector makes of one element. AngleSharp shows a selector's parts only to a visitor.</summary>
internal sealed class Compound : ISelectorVisitor
{
    private readonly List<ISelector> _tests = [];

    // AngleSharp would count the siblings again for each element, which is slow in a long list.
    private readonly List<(int Step, int Offset)> _series = [];

    public Compound(ISelector parsed) => Add(parsed);

    /// <summary>An id that the element must have, if one is named; likewise a class and a tag.</summary>
    public string? Id { get; private set; }

    public string? Class { get; private set; }

    public string? Tag { get; private set; }

    public bool HasPseudoElement { get; private set; }

    /// <summary>Set if the selector turns out to be several compounds, with <see cref="Combinators"/> between them.</summary>
    public IEnumerable<ISelector>? Chain { get; private set; }

    public string[] Combinators { get; private set; } = [];

    public bool Matches(ElementPlace place)
    {
        foreach (var (step, offset) in _series)
        {
            long distance = (long)place.Number - offset;
            if (distance != 0 && (distance * step <= 0 || distance % step != 0))
                return false;
        }

        foreach (ISelector test in _tests)
        {
            if (!test.Match(place.Element, null))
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
        if (name != "nth-child" || selector?.Text is not (null or "*"))
            return;

        _tests.RemoveAt(_tests.Count - 1);
        _series.Add((step, offset));
    }

    void ISelectorVisitor.Id(string value) => Id = value;

    void ISelectorVisitor.Class(string name) => Class = name;

    void ISelectorVisitor.Type(string name) => Tag = name == "*" ? null : name.ToLowerInvariant();

    void ISelectorVisitor.PseudoElement(string name) => HasPseudoElement = true;

    void ISelectorVisitor.Attribute(string name, string op, string? value) { }

    void ISelectorVisitor.PseudoClass(string name) { }

    void ISelectorVisitor.List(IEnumerable<ISelector> selectors) { }

    /// <summary>The selector is a test as it stands, unless its visit takes it out again for something better.</summary>
    private void Add(ISelector selector)
    {
        _tests.Add(selector);
        selector.Accept(this);
    }
}
