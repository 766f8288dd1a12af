using Brix;

namespace TavaFramework;

/// <summary>Stands in the start-up scene and makes the application object, which outlives every scene.</summary>
public sealed class KeepAcrossScenes : ScriptComponent
{
    public void AddTavaApplication() => TavaApplication.Create().SceneObject.SurviveSceneLoads();

    public void AddDebugAutoDriver()
    {
    }

    protected override void OnCreate() => AddTavaApplication();
}
