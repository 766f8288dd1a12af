using Brix;

public static class HideLoadingPage
{
    /// <summary>A start-up hook: makes the object that sees the first frames through, whichever scene is loaded.</summary>
    internal static void OnStartUp() => new SceneObject(nameof(HideLoadingPage), typeof(CheckFrame)).SurviveSceneLoads();
}
