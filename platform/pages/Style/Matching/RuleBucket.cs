using System.Runtime.InteropServices;

namespace Tava.Platform.Pages;

/// <summary>
/// The rules filed under one key of their subject, filed again under a key that an ancestor of the element must have, so that
/// a rule is tried only on elements that can match it.
/// </summary>
internal sealed class RuleBucket
{
    private readonly List<Rule> _anyAncestry = [];
    private readonly Dictionary<RuleKey, List<Rule>> _byAncestor = [];

    public void Add(Rule rule)
    {
        // An id says the most, a tag the least.
        RuleKey[] keys = [.. rule.Selector.Ancestors.Select(RuleKey.Of).OfType<RuleKey>()];
        if (keys.Length > 0)
            (CollectionsMarshal.GetValueRefOrAddDefault(_byAncestor, keys.MinBy(key => "#.<".IndexOf(key.Kind)), out _) ??= []).Add(rule);
        else
            _anyAncestry.Add(rule);
    }

    /// <summary>Adds the rules that apply to the element, in no order.</summary>
    public void Match(ElementPlace place, Ancestry ancestry, List<Rule> matched)
    {
        Try(_anyAncestry, place, matched);
        if (_byAncestor.Count == 0)
            return;

        // Whichever is shorter is walked: the keys of the ancestors, or those of the rules.
        if (_byAncestor.Count <= ancestry.Count)
        {
            foreach (var (key, rules) in _byAncestor)
            {
                if (ancestry.Contains(key))
                    Try(rules, place, matched);
            }
        }
        else
        {
            foreach (RuleKey key in ancestry.Keys)
            {
                if (_byAncestor.TryGetValue(key, out List<Rule>? rules))
                    Try(rules, place, matched);
            }
        }
    }

    private static void Try(List<Rule> rules, ElementPlace place, List<Rule> matched)
    {
        foreach (Rule rule in CollectionsMarshal.AsSpan(rules))
        {
            if (rule.Selector.Matches(place))
                matched.Add(rule);
        }
    }
}
