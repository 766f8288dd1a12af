namespace Brix.UI;

/// <summary>Told when a press that began on the object ends, wherever that happens.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
