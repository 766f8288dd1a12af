namespace Brix.UI;

/// <summary>Told when the wheel turns over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
