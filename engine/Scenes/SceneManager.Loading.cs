namespace Brix;

public static partial class SceneManager
{
    public const int UsualPriority = 100;

    private const string BuiltInScenes = "Scenes/";

    private static readonly List<(SceneHandle Handle, int Priority)> QueuedLoads = [];

    /// <summary>Loads a built-in scene, or else the catalogue's, early in the next frame; so a hook may safely ask for it.</summary>
    public static SceneHandle LoadScene(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Queue(() => Read(name), mode, activateOnLoad: true, UsualPriority);

    /// <summary>Loads a scene before returning. This is for start-up: it destroys the objects of whatever hook calls it.</summary>
    /// <exception cref="ContentException">The scene is missing or malformed; the loaded scenes are as they were.</exception>
    public static Scene LoadSceneNow(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        Scene scene = Read(name);
        Activate(scene, mode);
        return scene;
    }

    internal static SceneHandle Queue(Func<Scene> read, SceneLoadMode mode, bool activateOnLoad, int priority)
    {
        var handle = new SceneHandle(read, mode, activateOnLoad);
        QueuedLoads.Insert(QueuedLoads.FindLastIndex(load => load.Priority >= priority) + 1, (handle, priority));
        return handle;
    }

    internal static void RunQueuedLoads()
    {
        if (QueuedLoads.Count == 0)
            return;

        var due = QueuedLoads.ToArray();
        QueuedLoads.Clear();
        foreach (var (handle, _) in due)
            Guarded.Raise(handle.Load);
    }

    internal static void Activate(Scene scene, SceneLoadMode mode)
    {
        // The old scenes stay listed while they end, so that what their destruction hooks make goes with them.
        if (mode == SceneLoadMode.Single)
        {
            foreach (Scene old in Running.Skip(1).Reverse().ToList())
                old.Unload();
            Scenes.RemoveRange(1, SceneCount);
        }

        Scenes.Add(scene);
        scene.Activate();
    }

    private static Scene Read(string name) => BuiltInResources.Source.Find(BuiltInScenes + name, typeof(Scene)) is null
        ? SceneFile.ReadScene(ContentCatalogue.Source, name)
        : SceneFile.ReadScene(BuiltInResources.Source, BuiltInScenes + name);
}
