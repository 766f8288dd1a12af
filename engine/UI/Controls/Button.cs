namespace Brix.UI;

/// <summary>Raises <see cref="Clicked"/> when it is pressed and let go.</summary>
public class Button : Control, IPointerClickHandler
{
    public ClickEvent Clicked { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            Clicked.Invoke();
    }

    public sealed class ClickEvent : UIEvent;
}
