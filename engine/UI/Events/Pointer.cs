namespace Brix.UI;

/// <summary>Follows one mouse button or finger from frame to frame, and turns what it does into events.</summary>
internal sealed class Pointer(int id, PointerButton button)
{
    private const float DoubleClickSeconds = 0.4f;

    // Innermost first.
    private readonly List<SceneObject> hovered = [];
    private SceneObject? clickCandidate;
    private double lastPressTime = double.NegativeInfinity;

    public PointerEventData Data { get; } = new() { PointerId = id, Button = button };

    public bool IsPressed { get; private set; }

    /// <summary>Starts the pointer's frame: where it is now, and what lies under it.</summary>
    public void MoveTo(Vector2 position, RaycastResult hit)
    {
        Data.Reset();
        Data.Delta = position - Data.Position;
        Data.Position = position;
        Data.Hit = hit;
    }

    /// <summary>
    /// Sends exit to the objects that the pointer has left and enter to those it has reached, parents included.
    /// </summary>
    public void Hover(SceneObject? target)
    {
        if (hovered.Count > 0 && hovered[0] == target)
            return;

        var stillHovered = 0;
        for (var i = 0; i < hovered.Count; i++)
        {
            var earlier = hovered[i];
            if (earlier.IsAlive && target is { IsAlive: true } && target.Transform.IsWithin(earlier.Transform))
                hovered[stillHovered++] = earlier;
            else
                Send(earlier, PointerEventKind.Exit);
        }

        hovered.RemoveRange(stillHovered, hovered.Count - stillHovered);
        var depth = 0;
        for (var place = target; place is { IsAlive: true }; place = place.Transform.Parent?.SceneObject, depth++)
        {
            if (hovered.Contains(place))
                continue;
            hovered.Insert(Math.Min(depth, hovered.Count), place);
            Send(place, PointerEventKind.Enter);
        }
    }

    public void Press(EventSystem system)
    {
        var target = Data.Hit.SceneObject;
        var repeats = Time.RealTime - lastPressTime <= DoubleClickSeconds && !HasMovedFromPress(system);
        lastPressTime = Time.RealTime;
        IsPressed = true;
        Data.ClickCount = repeats ? Data.ClickCount + 1 : 1;
        Data.Delta = default;
        Data.PressPosition = Data.Position;
        Data.PressHit = Data.Hit;

        if (Deliveries.Select.FindHandler(target) != system.SelectedObject)
            system.Select(null, Data);

        clickCandidate = FindHandler(target, PointerEventKind.Click);
        Data.DraggedObject = FindHandler(target, PointerEventKind.Drag);
        Data.PressedObject = FindHandler(target, PointerEventKind.Down) ?? clickCandidate;
        Send(Data.PressedObject, PointerEventKind.Down);
    }

    public void Drag(EventSystem system)
    {
        if (!IsPressed || Data.DraggedObject is null || Data.Delta == default)
            return;

        if (!Data.IsDragging)
        {
            if (!HasMovedFromPress(system))
                return;
            Data.IsDragging = true;
            Send(Data.DraggedObject, PointerEventKind.BeginDrag);

            // Dragging a list by one of its buttons lets go of the button, and is no click on it.
            if (clickCandidate != Data.DraggedObject)
                clickCandidate = null;
            if (Data.PressedObject != Data.DraggedObject)
                LetGo();
        }

        Send(Data.DraggedObject, PointerEventKind.Drag);
    }

    /// <summary>Ends the press. A cancelled one sends up and end-drag as usual, but never a click.</summary>
    public void Release(bool cancelled)
    {
        if (!IsPressed)
            return;

        IsPressed = false;
        LetGo();
        if (!cancelled && clickCandidate == FindHandler(Data.Hit.SceneObject, PointerEventKind.Click))
            Send(clickCandidate, PointerEventKind.Click);
        if (Data.IsDragging)
            Send(Data.DraggedObject, PointerEventKind.EndDrag);

        clickCandidate = null;
        Data.DraggedObject = null;
        Data.IsDragging = false;
    }

    public void Scroll(Vector2 delta)
    {
        Data.ScrollDelta = delta;
        if (delta != default)
            Send(FindHandler(Data.Hit.SceneObject, PointerEventKind.Scroll), PointerEventKind.Scroll);
    }

    /// <summary>Takes the pointer off the screen.</summary>
    public void Withdraw()
    {
        Release(cancelled: true);
        Hover(null);
    }

    private void LetGo()
    {
        Send(Data.PressedObject, PointerEventKind.Up);
        Data.PressedObject = null;
    }

    private bool HasMovedFromPress(EventSystem system) => (Data.Position - Data.PressPosition).Length >= system.DragThreshold;

    private void Send(SceneObject? target, PointerEventKind kind) => Deliveries.Of(kind).To(target, Data);

    private static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind) => Deliveries.Of(kind).FindHandler(start);
}
