/*
 * Builds tweens that write whole Vector2 values, so both axes share one curve and finish together.
 */
namespace Brix.Tweening;

/// <summary>Moves and sizes a rectangle by its anchors.</summary>
public static class RectangleTweens
{
    public static Tweener TweenAnchoredPosition(this RectangleTransform rectangle, Vector2 end, float seconds) =>
        Tweener.Of(rectangle, () => rectangle.AnchoredPosition, value => rectangle.AnchoredPosition = value, end, seconds, Vector2.Interpolate);

    /// <summary>
    /// Two size tweens running at once overwrite each other, even if each means to change only one
    /// axis.
    /// </summary>
    public static Tweener TweenSize(this RectangleTransform rectangle, Vector2 end, float seconds) =>
        Tweener.Of(rectangle, () => rectangle.Size, value => rectangle.Size = value, end, seconds, Vector2.Interpolate);
}
