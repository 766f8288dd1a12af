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

    // A listener may be a script's function, which would keep its script alive, and the script this button.
    protected override void OnDestroy() => Clicked.RemoveAllListeners();

    public sealed class ClickEvent : UIEvent;
}
