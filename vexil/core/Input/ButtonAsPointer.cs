using Brix;

namespace com.vexil;

/// <summary>One mouse button as a finger. A press begins only inside the window, and is then followed anywhere.</summary>
internal sealed class ButtonAsPointer(Brix.MouseButton button, MouseAsTouchInput device)
{
    private readonly Brix.MouseButton _button = button;
    private readonly MouseAsTouchInput _device = device;
    private int _fingerId;
    private Vector2 _lastPosition;
    private bool active;

    /// <summary>This frame's touch, if there is one.</summary>
    public Touch? Update(VxWindow window)
    {
        Vector2 position = Input.MousePosition;
        if ((active ? Follow(position) : Begin(window, position)) is not { } phase)
            return null;

        active = phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
        _lastPosition = position;
        return new Touch(_fingerId, position, phase);
    }

    private TouchPhase? Begin(VxWindow window, Vector2 position)
    {
        if (!Input.MouseButtonWentDown(_button) || !window.ContainsPoint(window.TransformScreenPointToClientPoint(position)))
            return null;

        _fingerId = _device.newFingerId();
        return TouchPhase.Began;
    }

    private TouchPhase? Follow(Vector2 position)
    {
        if (Input.MouseButtonWentUp(_button))
            return TouchPhase.Ended;
        if (!Input.IsMouseButtonHeld(_button))
            return null;
        if (Input.KeyWentDown(Key.Escape))
            return TouchPhase.Cancelled;
        return VxMisc.IsNear(position, _lastPosition) ? TouchPhase.Stationary : TouchPhase.Moved;
    }
}
