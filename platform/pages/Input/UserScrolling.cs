using System.Numerics;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Scrolling by wheel and by drag. It moves the innermost box under the pointer that can still go that way.</summary>
internal sealed class UserScrolling(PageView view)
{
    public const float PixelsPerNotch = 60;

    // A finger never presses without moving a little.
    private const float DragThreshold = 6;

    private Vector2? _pressPoint;
    private (IElement? Scroller, Vector2 StartOffset)? _drag;

    public void Wheel(Vector2 point, float pixels)
    {
        Box? box = view.BoxAt(point);
        while (box is not null && !TryScrollBy(box, new Vector2(0, pixels)))
            box = box.ContainingBlock;
    }

    public void BeginDrag(Vector2 point) => _pressPoint = point;

    public void EndDrag() => (_pressPoint, _drag) = (null, null);

    /// <summary>True once the press has taken hold of a scroll container, whose content then follows the pointer.</summary>
    public bool DragTo(Vector2 point)
    {
        if (_pressPoint is not { } start || (_drag is null && Vector2.Distance(start, point) < DragThreshold))
            return false;
        _drag ??= TakeHold(start, point);
        if (_drag is not var (element, startOffset))
            return false;

        Box? box = element is null ? view.Boxes.Viewport : view.Boxes.BoxOf(element);
        if (box is not null)
            view.ScrollTo(box, startOffset + Pull(box, start, point) * ScrollOffsets.UserAxesOf(box));
        return true;
    }

    /// <summary>Scrolls the boxes around a box just far enough to show it.</summary>
    public static void Reveal(PageView view, Box box)
    {
        for (Box? scroller = box.ContainingBlock; scroller is not null; scroller = scroller.ContainingBlock)
        {
            if (ScrollOffsets.UserAxesOf(scroller) is var axes && axes == default)
                continue;
            var (shown, port) = (view.Placer.BoundsOf(box), view.Placer.Of(scroller).Matrix.Around(scroller.PaddingBox));
            Vector2 beyond = Vector2.Max(Vector2.Zero, new Vector2(shown.Right - port.Right, shown.Bottom - port.Bottom));
            Vector2 shift = Vector2.Min(beyond, new Vector2(shown.Left - port.Left, shown.Top - port.Top));
            view.ScrollTo(scroller, view.Scroll.OffsetOf(scroller) + shift * axes);
        }
    }

    private (IElement?, Vector2)? TakeHold(Vector2 start, Vector2 point)
    {
        for (Box? box = view.BoxAt(start); box is not null; box = box.ContainingBlock)
        {
            (Vector2 pull, Vector2 offset) = (Pull(box, start, point), ScrollOffsets.Scrolls(box) ? view.Scroll.OffsetOf(box) : default);
            if (TryScrollBy(box, Math.Abs(pull.X) > Math.Abs(pull.Y) ? pull with { Y = 0 } : pull with { X = 0 }))
                return (box.Element, offset);
        }

        return null;
    }

    private bool TryScrollBy(Box box, Vector2 pixels) =>
        pixels * ScrollOffsets.UserAxesOf(box) is var step && step != default && view.ScrollTo(box, view.Scroll.OffsetOf(box) + step);

    /// <summary>How far the pointer has pulled, in the box's own directions and scale.</summary>
    private Vector2 Pull(Box box, Vector2 start, Vector2 point) =>
        (view.Placer.Of(box).Matrix with { Translation = default }).Undo(start - point) ?? default;
}
