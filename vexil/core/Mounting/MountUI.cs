using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>Hosts one window in the engine's UI: drives it every frame, and feeds it pointer and key events.</summary>
public sealed class MountUI : VxBehaviour
{
    private int m_WindowId = -1;
    private VxWindow? m_Window;
    private VxEventHandler? m_EventHandler;
    private VxModal? m_ModelBlocker;
    private Vector2 m_LastWindowSize;
    private Vector2 m_LastCanvasSize;
    private KeyEvent _processingEvent;
    private bool m_TakesPointer = true;

    /// <summary>-1 without a window.</summary>
    public int windowId
    {
        get => m_WindowId;
        set => (m_WindowId, m_Window) = (value, null);
    }

    public VxWindow? window => m_Window ??= VxContext.GetWindow(m_WindowId);

    private VxWindow? ExistingWindow => window is { IsExists: true } ? window : null;

    public Vector2 TransformScreenPointToClientPoint(Vector2 p)
    {
        ScreenPoints.ToLocal(Transform, p, GetUICamera(), out Vector2 local);
        return local;
    }

    public Vector2 TransformScreenPointToVxPoint(Vector2 p) => VxSpaceMapping.ToVxSpace(TransformScreenPointToClientPoint(p));

    public Camera? GetUICamera() => canvas is { Mode: not CanvasMode.Overlay } shown ? shown.WorldCamera : null;

    public Vector2 GetCanvasSize() => canvas?.RootCanvas.Transform.Size ?? Vector2.Zero;

    public bool ContainsPoint(Vector2 v) => Transform.Rectangle.Contains(v);

    /// <summary>From now on the mount no longer follows its parent's size.</summary>
    public void SetSize(Vector2 v)
    {
        VxMisc.SetFixedSize(Transform);
        Transform.SizeDelta = v;
    }

    /// <param name="v">In page space: y grows downward.</param>
    public void SetPosition(Vector2 v)
    {
        VxMisc.SetFixedSize(Transform);
        Transform.AnchoredPosition = VxSpaceMapping.ToBrixSpace(v);
    }

    /// <summary>In the engine's space: y grows upward.</summary>
    public Vector2 GetPosition() => Transform.AnchoredPosition;

    /// <summary>While the handler is off, pointer events reach what lies beneath the window.</summary>
    public void EnableEventHandler(bool active)
    {
        // Under an inactive parent the handler is made only later.
        m_TakesPointer = active;
        m_EventHandler?.Enabled = active;
    }

    public void ShowModal(bool active) => m_ModelBlocker?.Show(active);

    protected override void OnCreate()
    {
        if (GetComponent<Canvas>() is not null)
            throw new InvalidOperationException("MountUI can't attach on a Canvas.");

        var blocker = new SceneObject("Model");
        m_ModelBlocker = blocker.AddComponent<VxModal>();
        blocker.AddComponent<VxEventHandler>().onPointerClickHandler += onClickModal;
        blocker.Transform.SetParent(Transform);

        m_EventHandler = SceneObject.AddComponent<VxEventHandler>();
        m_EventHandler.Enabled = m_TakesPointer;
        m_EventHandler.onPointerDownHandler += EventHandlerOnPointerDownHandler;
        m_EventHandler.onPointerUpHandler += EventHandlerOnPointerUpHandler;
        m_EventHandler.onDragHandler += EventHandlerOnDragHandler;
        m_EventHandler.onScrollHandler += EventHandlerOnScrollHandler;
        m_EventHandler.onUpdateSelectedHandler += EventHandlerOnUpdateSelectedHandler;
        m_EventHandler.SetFocus();
    }

    protected override void OnFrame()
    {
        ExistingWindow?.Update(Time.FrameDelta);

        if (ExistingWindow is { } resized && !VxMisc.IsNear(Transform.Size, m_LastWindowSize))
            resized.UpdateSize(m_LastWindowSize = Transform.Size);

        if (ExistingWindow is { } shown && canvas is not null && !VxMisc.IsNear(GetCanvasSize(), m_LastCanvasSize))
        {
            m_LastCanvasSize = GetCanvasSize();
            VxDlls.SetScreenSize(shown.GetPtr(), (int)m_LastCanvasSize.X, (int)m_LastCanvasSize.Y);
        }
    }

    /// <summary>A turn of the wheel lasts one frame.</summary>
    protected override void OnAfterFrame() => ExistingWindow?.SetMouseWheel(0);

    protected override void OnDestroy()
    {
        if (ExistingWindow is null)
            return;

        Vexil.RemoveWindow(m_WindowId);
        windowId = -1;
    }

    private void EventHandlerOnPointerDownHandler(PointerEventData e) => PointAt(e)?.SetMouseButton(e.Button, press: true);

    private void EventHandlerOnPointerUpHandler(PointerEventData e) => PointAt(e)?.SetMouseButton(e.Button, press: false);

    private void EventHandlerOnDragHandler(PointerEventData e) => PointAt(e);

    private void EventHandlerOnScrollHandler(PointerEventData e) => PointAt(e)?.SetMouseWheel(e.ScrollDelta.Y);

    /// <summary>Hands the input manager the first key event that waits; the engine queues nothing but keys there.</summary>
    private void EventHandlerOnUpdateSelectedHandler(EventData e)
    {
        if (EventSystem.TryPopKeyEvent(out _processingEvent))
            VxInputMgr.GetInstance().SetEvent(_processingEvent);
        e.Use();
    }

    /// <summary>Moves the window's mouse to the event, and makes the window the current one.</summary>
    private VxWindow? PointAt(PointerEventData e)
    {
        if (ExistingWindow is not { } target)
            return null;

        Vector2 point = TransformScreenPointToVxPoint(e.Position);
        target.SetMousePositoin(point.X, point.Y);
        VxContext.SetCurrentWindowId(target.Id);
        return target;
    }

    private void onClickModal(PointerEventData e) => Vexil.SendMessage(m_WindowId, VxConfig.clickModal);
}
