namespace Brix.UI;

/// <summary>Told when a press both began and ended on the object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
