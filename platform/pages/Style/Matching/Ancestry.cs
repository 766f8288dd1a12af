namespace Tava.Platform.Pages;

/// <summary>
/// The ids, classes and tags of the ancestors of the element being styled. A rule whose selector asks an ancestor for one
/// that none has is not tried.
/// </summary>
internal sealed class Ancestry
{
    private readonly List<ElementPlace> _path = [];
    private readonly Dictionary<RuleKey, int> _keys = [];
    private ElementPlace? _last;

    /// <summary>How many different keys the ancestors have.</summary>
    public int Count => _keys.Count;

    public Dictionary<RuleKey, int>.KeyCollection Keys => _keys.Keys;

    public bool Contains(RuleKey key) => _keys.ContainsKey(key);

    public bool ContainsAll(RuleKey[] keys)
    {
        foreach (RuleKey key in keys)
        {
            if (!_keys.ContainsKey(key))
                return false;
        }

        return true;
    }

    /// <summary>Moves to the element about to be styled. Elements must come in document order, parents first.</summary>
    public void MoveTo(ElementPlace place)
    {
        if (_last is not null && _last == place.Parent)
        {
            _path.Add(_last);
            RuleKey.ForEachOf(_last.Element, _keys, static (key, keys) => keys[key] = keys.GetValueOrDefault(key) + 1);
        }

        while (_path.Count > 0 && _path[^1] != place.Parent)
        {
            RuleKey.ForEachOf(_path[^1].Element, _keys, static (key, keys) =>
            {
                if (--keys[key] == 0)
                    keys.Remove(key);
            });
            _path.RemoveAt(_path.Count - 1);
        }

        _last = place;
    }
}
