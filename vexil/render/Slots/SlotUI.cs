/*
 * Places a slot's widget, tells the host about it through hooks, and renumbers the renderers below
 * it so that they draw at the slot's position in the page. SetCmd has to come before Paint, which
 * reads the command for parent, matrix and size. Paint then raises the hook and sorts last, so
 * that content mounted by a handler is numbered in the same pass. The static lists are scratch
 * space shared by all slots, filled and emptied within one sort.
 */
using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>The place in a page where the host's own content is mounted. It sorts that content into the page's order.</summary>
internal sealed class SlotUI : ElementUI<SlotCmd>
{
    private static readonly List<Renderer> s_CachedRenderersResult = [];
    private static readonly SortedList<RenderSortKey, List<Renderer>> s_RenderBatches = [];
    private static readonly ListPool<Renderer> s_ListPool = new();

    /// <summary>The latest command's, which is still needed when the widget is hidden.</summary>
    public int handle;

    private bool m_OverrideSortingOrder = true;

    public bool overrideSortingOrder { get => m_OverrideSortingOrder; set => m_OverrideSortingOrder = value; }

    public override void SetCmd(DrawCmd cmd)
    {
        base.SetCmd(cmd);
        handle = this.cmd.handle;
    }

    public override void Paint()
    {
        SetParent(cmd.parent!);
        SetMatrix(cmd.localMat);
        SetSize(cmd.rect.width, cmd.rect.height);
        Raise(VxProxy.onSlotPaint);
        SortingRenderOrder();
    }

    public override void OnInvisible() => Raise(VxProxy.onSlotStashing);

    /// <summary>What the page draws inside the slot goes under the mounted content, or where the host redirects it.</summary>
    public override void AddChild(WidgetUI child)
    {
        RectangleTransform target = Vexil.GetSlotAttachmentByHandle(window!.Id, handle)?.GetRedirectRoot()?.Transform
            ?? Transform;
        // The target changes when the host mounts content or redirects elsewhere, so a child that
        // already belongs to this slot may still have to move.
        if (child.Transform.Parent != target || child.parent != this)
        {
            child.parent = this;
            child.Transform.SetParent(target, keepWorldPosition: false);
            child.SetIdentity();
        }

        base.AddChild(child);
    }

    /// <summary>
    /// The window is read only if a hook is set, since the null-conditional call skips its
    /// arguments too.
    /// </summary>
    private void Raise(Action<int, int, RectangleTransform>? hook) =>
        VxGuard.Run((hook, slot: this), static a => a.hook?.Invoke(a.slot.window!.Id, a.slot.handle, a.slot.Transform));

    /// <summary>Numbers the renderers below from the order that the factory gave, keeping their order among themselves.</summary>
    private void SortingRenderOrder()
    {
        if (!m_OverrideSortingOrder)
            return;

        CollectBatches();
        Canvas? above = canvas;
        for (int i = 0; i < s_RenderBatches.Count; i++)
        {
            List<Renderer> batch = s_RenderBatches.GetValueAtIndex(i);
            foreach (Renderer renderer in batch)
            {
                // With a start of 40, the keys (0, 5, 2000), (0, 5, 3000) and (0, 7, 2000) become
                // orders 40, 41 and 42. Renderers with equal keys share one order.
                renderer.SceneObject.Layer = above?.SceneObject.Layer ?? 0;
                (renderer.SortingLayer, renderer.SortingOrder) = (above?.SortingLayer ?? 0, startSortingRenderOrder + i);
            }

            // Emptied before it goes back to the pool, so that the next claim starts clean and no
            // renderer is kept referenced.
            batch.Clear();
            s_ListPool.Release(batch);
        }

        // The number of orders used up from the start, which has to be read before the batches are
        // cleared.
        renderBatchSize = s_RenderBatches.Count;
        s_RenderBatches.Clear();
    }

    private void CollectBatches()
    {
        SceneObject.GetComponentsInChildren(s_CachedRenderersResult);
        foreach (Renderer renderer in s_CachedRenderersResult)
        {
            // Reads the values that an earlier paint may have written. Those ascend in the same
            // sequence, so painting again keeps the order. A renderer without a material counts as
            // queue 0.
            var key = new RenderSortKey(renderer.SortingLayer, renderer.SortingOrder, renderer.SharedMaterial?.RenderQueue ?? 0);
            if (!s_RenderBatches.TryGetValue(key, out List<Renderer>? batch))
                s_RenderBatches.Add(key, batch = s_ListPool.Claim());
            batch.Add(renderer);
        }

        s_CachedRenderersResult.Clear();
    }

    private readonly record struct RenderSortKey(int sortingLayerID, int sortingOrder,
        int renderQueue) : IComparable<RenderSortKey>
    {
        /// <summary>
        /// The layer decides first, then the order, then the queue. A result of 0 puts two
        /// renderers in one batch.
        /// </summary>
        public int CompareTo(RenderSortKey other) =>
            (sortingLayerID, sortingOrder, renderQueue).CompareTo((other.sortingLayerID, other.sortingOrder, other.renderQueue));
    }
}
