namespace Brix.UI;

/// <summary>An event that carries one value.</summary>
public class UIEvent<T> : UIEventBase
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    /// <summary>Removes those added by code; the scene's stay.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T value)
    {
        InvokeSceneListeners(value);
        Guarded.Raise(listeners, value);
    }
}
