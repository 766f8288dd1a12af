/*
 * Holds the root objects of one scene and switches them on and off as a whole. Activate brings
 * them to life, and Unload destroys them one by one.
 */
namespace Brix;

/// <summary>Objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Until a scene is loaded its objects lie still: none is active, and no hook runs.</summary>
    public bool IsLoaded { get; private set; }

    internal SiblingList Roots { get; } = new();

    public SceneObject[] GetRootObjects()
    {
        var objects = new SceneObject[Roots.Count];
        for (int i = 0; i < objects.Length; i++)
            objects[i] = Roots[i].SceneObject;
        return objects;
    }

    public override string ToString() => Name;

    /// <summary>
    /// IsLoaded comes first because a root's activity is worked out from it. The flags of all roots
    /// are set before FollowActivity runs any hook.
    /// </summary>
    internal void Activate()
    {
        IsLoaded = true;
        using var affected = new BorrowedList<Behaviour>();
        foreach (RectangleTransform root in Roots.Members)
            root.SceneObject.UpdateActivity(affected.Items);
        SceneObject.FollowActivity(affected.Items);
    }

    internal void Unload()
    {
        IsLoaded = false;
        while (LastRemaining() is { } last)
            last.SceneObject.DestroyNow();
    }

    /// <summary>
    /// Searched afresh after each destruction, since hooks may add or remove roots. Skipping those
    /// already ending keeps Unload from looping on them.
    /// </summary>
    private RectangleTransform? LastRemaining()
    {
        for (int i = Roots.Count - 1; i >= 0; i--)
        {
            if (!Roots[i].SceneObject.IsEnding)
                return Roots[i];
        }

        return null;
    }
}
