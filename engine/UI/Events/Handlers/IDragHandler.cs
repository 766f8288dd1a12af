namespace Brix.UI;

/// <summary>Told each time the pointer moves during a drag that began on the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
