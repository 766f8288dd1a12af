using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>How far each scroll container is scrolled, in whole pixels. Kept by element, since boxes last for one layout.</summary>
internal sealed class ScrollOffsets(IDocument document)
{
    private readonly ConditionalWeakTable<INode, StrongBox<Vector2>> _offsets = [];

    public static bool Scrolls(Box box) => box.IsRectangular && box.Style.IsScrollContainer;

    /// <summary>1 on each axis on which the user, and not only a script, can move the box's content.</summary>
    public static Vector2 UserAxesOf(Box box)
    {
        if (!Scrolls(box))
            return Vector2.Zero;
        SizeF beyond = box.ScrollableArea.Size - box.PaddingBox.Size;
        return new Vector2(
            box.Style.OverflowX >= Overflow.Auto && beyond.Width >= 1 ? 1 : 0,
            box.Style.OverflowY >= Overflow.Auto && beyond.Height >= 1 ? 1 : 0);
    }

    public Vector2 OffsetOf(Box scroller) =>
        _offsets.TryGetValue(KeyOf(scroller), out StrongBox<Vector2>? offset) ? offset.Value = Clamp(scroller, offset.Value) : default;

    public bool TrySet(Box scroller, Vector2 offset)
    {
        offset = Clamp(scroller, offset);
        if (offset == OffsetOf(scroller))
            return false;
        _offsets.GetOrCreateValue(KeyOf(scroller)).Value = offset;
        return true;
    }

    private static Vector2 Clamp(Box scroller, Vector2 offset)
    {
        (RectangleF area, RectangleF port) = (scroller.ScrollableArea, scroller.PaddingBox);
        var least = new Vector2(area.Left - port.Left, area.Top - port.Top);
        var most = new Vector2(area.Right - port.Right, area.Bottom - port.Bottom);
        return Vector2.Round(Vector2.Clamp(offset, least, most));
    }

    private INode KeyOf(Box scroller) => scroller.Element ?? (INode)document;
}
