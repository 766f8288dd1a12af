using System.Runtime.InteropServices;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>The rules of one style sheet, converted once. Whatever is not understood is left out.</summary>
internal sealed class StyleSheet
{
    // Each rule is filed under one thing that an element must have, so an element is tried against few of them.
    private readonly Dictionary<RuleKey, RuleBucket> _bySubject = [];
    private readonly RuleBucket _others = new();
    private bool _namesIds, _namesClasses, _namesAttributes;

    private StyleSheet()
    {
    }

    /// <summary>How elements look when a page says nothing.</summary>
    public static StyleSheet Default { get; } = ReadDefault();

    /// <param name="resolveUrl">Makes an address in the sheet absolute; null refuses it.</param>
    public static StyleSheet Parse(string text, Func<string, string?> resolveUrl)
    {
        var sheet = new StyleSheet();
        int order = 0;
        foreach (var (selectors, declarations) in new SheetParser(resolveUrl).ParseRules(text))
        {
            foreach (Selector selector in Selector.Split(selectors))
                sheet.BucketFor(selector.Subject).Add(new Rule(selector, declarations, order++));
        }

        return sheet;
    }

    /// <summary>Adds the rules that apply to the element, in no order.</summary>
    public void Match(ElementPlace place, Ancestry ancestry, List<Rule> matched)
    {
        int start = matched.Count, kept = start;
        AddCandidates(place.Element, ancestry, matched);
        for (int i = start; i < matched.Count; i++)
        {
            if (matched[i].Selector.Matches(place))
                matched[kept++] = matched[i];
        }

        matched.RemoveRange(kept, matched.Count - kept);
    }

    /// <summary>Adds the rules filed under what the element and its ancestors have: the only ones that it can match.</summary>
    public void AddCandidates(IElement element, Ancestry ancestry, List<Rule> candidates)
    {
        _others.AddCandidates(ancestry, candidates);
        if (_bySubject.Count == 0)
            return;

        // Most sheets name no ids and no attributes, and reading them is not free.
        if (_namesIds && element.Id is { Length: > 0 } id)
            AddCandidates(RuleKey.Id(id), ancestry, candidates);
        if (_namesClasses && element.ClassName is not null)
        {
            ITokenList classes = element.ClassList;
            for (int i = 0; i < classes.Length; i++)
                AddCandidates(RuleKey.Class(classes[i]), ancestry, candidates);
        }

        AddCandidates(RuleKey.Tag(element.LocalName), ancestry, candidates);
        if (_namesAttributes)
        {
            INamedNodeMap attributes = element.Attributes;
            for (int i = 0; i < attributes.Length; i++)
                AddCandidates(RuleKey.Attribute(attributes[i]!.LocalName), ancestry, candidates);
        }
    }

    private static StyleSheet ReadDefault()
    {
        using var reader = new StreamReader(typeof(StyleSheet).Assembly.GetManifestResourceStream("default.css")!);
        return Parse(reader.ReadToEnd(), _ => null);
    }

    private void AddCandidates(RuleKey key, Ancestry ancestry, List<Rule> candidates) =>
        _bySubject.GetValueOrDefault(key)?.AddCandidates(ancestry, candidates);

    private RuleBucket BucketFor(Compound subject)
    {
        RuleKey? key = RuleKey.Of(subject) ?? (subject.Attribute is { } name ? RuleKey.Attribute(name) : null);
        if (key is not { } found)
            return _others;
        _namesIds |= found.Kind == '#';
        _namesClasses |= found.Kind == '.';
        _namesAttributes |= found.Kind == '[';
        return CollectionsMarshal.GetValueRefOrAddDefault(_bySubject, found, out _) ??= new();
    }
}
