/*
 * Keeps one asset for each path and kind, together with a hash of the bytes it was made from. Get
 * answers the kept asset while it is alive and the hash agrees, and otherwise has its kind make a
 * new one, which may call Get again for what it builds on.
 */
namespace Brix;

/// <summary>The loaded assets. A file gives the same asset again for as long as its bytes are the same.</summary>
internal static class AssetCache
{
    private static readonly Dictionary<(string Path, Type Type), Entry> Entries = [];
    /// <summary>
    /// The type is part of the key, so a sprite can ask for the texture of its own file without
    /// seeming to refer to itself.
    /// </summary>
    private static readonly HashSet<(string Path, Type Type)> BeingMade = [];

    public static EngineObject Get(AssetFile file, Type wanted)
    {
        AssetKinds.Kind kind = AssetKinds.For(file.Path, wanted)!;
        if (kind.Type == typeof(TextAsset))
            return kind.Make(file);

        // The kind's type is used, not the wanted one, so requests for a base type and for the
        // exact type share an entry.
        var key = (file.Path, kind.Type);
        var content = new HashCode();
        content.AddBytes(file.Bytes);
        int hash = content.ToHashCode();
        // A hit sets Held again, so an asset found after HoldWeakly is once more kept from the
        // collector.
        if (Entries.TryGetValue(key, out Entry? entry) && entry.ContentHash == hash && entry.Find() is { IsAlive: true } loaded)
            return entry.Held = loaded;

        if (!BeingMade.Add(key))
            throw new ContentException($"{file.Path} refers to itself.");
        try
        {
            EngineObject asset = kind.Make(file);
            Entries[key] = new Entry(asset, hash);
            return asset;
        }
        finally
        {
            BeingMade.Remove(key);
        }
    }

    /// <summary>Leaves every asset to the collector, which takes those that nothing else holds. The rest are found again.</summary>
    public static void HoldWeakly()
    {
        foreach (Entry entry in Entries.Values)
            entry.Held = null;
    }

    public static void Clear(bool destroyAssets)
    {
        if (destroyAssets)
        {
            foreach (Entry entry in Entries.Values)
                entry.Find()?.DestroyNow();
        }

        Entries.Clear();
    }

    private sealed class Entry(EngineObject asset, int contentHash)
    {
        private readonly WeakReference<EngineObject> weak = new(asset);

        public int ContentHash => contentHash;

        public EngineObject? Held { get; set; } = asset;

        public EngineObject? Find() => Held ?? (weak.TryGetTarget(out EngineObject? alive) ? alive : null);
    }
}
