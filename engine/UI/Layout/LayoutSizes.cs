/*
 * Reduces the sizes wanted by an object's enabled layout elements to one number per axis, which
 * ContentSizeFitter applies.
 */
namespace Brix.UI;

/// <summary>Combines the opinions of an object's layout elements.</summary>
public static class LayoutSizes
{
    public static float Minimum(RectangleTransform target, Axis axis) =>
        Combine(target, axis == Axis.Horizontal ? element => element.MinWidth : element => element.MinHeight);

    /// <summary>Never less than the minimum.</summary>
    public static float Preferred(RectangleTransform target, Axis axis) => Math.Max(
        Minimum(target, axis),
        Combine(target, axis == Axis.Horizontal ? element => element.PreferredWidth : element => element.PreferredHeight));

    private static float Combine(RectangleTransform target, Func<ILayoutElement, float> read)
    {
        var (priority, size) = (int.MinValue, 0f);
        foreach (var element in new EnabledComponents<ILayoutElement>(target.SceneObject))
        {
            // A negative size is skipped before it can raise the priority, so a LayoutElement left
            // at -1 does not hide a Text's width.
            if (element.LayoutPriority < priority || read(element) is not (>= 0 and var wanted))
                continue;
            // Priority 0 wanting 80, then priority 1 wanting 50, gives 50; at equal priority they
            // give 80.
            size = element.LayoutPriority > priority ? wanted : Math.Max(size, wanted);
            priority = element.LayoutPriority;
        }

        return size;
    }
}
