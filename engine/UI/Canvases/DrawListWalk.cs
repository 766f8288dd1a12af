/*
 * Visits a root's hierarchy depth first, adding an object's own graphics before its children's so
 * that children are drawn over them. The batch and group are passed down as arguments, while the
 * open masks are a shared stack. Batches only collect entries here; the caller must end their
 * lists once every root is walked.
 */
namespace Brix.UI;

/// <summary>Walks the hierarchy under a root canvas, and hands each graphic to the batch that draws it, back to front.</summary>
internal sealed class DrawListWalk
{
    private readonly List<MaskableGraphic> openMasks = [];

    public void Walk(Canvas root) => Visit(root.Transform, batch: null, group: null);

    private void Visit(Transform place, CanvasBatch? batch, CanvasGroup? group)
    {
        var owner = place.SceneObject;
        var canvas = owner.GetComponent<Canvas>();
        if (!owner.IsActiveInHierarchy || canvas is { IsActiveAndEnabled: false })
            return;

        // The root arrives without a batch and uses its own; a nested canvas without overridden
        // sorting adds to the one above.
        var ownBatch = batch is null || canvas is { OverrideSorting: true } ? canvas!.Batch : null;
        ownBatch?.BeginList(openMasks);

        if (owner.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } ownGroup)
            (ownGroup.Outer, group) = (group, ownGroup);

        VisitContent(place, ownBatch ?? batch!, group);
    }

    private void VisitContent(Transform place, CanvasBatch batch, CanvasGroup? group)
    {
        foreach (var component in place.SceneObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true, Slot: var slot })
            {
                slot.Group = group;
                batch.Add(slot, endsMask: false);
            }
        }

        var mask = place.GetComponent<Mask>()?.Shape;
        if (mask is not null)
            openMasks.Add(mask);

        foreach (var child in place.Children)
            Visit(child, batch, group);

        if (mask is not null)
        {
            openMasks.RemoveAt(openMasks.Count - 1);
            // A mask M with children A and B is listed as M, A, B, end of M.
            batch.Add(mask.Slot, endsMask: true);
        }
    }
}
