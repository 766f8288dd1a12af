namespace Brix.UI;

/// <summary>
/// An event of a control. Its listeners from scene data are called first, then those added by code. A failure in one is reported,
/// and the others still run.
/// </summary>
public abstract class UIEventBase
{
    public List<SceneListener> SceneListeners { get; } = [];

    private protected void InvokeSceneListeners<T>(T value)
    {
        for (var i = 0; i < SceneListeners.Count; i++)
            Guarded.Run(static call => call.Listener.Invoke(call.value), (Listener: SceneListeners[i], value));
    }
}
