/*
 * Keeps the list of loaded scenes and walks their active objects. Start fills the list with two
 * scenes, and Stop unloads and clears it. Outside that span, members that go through Running
 * throw, while ActiveObjects yields nothing.
 */
namespace Brix;

/// <summary>The loaded scenes.</summary>
public static partial class SceneManager
{
    // The scene of the objects that survive loads comes first and is never unloaded; the active scene is next.
    private static readonly List<Scene> Scenes = [];

    /// <summary>The scene that new objects join.</summary>
    public static Scene ActiveScene => Running[1];

    public static int SceneCount => Running.Count - 1;

    internal static Scene Survivors => Running[0];

    private static List<Scene> Running =>
        Scenes.Count > 0 ? Scenes : throw new InvalidOperationException("The engine has not been started.");

    /// <summary>
    /// The cast turns a negative index into a huge one, so a single comparison covers both ends.
    /// Index 0 is Scenes[1], past the survivors.
    /// </summary>
    public static Scene GetScene(int index) =>
        (uint)index < SceneCount ? Scenes[index + 1] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? FindScene(string name) => Running.Skip(1).FirstOrDefault(scene => scene.Name == name);

    /// <summary>
    /// Walks depth first, parents before children. Pushing in reverse makes the stack pop in list
    /// order, and an inactive object is dropped along with everything below it.
    /// </summary>
    internal static IEnumerable<SceneObject> ActiveObjects()
    {
        var pending = new Stack<RectangleTransform>();
        for (int scene = Scenes.Count - 1; scene >= 0; scene--)
        {
            for (int i = Scenes[scene].Roots.Count - 1; i >= 0; i--)
                pending.Push(Scenes[scene].Roots[i]);
        }

        while (pending.TryPop(out RectangleTransform? next))
        {
            if (!next.SceneObject.IsActiveInHierarchy)
                continue;

            yield return next.SceneObject;
            for (int i = next.ChildCount - 1; i >= 0; i--)
                pending.Push(next.GetChild(i));
        }
    }

    internal static void NotifyAll(Hook hook)
    {
        // The list is taken before any hook runs, because hooks may change the hierarchy during
        // the walk.
        foreach (SceneObject active in ActiveObjects().ToList())
            active.Notify(hook);
    }

    internal static void Start()
    {
        Scenes.AddRange(new Scene("Survivors"), new Scene(""));
        Scenes.ForEach(scene => scene.Activate());
    }

    internal static void Stop()
    {
        // Goes backwards, so the survivors' scene is unloaded last.
        foreach (Scene scene in Enumerable.Reverse(Scenes).ToList())
            scene.Unload();
        Scenes.Clear();
        QueuedLoads.Clear();
    }
}
