namespace Brix;

public abstract partial class Transform
{
    private SiblingList? children;
    private Scene? rootScene;

    /// <summary>Null at the top of a scene.</summary>
    public RectangleTransform? Parent { get; private set; }

    public RectangleTransform Root => Parent?.Root ?? Transform;

    public int ChildCount => children?.Count ?? 0;

    /// <summary>The place among the siblings; later ones are drawn on top. A value out of range takes the nearest end.</summary>
    public int SiblingIndex
    {
        get
        {
            ThrowIfDestroyed();
            return Siblings.IndexOf(Transform);
        }
        set
        {
            ThrowIfDestroyed();
            SiblingList siblings = Siblings;
            int index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;

            siblings.Move(Transform, index);
            AnnounceOrder();
        }
    }

    /// <summary>Counts every change of parent or sibling order, so that what depends on them can tell when it is stale.</summary>
    internal static int HierarchyVersion { get; private set; }

    /// <summary>Valid until the children change: do not run hooks while walking it.</summary>
    internal ReadOnlySpan<RectangleTransform> Children => children is null ? default : children.Members;

    /// <summary>Where this lies in the storage of its <see cref="SiblingList"/>, which alone sets it.</summary>
    internal int siblingSlot;

    internal Scene Scene => Root.rootScene!;

    private SiblingList Siblings => Parent is null ? rootScene!.Roots : Parent.children ??= new();

    public RectangleTransform GetChild(int index) =>
        (uint)index < ChildCount ? children![index] : throw new ArgumentOutOfRangeException(nameof(index), $"{Name} has no child {index}.");

    /// <summary>The child of that name, or with slashes the descendant on that path; null when there is none.</summary>
    public RectangleTransform? Find(string path) => path.Split('/').Aggregate((RectangleTransform?)Transform, FindChild);

    /// <summary>Whether this is the other transform or lies anywhere below it.</summary>
    public bool IsWithin(Transform other) => this == other || (Parent?.IsWithin(other) ?? false);

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of the parent, or with null a top object of its scene.</summary>
    /// <param name="keepWorldPosition">True to stay put on the screen; false to keep the local values and anchored position.</param>
    public void SetParent(Transform? parent, bool keepWorldPosition = true) =>
        MoveTo(parent?.Transform, parent?.Scene ?? Scene, keepWorldPosition);

    /// <summary>An object cannot be without its transform, so the object is destroyed with it.</summary>
    public sealed override void DestroyNow()
    {
        if (SceneObject.IsEnding)
            base.DestroyNow();
        else
            SceneObject.DestroyNow();
    }

    internal void Join(Scene scene)
    {
        rootScene = scene;
        AppendToSiblings();
    }

    internal void MoveTo(RectangleTransform? parent, Scene scene, bool keepWorldPosition)
    {
        ThrowIfDestroyed();
        if (parent == Parent && scene == Scene)
            return;
        if (parent is { SceneObject.IsEnding: true })
            throw new InvalidOperationException($"{parent.SceneObject} has been destroyed.");
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of one of its children.");

        var (position, rotation, scale) = keepWorldPosition ? (Position, Rotation, WorldScale) : default;
        RectangleTransform? formerParent = Parent;
        LeaveSiblings();
        Parent = parent;
        Join(scene);
        MarkMoved();
        FitParent();

        if (keepWorldPosition)
        {
            Vector3 above = parent?.WorldScale ?? Vector3.One;
            LocalScale = new(Unscale(scale.X, above.X), Unscale(scale.Y, above.Y), Unscale(scale.Z, above.Z));
            (Rotation, Position) = (rotation, position);
        }

        SceneObject.NotifyDownwards(Hook.ParentChanged);
        SceneObject.RefreshActivity();
        formerParent?.SceneObject.Notify(Hook.ChildrenChanged);
        AnnounceOrder();
    }

    internal void DestroyChildren()
    {
        using var doomed = new BorrowedList<RectangleTransform>();
        doomed.Items.AddRange(Children);

        // From the back, where leaving the list is free. A hook may have taken a child to safety meanwhile.
        for (int i = doomed.Items.Count - 1; i >= 0; i--)
        {
            if (doomed.Items[i].Parent == this)
                doomed.Items[i].SceneObject.DestroyNow();
        }
    }

    protected sealed override void OnRelease()
    {
        RectangleTransform? formerParent = Parent;
        rootScene = Scene;
        LeaveSiblings();
        Parent = null;
        formerParent?.SceneObject.Notify(Hook.ChildrenChanged);
        base.OnRelease();
    }

    /// <summary>Works out again whatever depends on the parent's rectangle.</summary>
    private protected abstract void FitParent();

    private static RectangleTransform? FindChild(RectangleTransform? parent, string name)
    {
        if (parent is null)
            return null;

        foreach (RectangleTransform child in parent.Children)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    private static float Unscale(float scale, float above) => above == 0 ? scale : scale / above;

    private void AppendToSiblings() => Siblings.Add(Transform);

    private void LeaveSiblings()
    {
        Siblings.Remove(Transform);
        HierarchyVersion++;
    }

    private void AnnounceOrder()
    {
        HierarchyVersion++;
        Parent?.SceneObject.Notify(Hook.ChildrenChanged);
    }
}
