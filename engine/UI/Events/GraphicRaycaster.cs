/*
 * Finds the graphics under a screen point by walking the canvases' batches backwards. Raycast
 * refreshes the order, lets ListFrontToBack sort the eligible canvases, then passes each batch
 * entry through IsHit. An instance holds no state: it matters only by being enabled on a hit
 * graphic or above it.
 */
namespace Brix.UI;

/// <summary>Lets the pointer hit the graphics of the canvas on its object, and of all canvases nested in that one.</summary>
public sealed class GraphicRaycaster : UIComponent
{
    /// <summary>
    /// Shared scratch, refilled by each ListFrontToBack and copied out before any filter runs.
    /// </summary>
    private static readonly List<(bool IsOverlay, float CameraDepth, DrawOrder Order, int Index)> Sorted = [];

    /// <summary>Adds what lies under a screen point, front to back, which is the reverse of the order it is drawn in.</summary>
    internal static void Raycast(Vector2 screenPoint, List<RaycastResult> results, int limit)
    {
        CanvasUpdates.RefreshOrder();
        using var canvases = new BorrowedList<Canvas>();
        ListFrontToBack(canvases.Items);

        foreach (var canvas in canvases.Items)
        {
            var camera = canvas.EventCamera;
            for (var i = canvas.Batch.Entries.Length - 1; i >= 0; i--)
            {
                var (slot, endsMask) = canvas.Batch.Entries[i];
                if (endsMask || !IsHit(slot.Graphic, screenPoint, camera))
                    continue;

                results.Add(new RaycastResult(slot.Graphic, camera));
                // Entries already in the list count too. The test follows an add, so a limit of 0
                // never stops the walk.
                if (results.Count == limit)
                    return;
            }
        }
    }

    protected override void OnEnable() => CanvasUpdates.NoteChange();

    protected override void OnDisable() => CanvasUpdates.NoteChange();

    private static void ListFrontToBack(List<Canvas> canvases)
    {
        Sorted.Clear();
        for (var i = 0; i < Canvas.All.Count; i++)
        {
            var canvas = Canvas.All[i];
            var camera = canvas.EventCamera;
            if (camera is null or { IsActiveAndEnabled: true, TargetTexture: null })
                Sorted.Add((camera is null, camera?.Depth ?? 0, canvas.DrawOrder, i));
        }

        // Descending: overlays first, then greater camera depth (5 before 1), then later draw
        // order; the index settles ties.
        Sorted.Sort(static (a, b) => b.CompareTo(a));
        foreach (var entry in Sorted)
            canvases.Add(Canvas.All[entry.Index]);
    }

    private static bool IsHit(Graphic graphic, Vector2 screenPoint, Camera? camera)
    {
        if (!graphic.RaycastTarget || !ScreenPoints.IsInside(graphic.Transform, screenPoint, camera))
            return false;

        // Finding a raycaster does not end the climb, because a filter on any higher ancestor may
        // still refuse the point.
        var hasRaycaster = false;
        for (var place = graphic.Transform; place is not null; place = place.Parent)
        {
            hasRaycaster |= EnabledComponents<GraphicRaycaster>.First(place.SceneObject) is not null;
            foreach (var filter in new EnabledComponents<IRaycastFilter>(place.SceneObject))
            {
                if (!filter.IsRaycastLocationValid(screenPoint, camera))
                    return false;
            }
        }

        return hasRaycaster;
    }
}
