namespace Brix.UI;

/// <summary>Called every frame while the object is selected: the place to read keys.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(EventData eventData);
}
