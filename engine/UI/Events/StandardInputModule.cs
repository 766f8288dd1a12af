namespace Brix.UI;

/// <summary>Turns the mouse and the fingers into pointer events, for the event system on its object.</summary>
public sealed class StandardInputModule : UIComponent
{
    // In the order of MouseButton. Only the first hovers and scrolls.
    private readonly Pointer[] mouse = [new(-1, PointerButton.Left), new(-2, PointerButton.Right), new(-3, PointerButton.Middle)];

    // Fingers that have lifted stay here, for the next touch to use.
    private readonly List<Pointer> fingers = [];

    private (Vector2 Position, int Version)? lastRaycast;
    private RaycastResult underMouse;

    /// <summary>Asked instead of the engine's own input, when set.</summary>
    public InputSource? InputOverride { get; set; }

    internal void Process(EventSystem system)
    {
        var source = InputOverride is { IsAlive: true } ? InputOverride : null;
        var touchCount = source?.TouchSupported ?? Input.TouchSupported ? source?.TouchCount ?? Input.TouchCount : 0;

        using var touches = new BorrowedList<Touch>();
        for (var i = 0; i < touchCount; i++)
            touches.Items.Add(source?.GetTouch(i) ?? Input.GetTouch(i));
        ProcessTouches(system, touches.Items);

        // Systems move the mouse along with a finger; following both would press everything twice.
        if (touchCount == 0 && (source?.MousePresent ?? Input.MousePresent))
            ProcessMouse(system);
        else
            Withdraw(mouse);
    }

    protected override void OnDisable()
    {
        Withdraw(mouse);
        Withdraw([.. fingers]);
    }

    private static void Withdraw(ReadOnlySpan<Pointer> pointers)
    {
        foreach (var pointer in pointers)
            pointer.Withdraw();
    }

    private void ProcessMouse(EventSystem system)
    {
        var hit = FindUnderMouse(system);
        for (var i = 0; i < mouse.Length && IsActiveAndEnabled; i++)
        {
            var (pointer, button) = (mouse[i], (MouseButton)i);
            pointer.MoveTo(Input.MousePosition, hit);
            if (button == MouseButton.Left)
            {
                pointer.Hover(hit.SceneObject);
                pointer.Scroll(Input.ScrollDelta);
            }

            if (Input.MouseButtonWentDown(button))
                pointer.Press(system);
            pointer.Drag(system);
            if (!Input.IsMouseButtonHeld(button))
                pointer.Release(cancelled: !Input.MouseButtonWentUp(button));
        }
    }

    /// <summary>A mouse that rests over canvases that rest costs no raycast.</summary>
    private RaycastResult FindUnderMouse(EventSystem system)
    {
        // A raycast filter may change its mind without a word, so a press always looks again.
        CanvasUpdates.RefreshOrder();
        var now = (Input.MousePosition, CanvasUpdates.Version);
        if (lastRaycast != now || Input.MouseButtonWentDown(MouseButton.Left))
            (lastRaycast, underMouse) = (now, system.Raycast(Input.MousePosition));
        return underMouse;
    }

    private void ProcessTouches(EventSystem system, List<Touch> touches)
    {
        foreach (var finger in fingers)
        {
            if (finger.IsPressed && !Holds(touches, finger.Data.PointerId))
                finger.Withdraw();
        }

        foreach (var touch in touches)
        {
            var finger = FingerFor(touch.FingerId);
            if (touch.Phase == TouchPhase.Began)
                finger.Release(cancelled: true);

            finger.MoveTo(touch.Position, system.Raycast(touch.Position));
            finger.Hover(finger.Data.Hit.SceneObject);

            // A tap shorter than a frame may be reported only as ended.
            if (!finger.IsPressed && touch.Phase != TouchPhase.Cancelled)
                finger.Press(system);
            finger.Drag(system);

            if (touch.Phase == TouchPhase.Ended)
                finger.Release(cancelled: false);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
                finger.Withdraw();
        }
    }

    private Pointer FingerFor(int id)
    {
        foreach (var finger in fingers)
        {
            if (finger.IsPressed && finger.Data.PointerId == id)
                return finger;
        }

        if (fingers.Find(static finger => !finger.IsPressed) is not { } spare)
            fingers.Add(spare = new Pointer(id, PointerButton.Left));
        spare.Data.PointerId = id;
        return spare;
    }

    private static bool Holds(List<Touch> touches, int fingerId)
    {
        foreach (var touch in touches)
        {
            if (touch.FingerId == fingerId)
                return true;
        }

        return false;
    }
}
