namespace Brix;

/// <summary>The load of a scene. One that fails leaves the loaded scenes as they were.</summary>
public sealed class SceneHandle : ContentHandle<Scene>
{
    private readonly Func<Scene> read;
    private readonly SceneLoadMode mode;
    private bool isWanted;

    internal SceneHandle(Func<Scene> read, SceneLoadMode mode, bool activateOnLoad) =>
        (this.read, this.mode, isWanted) = (read, mode, activateOnLoad);

    /// <summary>Brings a scene that was held back to life: early in the next frame, or when it has loaded.</summary>
    public void Activate()
    {
        if (!isWanted && Result is { } scene)
            MainThread.Post(() => SceneManager.Activate(scene, mode));
        isWanted = true;
    }

    internal void Load() => Complete(() =>
    {
        Scene scene = read();
        if (isWanted)
            SceneManager.Activate(scene, mode);
        return scene;
    });
}
