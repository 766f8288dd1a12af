using Brix;
using Brix.UI;

namespace TavaFramework;

/// <summary>A script component that is also told of clicks.</summary>
public class JsBehaviourClick : JsBehaviour, IPointerClickHandler
{
    public Action<PointerEventData>? m_jsOnPointerClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        EngineConsole.Log("JsBehaviourClick OnPointerClick");
        m_jsOnPointerClick.IfLive()?.Invoke(eventData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_jsOnPointerClick = null;
    }
}
