namespace Brix.UI;

/// <summary>Told when a press has moved far enough to be a drag. Only an <see cref="IDragHandler"/> is dragged.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
