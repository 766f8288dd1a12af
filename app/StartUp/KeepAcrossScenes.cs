using Brix;

namespace TavaFramework;

/// <summary>Stands in the start-up scene and makes the application object, which outlives every scene.</summary>
public sealed class KeepAcrossScenes : ScriptComponent
{
    // The start-up scene is loaded once. Should it come again, a second application object would tick every script twice.
    private static TavaApplication? made;

    public void AddTavaApplication() => (made = TavaApplication.Create()).SceneObject.SurviveSceneLoads();

    public void AddDebugAutoDriver()
    {
    }

    protected override void OnCreate()
    {
        if (made is { IsAlive: true })
            EngineConsole.Warn("The start-up scene has been loaded again; the application object that it made the first time stays.");
        else
            AddTavaApplication();
    }
}
