using Brix;
using Brix.UI;

namespace TavaFramework;

/// <summary>A script component that is also told when the pointer enters it, goes down and comes up.</summary>
public class JsBehaviourDrag : JsBehaviour, IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler
{
    public Action<PointerEventData>? m_jsOnPointerEnter;
    public Action<PointerEventData>? m_jsOnPointerDown;
    public Action<PointerEventData>? m_jsOnPointerUp;

    public void OnPointerEnter(PointerEventData eventData) => m_jsOnPointerEnter.IfLive()?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => m_jsOnPointerDown.IfLive()?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => m_jsOnPointerUp.IfLive()?.Invoke(eventData);

    protected override void OnCreate()
    {
        base.OnCreate();
        EngineConsole.Log($"JsBehaviourDrag created on {Name}");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_jsOnPointerEnter = m_jsOnPointerDown = m_jsOnPointerUp = null;
    }
}
