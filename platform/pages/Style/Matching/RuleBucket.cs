using System.Runtime.InteropServices;

namespace Tava.Platform.Pages;

/// <summary>
/// The rules filed under one key of their subject, filed again under a key that an ancestor of the element must have, so that
/// a rule is tried only on elements that can match it.
/// </summary>
internal sealed class RuleBucket
{
    private readonly List<Rule> _anyAncestry = [];

    // With the other keys that ancestors must have.
    private readonly Dictionary<RuleKey, List<(Rule Rule, RuleKey[] Others)>> _byAncestor = [];

    public void Add(Rule rule)
    {
        RuleKey[] keys = [.. rule.Selector.Ancestors.Select(RuleKey.Of).OfType<RuleKey>().Distinct()];
        if (keys.Length == 0)
        {
            _anyAncestry.Add(rule);
            return;
        }

        // An id says the most, a tag the least.
        RuleKey filed = keys.MinBy(key => "#.<".IndexOf(key.Kind));
        var rules = CollectionsMarshal.GetValueRefOrAddDefault(_byAncestor, filed, out _) ??= [];
        rules.Add((rule, [.. keys.Where(key => key != filed)]));
    }

    /// <summary>Adds the rules worth trying on an element whose ancestors have the keys of <paramref name="ancestry"/>.</summary>
    public void AddCandidates(Ancestry ancestry, List<Rule> candidates)
    {
        foreach (Rule rule in CollectionsMarshal.AsSpan(_anyAncestry))
            candidates.Add(rule);
        if (_byAncestor.Count == 0)
            return;

        // Whichever is shorter is walked: the keys of the ancestors, or those of the rules.
        if (_byAncestor.Count <= ancestry.Count)
        {
            foreach (var (key, rules) in _byAncestor)
            {
                if (ancestry.Contains(key))
                    AddPresent(rules, ancestry, candidates);
            }
        }
        else
        {
            foreach (RuleKey key in ancestry.Keys)
            {
                if (_byAncestor.TryGetValue(key, out var rules))
                    AddPresent(rules, ancestry, candidates);
            }
        }
    }

    private static void AddPresent(List<(Rule Rule, RuleKey[] Others)> rules, Ancestry ancestry, List<Rule> candidates)
    {
        foreach (var (rule, others) in CollectionsMarshal.AsSpan(rules))
        {
            if (ancestry.ContainsAll(others))
                candidates.Add(rule);
        }
    }
}
