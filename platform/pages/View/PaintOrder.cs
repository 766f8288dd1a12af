/*
 * Walks the box tree and appends boxes to one list, back to front. AddStackingContext gathers the
 * layers under its root, sorts them by z-index and recurses into those that are stacking contexts
 * themselves. Between the negative layers and the rest, AddContent walks the children twice, for
 * blocks and then for inline content; both walks skip layers, which the gathered list already
 * holds.
 */
namespace Tava.Platform.Pages;

/// <summary>
/// Sorts boxes from back to front, as CSS stacks them: a stacking context's own box, its layers below zero, the backgrounds
/// of its blocks, its inline content, and then its other layers.
/// </summary>
internal sealed class PaintOrder
{
    private readonly List<Box> _order = [];

    public static List<Box> Of(Box viewport)
    {
        var sorter = new PaintOrder();
        sorter.AddStackingContext(viewport);
        return sorter._order;
    }

    private void AddStackingContext(Box root)
    {
        List<Box> layers = [];
        CollectLayers(root, layers);
        // The sort is stable, so layers of equal z-index keep tree order; a missing z-index sorts
        // as 0.
        Box[] sorted = [.. layers.OrderBy(layer => ZIndexOf(layer) ?? 0)];

        _order.Add(root);
        int next = 0;
        // A null z-index is not below zero, so this stops at the first layer that belongs above
        // the content.
        while (next < sorted.Length && ZIndexOf(sorted[next]) < 0)
            AddStackingContext(sorted[next++]);
        AddContent(root);
        foreach (Box layer in sorted.AsSpan(next))
        {
            if (IsStackingContext(layer))
                AddStackingContext(layer);
            else
                AddWhole(layer);
        }
    }

    /// <summary>
    /// Looks inside a layer that is no stacking context, since its inner layers sort with those of
    /// the root. A stacking context gathers its own.
    /// </summary>
    private static void CollectLayers(Box box, List<Box> layers)
    {
        foreach (Box child in box.Children)
        {
            if (IsLayer(child))
                layers.Add(child);
            if (!IsStackingContext(child))
                CollectLayers(child, layers);
        }
    }

    private void AddWhole(Box box)
    {
        _order.Add(box);
        AddContent(box);
    }

    private void AddContent(Box box)
    {
        AddBlocks(box);
        AddInlineContent(box);
    }

    /// <summary>
    /// Inline boxes are passed through but not added, to reach blocks within them.
    /// </summary>
    private void AddBlocks(Box box)
    {
        foreach (Box child in box.Children)
        {
            if (IsLayer(child) || IsPaintedWhole(child))
                continue;
            if (child.Kind != BoxKind.Inline)
                _order.Add(child);
            AddBlocks(child);
        }
    }

    private void AddInlineContent(Box box)
    {
        foreach (Box child in box.Children)
        {
            if (IsLayer(child))
                continue;
            if (IsPaintedWhole(child))
            {
                AddWhole(child);
                continue;
            }

            if (child.Kind == BoxKind.Inline)
                _order.Add(child);
            AddInlineContent(child);
        }
    }

    /// <summary>Text, images, inline blocks and flex items are painted in one go, with the inline content.</summary>
    private static bool IsPaintedWhole(Box box) => box.Kind switch
    {
        BoxKind.Inline => false,
        BoxKind.Block or BoxKind.Flex =>
            box.Parent!.Kind == BoxKind.Flex || box.Style.Display is Display.Inline or Display.InlineBlock or Display.InlineFlex,
        _ => true,
    };

    private static bool IsLayer(Box box) => box.Kind != BoxKind.Text && (box.Style.IsPositioned || IsStackingContext(box));

    /// <summary>
    /// Needs a box with a parent unless it is text; the viewport is never tested. Each non-text
    /// child of the viewport counts as a stacking context.
    /// </summary>
    private static bool IsStackingContext(Box box) => box.Kind != BoxKind.Text
        && (ZIndexOf(box) is not null || box.Style.Opacity < 1 || box.Style.Position == Position.Fixed
            || (box.Style.HasTransform && box.IsRectangular) || box.Parent!.Parent is null);

    private static int? ZIndexOf(Box box) => box.Style.IsPositioned || box.Parent!.Kind == BoxKind.Flex ? box.Style.ZIndex : null;
}
