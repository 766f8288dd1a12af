namespace Brix.UI;

/// <summary>
/// Finds what lies under the pointer, delivers events, and knows which object is selected. The pointer is followed by a
/// <see cref="StandardInputModule"/> on the same object. Of several event systems, only the first enabled one works.
/// </summary>
public sealed class EventSystem : UIComponent
{
    private static readonly List<EventSystem> Active = [];
    private static readonly Queue<KeyEvent> KeyEvents = new();

    private readonly EventData selectionData = new();
    private SceneObject? selected;

    public static EventSystem? Current => Active.Count > 0 ? Active[0] : null;

    /// <summary>The object that keys go to. A destroyed one counts as none.</summary>
    public SceneObject? SelectedObject => selected is { IsAlive: true } ? selected : null;

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Calls the object's own handlers for that kind of event, and answers whether it had any.</summary>
    public static bool Deliver(SceneObject? target, PointerEventData eventData, PointerEventKind kind) =>
        Deliveries.Of(kind).To(target, eventData);

    /// <summary>Takes the next of this frame's key events. What nobody takes is gone in the next frame.</summary>
    public static bool TryPopKeyEvent(out KeyEvent keyEvent) => KeyEvents.TryDequeue(out keyEvent);

    /// <summary>Selects an object, or none, and tells the former one and the new one.</summary>
    public void Select(SceneObject? target, EventData? eventData = null)
    {
        var former = SelectedObject;
        if (target == former)
            return;

        selected = target;
        Deliveries.Deselect.To(former, eventData ?? selectionData);

        // The former one may have passed the selection on by now.
        if (selected == target)
            Deliveries.Select.To(target, eventData ?? selectionData);
    }

    /// <summary>Replaces the results by all graphics under the event's position, front to back.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        GraphicRaycaster.Raycast(eventData.Position, results, int.MaxValue);
    }

    /// <summary>The front-most graphic under a screen point.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        using var results = new BorrowedList<RaycastResult>();
        GraphicRaycaster.Raycast(screenPoint, results.Items, limit: 1);
        return results.Items.Count > 0 ? results.Items[0] : default;
    }

    internal static void ProcessFrame()
    {
        KeyEvents.Clear();
        if (Input.KeyEvent is { } keyEvent)
            KeyEvents.Enqueue(keyEvent);

        if (Current is { } system)
            Guarded.Run(static current => current.Process(), system);
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private void Process()
    {
        selectionData.Reset();
        Deliveries.UpdateSelected.To(SelectedObject, selectionData);
        EnabledComponents<StandardInputModule>.First(SceneObject)?.Process(this);
    }
}
