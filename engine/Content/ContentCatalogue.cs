namespace Brix;

/// <summary>
/// The game's content by key: a path with or without its extension, looked up in the version's folder first and in the
/// shipped content second. A label is a folder; it lists both places, and the version's file wins.
/// </summary>
public static class ContentCatalogue
{
    /// <summary>The name of the version's folder inside the data folder; empty when only shipped content is used.</summary>
    /// <exception cref="ArgumentException">The text would lead out of the data folder.</exception>
    public static string ResourceVersion
    {
        get;
        set => field = value is "" || FolderOfVersion(value) is not null
            ? value
            : throw new ArgumentException($"'{value}' cannot be a content version.");
    } = "";

    /// <summary>The folder of the current version; without one, the data folder.</summary>
    public static string RuntimePath => FolderOfVersion(ResourceVersion) ?? Application.PersistentDataPath;

    /// <summary>The places to look in, as they are now: a load is not affected by a later change of version.</summary>
    internal static AssetSource Source => new("the content catalogue", ResourceVersion is ""
        ? [new(Application.ContentPath)]
        : [new(RuntimePath), new(Application.ContentPath)]);

    /// <summary>The folder that a version's files lie in, or null when the text would lead out of the data folder.</summary>
    public static string? FolderOfVersion(string? version) => Files.Inside(Application.PersistentDataPath, version);

    /// <summary>Loads a key as what its extension says: a texture, shader, atlas, template, or else a text asset.</summary>
    public static ContentHandle<EngineObject> LoadAsset(string key) => Load<EngineObject>(key);

    public static ContentHandle<Sprite> LoadSprite(string key) => Load<Sprite>(key);

    public static ContentHandle<T> Load<T>(string key) where T : EngineObject
    {
        AssetSource source = Source;
        return Begin(() => AssetFile.Read(source, key, source.Require(key, typeof(T))), file => (T)AssetCache.Get(file, typeof(T)));
    }

    /// <summary>Loads every asset of the type under a label. A text asset's name is its path from the label's folder.</summary>
    /// <param name="eachLoaded">Called for each asset, in order of name, once all have loaded.</param>
    public static ContentHandle<IReadOnlyList<T>> LoadAll<T>(string label, Action<T>? eachLoaded = null) where T : EngineObject
    {
        AssetSource source = Source;
        return Begin<List<AssetFile>, IReadOnlyList<T>>(
            () => AssetFile.ReadAll(source, source.List(label, typeof(T))),
            files =>
            {
                List<T> assets = files.ConvertAll(file => (T)AssetCache.Get(file, typeof(T)));
                assets.ForEach(asset => Guarded.Raise(eachLoaded, asset));
                return assets;
            });
    }

    /// <summary>Loads a scene in the next frame. Of loads that wait together, the higher priority goes first.</summary>
    /// <param name="activateOnLoad">False to leave the scene lying still until the handle is told to activate it.</param>
    public static SceneHandle LoadScene(string key, SceneLoadMode mode = SceneLoadMode.Single, bool activateOnLoad = true,
        int priority = SceneManager.UsualPriority)
    {
        AssetSource source = Source;
        return SceneManager.Queue(() => SceneFile.ReadScene(source, key), mode, activateOnLoad, priority);
    }

    /// <summary>Lets go of every loaded asset that nothing else holds.</summary>
    public static void UnloadUnusedAssets() => AssetCache.HoldWeakly();

    /// <summary>Forgets everything loaded, so that the next load reads the files again.</summary>
    /// <param name="destroyAssets">Also destroys the assets, even those in use.</param>
    public static void UnloadAll(bool destroyAssets) => AssetCache.Clear(destroyAssets);

    internal static void Stop()
    {
        UnloadAll(destroyAssets: true);
        ResourceVersion = "";
    }

    // Files are read on a pool thread; engine objects are made from them on the main thread.
    private static ContentHandle<TAsset> Begin<TRead, TAsset>(Func<TRead> read, Func<TRead, TAsset> make) where TAsset : class
    {
        var handle = new ContentHandle<TAsset>();
        MainThread.After(Task.Run(read), reading => handle.Complete(() => make(reading.GetAwaiter().GetResult())));
        return handle;
    }
}
