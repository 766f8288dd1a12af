using System.Runtime.InteropServices;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>The rules of one style sheet, converted once. Whatever is not understood is left out.</summary>
internal sealed class StyleSheet
{
    // Each rule is filed under one thing that an element must have, so an element is tried against few of them.
    private readonly Dictionary<string, List<Rule>> _byId = [], _byClass = [], _byTag = [];
    private readonly List<Rule> _others = [];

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
                sheet.ListFor(selector.Subject).Add(new Rule(selector, declarations, order++));
        }

        return sheet;
    }

    /// <summary>Adds the rules that apply to the element, in no order.</summary>
    public void Match(ElementPlace place, List<Rule> matched)
    {
        IElement element = place.Element;
        Try(_others);
        Try(_byTag.GetValueOrDefault(element.LocalName));
        if (_byId.Count > 0 && element.Id is { } id)
            Try(_byId.GetValueOrDefault(id));
        if (_byClass.Count > 0 && element.ClassName is not null)
        {
            ITokenList classes = element.ClassList;
            for (int i = 0; i < classes.Length; i++)
                Try(_byClass.GetValueOrDefault(classes[i]));
        }

        void Try(List<Rule>? rules)
        {
            foreach (Rule rule in CollectionsMarshal.AsSpan(rules))
            {
                if (rule.Selector.Matches(place))
                    matched.Add(rule);
            }
        }
    }

    private static StyleSheet ReadDefault()
    {
        using var reader = new StreamReader(typeof(StyleSheet).Assembly.GetManifestResourceStream("default.css")!);
        return Parse(reader.ReadToEnd(), _ => null);
    }

    private List<Rule> ListFor(Compound subject)
    {
        return Under(_byId, subject.Id) ?? Under(_byClass, subject.Class) ?? Under(_byTag, subject.Tag) ?? _others;

        static List<Rule>? Under(Dictionary<string, List<Rule>> index, string? key) =>
            key is null ? null : CollectionsMarshal.GetValueRefOrAddDefault(index, key, out _) ??= [];
    }
}
