namespace Brix.UI;

/// <summary>Told when the pointer is no longer over the object or any of its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
