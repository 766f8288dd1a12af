namespace Brix;

/// <summary>A named node of a scene: a rectangle transform, and the components that give it looks and behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    public SceneObject() : this("Object")
    {
    }

    /// <summary>Makes an active object at the top of the active scene, and adds the components in order.</summary>
    public SceneObject(string name, params Type[] componentTypes) : this(name, SceneManager.ActiveScene)
    {
        foreach (Type type in componentTypes)
            AddComponent(type);
    }

    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Transform = new RectangleTransform { SceneObject = this };
        components = [Transform];
        Transform.Join(scene);
        IsActiveInHierarchy = scene.IsLoaded;
    }

    /// <summary>Every object has one; without a size it is a plain position, rotation and scale.</summary>
    public RectangleTransform Transform { get; }

    public Scene Scene => Transform.Scene;

    public int Layer { get; set; }

    /// <summary>The object's own switch. It is active only while all above it are too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
            Transform.Parent?.SceneObject.Notify(Hook.ChildrenChanged);
        }
    } = true;

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The first active object of that name, or null. With slashes, the rest is a path down from it.</summary>
    public static SceneObject? Find(string name)
    {
        string[] path = name.Split('/', 2);
        return SceneManager.ActiveObjects()
            .Where(candidate => candidate.Name == path[0])
            .Select(candidate => path.Length == 1 ? candidate : candidate.Transform.Find(path[1])?.SceneObject)
            .FirstOrDefault(found => found is { IsActiveInHierarchy: true });
    }

    /// <summary>The first component of the type on any active object, or null.</summary>
    public static Component? FindComponent(Type type) =>
        SceneManager.ActiveObjects().Select(candidate => candidate.GetComponent(type)).FirstOrDefault(found => found is not null);

    /// <inheritdoc cref="FindComponent(Type)"/>
    public static T? FindComponent<T>() where T : class => FindComponent(typeof(T)) as T;

    /// <summary>Every component of the type on the active objects, in hierarchy order.</summary>
    public static List<T> FindComponents<T>() where T : class
    {
        List<T> found = [];
        foreach (SceneObject candidate in SceneManager.ActiveObjects())
            candidate.GetComponents(found);
        return found;
    }

    public void SetActive(bool active) => Active = active;

    /// <summary>
    /// Copies the object, or a template, with its children and its components' saved members. The copy keeps its local
    /// values under the parent, or at the top of the active scene; its hooks run once it is whole and in place.
    /// </summary>
    public SceneObject Copy(Transform? parent = null)
    {
        ThrowIfDestroyed();
        SceneObject copy = ObjectCopier.Copy(this);
        copy.Transform.MoveTo(parent?.Transform, parent?.Scene ?? SceneManager.ActiveScene, keepWorldPosition: false);
        return copy;
    }

    /// <summary>Takes the object to the top of the hierarchy and keeps it, with its children, when scenes are replaced.</summary>
    public void SurviveSceneLoads() => Transform.MoveTo(null, SceneManager.Survivors, keepWorldPosition: true);

    /// <summary>Brings this object and those below it in line with their switches, and runs the hooks that are due.</summary>
    internal void RefreshActivity()
    {
        // All flags are set before any hook runs, and all creation hooks run before any enable hook.
        using var affected = new BorrowedList<Behaviour>();
        UpdateActivity(affected.Items);
        FollowActivity(affected.Items);
    }

    internal static void FollowActivity(List<Behaviour> behaviours)
    {
        foreach (Behaviour behaviour in behaviours)
            behaviour.CreateIfActive();
        foreach (Behaviour behaviour in behaviours)
            behaviour.FollowActivity();
    }

    internal void UpdateActivity(List<Behaviour> affected)
    {
        bool active = Active && !IsEnding && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? Scene.IsLoaded);
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        GetComponents(affected);
        foreach (RectangleTransform child in Transform.Children)
            child.SceneObject.UpdateActivity(affected);
    }

    /// <summary>Runs a hook on this object's enabled behaviours.</summary>
    internal void Notify(Hook hook)
    {
        foreach (Component component in components)
        {
            if (component is Behaviour { IsActiveAndEnabled: true } behaviour)
                behaviour.Run(hook);
        }
    }

    /// <summary>Runs a hook on the enabled behaviours of this object and all below it.</summary>
    internal void NotifyDownwards(Hook hook)
    {
        using var behaviours = new BorrowedList<Behaviour>();
        GetComponentsInChildren(behaviours.Items);
        foreach (Behaviour behaviour in behaviours.Items)
        {
            if (behaviour.IsActiveAndEnabled)
                behaviour.Run(hook);
        }
    }

    protected override void OnRelease()
    {
        RefreshActivity();

        // Last added goes first, and all before the children, so that a destruction hook still finds what it built on.
        Component[] parts = components;
        for (int i = parts.Length - 1; i > 0; i--)
            parts[i].DestroyNow();

        Transform.DestroyChildren();
        Transform.DestroyNow();
    }
}
