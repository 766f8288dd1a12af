namespace Brix.UI;

/// <summary>Told when a button or a finger goes down on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
