using Brix;
using Brix.UI;

namespace com.vexil;

public sealed unsafe partial class VxWindow
{
    public Vector2 TransformScreenPointToClientPoint(Vector2 p) => _mount.TransformScreenPointToClientPoint(p);

    public Vector2 TransformScreenPointToVxPoint(Vector2 p) => _mount.TransformScreenPointToVxPoint(p);

    /// <param name="v">A point in the mount's own space.</param>
    public bool ContainsPoint(Vector2 v) => _mount.ContainsPoint(v);

    /// <summary>Whether a screen point lies inside the window and not on its edge.</summary>
    public bool IsPositionInWindow(Vector2 p)
    {
        Vector2 point = TransformScreenPointToVxPoint(p);
        return point.X > 0 && point.X < _size.X && point.Y > 0 && point.Y < _size.Y;
    }

    public void EnableEventHandler(bool v) => _mount.EnableEventHandler(v);

    public void SetMousePositoin(float x, float y) => (GetInfo()->mouseEvent.mx, GetInfo()->mouseEvent.my) = (x, y);

    public void SetMouseWheel(float scroll) => GetInfo()->mouseEvent.mz = scroll;

    public void SetMouseButton(PointerButton button, bool press)
    {
        int bit = (int)(button switch
        {
            PointerButton.Left => MouseButton.MB_Left,
            PointerButton.Middle => MouseButton.MB_Middle,
            PointerButton.Right => MouseButton.MB_Right,
            _ => MouseButton.MB_None,
        });
        ref int held = ref GetInfo()->mouseEvent.button;
        held = press ? held | bit : held & ~bit;
    }

    public void UpdateTouchCount(int n) => GetInfo()->touchCount = n;

    public void UpdateTouch(int i, Touch touch)
    {
        Vector2 point = TransformScreenPointToVxPoint(touch.Position);
        ETouchPhase phase = touch.Phase switch
        {
            TouchPhase.Moved => ETouchPhase.em_touch_phase_moved,
            TouchPhase.Stationary => ETouchPhase.em_touch_phase_stationary,
            TouchPhase.Ended => ETouchPhase.em_touch_phase_ended,
            TouchPhase.Cancelled => ETouchPhase.em_touch_phase_canceld,
            _ => ETouchPhase.em_touch_phase_began,
        };
        GetInfo()->SetTouch(i, new(touch.FingerId, point.X, point.Y, phase));
    }

    public bool ActiveKeyboard(EKeyboardType type, nint defaultText, nint hintText)
    {
        Log($"ActiveKeyboard type={type} ...");
        return VxInputMgr.GetInstance().ActiveKeyboard(type, defaultText, hintText);
    }

    public bool DeativateKeyboard()
    {
        Log("DeativateKeyboard...");
        return VxInputMgr.GetInstance().DeativateKeyboard();
    }
}
