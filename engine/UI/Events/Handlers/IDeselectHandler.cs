namespace Brix.UI;

/// <summary>Told when the object stops being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(EventData eventData);
}
