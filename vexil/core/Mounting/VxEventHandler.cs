using Brix.UI;

namespace com.vexil;

/// <summary>An invisible graphic that catches the pointer over its whole rectangle, and can pass events on beneath it.</summary>
public sealed class VxEventHandler : Graphic,
    IPointerDownHandler, IPointerUpHandler, IDragHandler, IScrollHandler, IPointerClickHandler, IUpdateSelectedHandler
{
    public event Action<PointerEventData>? onPointerDownHandler;

    public event Action<PointerEventData>? onPointerUpHandler;

    public event Action<PointerEventData>? onDragHandler;

    public event Action<PointerEventData>? onScrollHandler;

    public event Action<PointerEventData>? onPointerClickHandler;

    public event Action<EventData>? onUpdateSelectedHandler;

    private bool m_ForwardPointerEvent;

    /// <summary>Whether presses, releases, drags and scrolls also go to what lies beneath.</summary>
    public bool mForwardPointerEvent
    {
        get => m_ForwardPointerEvent;
        set => m_ForwardPointerEvent = value;
    }

    /// <summary>Selects this object, so that it gets the keys.</summary>
    public void SetFocus() => EventSystem.Current?.Select(SceneObject, null);

    /// <summary>Delivers the event to the first object behind this one that handles it.</summary>
    public void ForwardEvent(PointerEventData eventData, PointerEventKind kind)
    {
        List<RaycastResult> hits = [];
        EventSystem.Current?.RaycastAll(eventData, hits);
        foreach (RaycastResult hit in hits.SkipWhile(hit => hit.SceneObject != SceneObject).Skip(1))
        {
            if (hit.SceneObject is { } behind && EventSystem.Deliver(behind, eventData, kind))
                return;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        onPointerDownHandler?.Invoke(eventData);
        EventSystem.Current?.Select(SceneObject, eventData);
        PassOn(eventData, PointerEventKind.Down);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onPointerUpHandler?.Invoke(eventData);
        PassOn(eventData, PointerEventKind.Up);
    }

    public void OnDrag(PointerEventData eventData)
    {
        onDragHandler?.Invoke(eventData);
        PassOn(eventData, PointerEventKind.Drag);
    }

    public void OnScroll(PointerEventData eventData)
    {
        onScrollHandler?.Invoke(eventData);
        PassOn(eventData, PointerEventKind.Scroll);
    }

    public void OnPointerClick(PointerEventData eventData) => onPointerClickHandler?.Invoke(eventData);

    public void OnUpdateSelected(EventData eventData) => onUpdateSelectedHandler?.Invoke(eventData);

    protected override void OnPopulateMesh(MeshBuilder mesh) => mesh.Clear();

    private void PassOn(PointerEventData eventData, PointerEventKind kind)
    {
        if (m_ForwardPointerEvent)
            ForwardEvent(eventData, kind);
    }
}
