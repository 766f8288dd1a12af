namespace Brix;

/// <summary>Objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Until a scene is loaded its objects lie still: none is active, and no hook runs.</summary>
    public bool IsLoaded { get; private set; }

    internal List<RectangleTransform> Roots { get; } = [];

    public SceneObject[] GetRootObjects() => [.. Roots.Select(root => root.SceneObject)];

    public override string ToString() => Name;

    internal void Activate()
    {
        IsLoaded = true;
        using var affected = new BorrowedList<Behaviour>();
        foreach (RectangleTransform root in Roots)
            root.SceneObject.UpdateActivity(affected.Items);
        SceneObject.FollowActivity(affected.Items);
    }

    internal void Unload()
    {
        IsLoaded = false;
        while (Roots.FindLast(root => !root.SceneObject.IsEnding) is { } last)
            last.SceneObject.DestroyNow();
    }
}
