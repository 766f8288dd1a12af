namespace Brix.UI;

/// <summary>
/// Brings the canvases up to date before a frame is drawn. Graphics report their own changes, so a frame in which nothing changed
/// looks at no graphic.
/// </summary>
internal static class CanvasUpdates
{
    // A rebuild can outdate other graphics, as when a new glyph repacks the atlas. What is left after this many rounds waits.
    private const int MostRounds = 4;

    private static readonly DrawListWalk Walk = new();

    private static List<Graphic> waiting = [];
    private static List<Graphic> rebuilding = [];
    private static bool isOrderDirty;
    private static int walkedHierarchy;

    public static bool IsRunning { get; private set; }

    /// <summary>Changes whenever what lies under a screen point may have.</summary>
    public static int Version { get; private set; }

    public static void NoteChange() => Version++;

    public static void MarkOrderDirty() => isOrderDirty = true;

    public static void Enqueue(Graphic graphic) => waiting.Add(graphic);

    public static void Run()
    {
        if (IsRunning)
            return;

        IsRunning = true;
        try
        {
            for (var i = 0; i < Canvas.All.Count; i++)
                Canvas.All[i].FitToScreen();

            LayoutRebuilder.RebuildMarked();
            RefreshOrder();
            for (var round = 0; round < MostRounds && waiting.Count > 0; round++)
                RebuildWaiting();

            foreach (var canvas in Canvas.All)
                canvas.Batch.PackIfNeeded();
        }
        finally
        {
            IsRunning = false;
        }
    }

    /// <summary>Lists each canvas's graphics again, if any has come, gone or changed its place in the hierarchy.</summary>
    public static void RefreshOrder()
    {
        if (!isOrderDirty && walkedHierarchy == Transform.HierarchyVersion)
            return;

        (isOrderDirty, walkedHierarchy) = (false, Transform.HierarchyVersion);
        NoteChange();
        foreach (var canvas in Canvas.All)
        {
            if (canvas.IsRoot)
                Walk.Walk(canvas);
        }

        foreach (var canvas in Canvas.All)
            canvas.Batch.EndList();
    }

    /// <summary>
    /// Rebuilds now the waiting graphics on and below <paramref name="root"/>, so that the work lands on whoever changed
    /// them; the others wait for the frame's own rebuild. What this rebuild outdates waits for that too.
    /// </summary>
    public static void RebuildWithin(Transform root)
    {
        if (IsRunning || waiting.Count == 0)
            return;

        IsRunning = true;
        try
        {
            (rebuilding, waiting) = (waiting, rebuilding);
            foreach (var graphic in rebuilding)
            {
                if (graphic.Transform.IsWithin(root))
                    graphic.Rebuild();
                else
                    waiting.Add(graphic);
            }
        }
        finally
        {
            rebuilding.Clear();
            IsRunning = false;
        }
    }

    private static void RebuildWaiting()
    {
        (rebuilding, waiting) = (waiting, rebuilding);
        foreach (var graphic in rebuilding)
            graphic.Rebuild();

        rebuilding.Clear();
        NoteChange();
        RefreshOrder();
    }
}
