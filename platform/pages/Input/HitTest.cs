/*
 * Takes boxes from the end of the list, where the last painted lie, and returns the first that is
 * visible, takes the pointer and covers the point once its placement has mapped it to the page;
 * null when none does.
 */
using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>Finds what is under the pointer, by going through the paint order from the front.</summary>
internal static class HitTest
{
    public static Box? Topmost(List<Box> order, Placer placer, Vector2 windowPoint)
    {
        for (int index = order.Count - 1; index >= 0; index--)
        {
            Box box = order[index];
            if (box.Style is { Visible: true, TakesPointer: true } && placer.Of(box).ToPage(windowPoint) is { } point && Covers(box, point))
                return box;
        }

        return null;
    }

    private static bool Covers(Box box, Vector2 point)
    {
        if (!box.Bounds.Contains(point.X, point.Y))
            return false;
        if (box.IsRectangular)
            return RoundedRectangle.Of(box.Style, box.Bounds).Contains(point);
        // A box that is not rectangular is hit only on its fragments, so the gaps between them let
        // the pointer through.
        foreach (LineFragment fragment in box.Fragments)
        {
            if (fragment.Bounds.Contains(point.X, point.Y))
                return true;
        }

        return false;
    }
}
