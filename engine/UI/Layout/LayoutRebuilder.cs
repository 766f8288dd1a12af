namespace Brix.UI;

/// <summary>Runs layout: once a frame for the objects that asked, or at once on request.</summary>
public static class LayoutRebuilder
{
    private static readonly List<RectangleTransform> Queue = [];
    private static readonly HashSet<RectangleTransform> Queued = [];
    private static RectangleTransform? current;

    /// <summary>
    /// Has the object laid out before the next draw, along with the groups around it. Free when nothing controls it.
    /// </summary>
    public static void MarkForRebuild(RectangleTransform? target)
    {
        if (target is not { IsAlive: true })
            return;

        while (target.Parent is { } parent && IsGroup(parent))
            target = parent;

        // Arranging changes sizes, and those changes must not ask for the same work again.
        if (target != current && EnabledComponents<LayoutController>.First(target.SceneObject) is not null && Queued.Add(target))
            Queue.Add(target);
    }

    /// <summary>Lays out the object, and everything below it, before returning.</summary>
    public static void RebuildNow(RectangleTransform target)
    {
        var outer = current;
        current = target;
        try
        {
            Measure(target, Axis.Horizontal);
            Arrange(target, Axis.Horizontal);
            Measure(target, Axis.Vertical);
            Arrange(target, Axis.Vertical);
        }
        finally
        {
            current = outer;
        }
    }

    internal static void RebuildMarked()
    {
        // A rebuild may mark further objects, which join this same pass; each is rebuilt at most once in it.
        for (var i = 0; i < Queue.Count; i++)
        {
            if (Queue[i].IsAlive)
                Guarded.Run(RebuildNow, Queue[i]);
        }

        Queue.Clear();
        Queued.Clear();
    }

    private static bool IsGroup(Transform place) => EnabledComponents<GridLayoutGroup>.First(place.SceneObject) is not null;

    private static void Measure(Transform place, Axis axis)
    {
        for (var i = 0; i < place.ChildCount; i++)
            Measure(place.GetChild(i), axis);

        foreach (var element in new EnabledComponents<ILayoutElement>(place.SceneObject))
        {
            if (axis == Axis.Horizontal)
                element.CalculateLayoutInputHorizontal();
            else
                element.CalculateLayoutInputVertical();
        }
    }

    private static void Arrange(Transform place, Axis axis)
    {
        // An object takes its own size before it shares that size out among its children.
        EnabledComponents<ContentSizeFitter>.First(place.SceneObject)?.Arrange(axis);
        EnabledComponents<GridLayoutGroup>.First(place.SceneObject)?.Arrange(axis);

        for (var i = 0; i < place.ChildCount; i++)
            Arrange(place.GetChild(i), axis);
    }
}
