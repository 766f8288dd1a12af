namespace Brix.UI;

/// <summary>An event that carries no value.</summary>
public class UIEvent : UIEventBase
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    /// <summary>Removes those added by code; the scene's stay.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        InvokeSceneListeners<object?>(null);
        Guarded.Raise(listeners);
    }
}
