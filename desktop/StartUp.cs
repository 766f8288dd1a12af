using Brix;
using Ivesta;
using TavaFramework;

namespace Tava.Desktop;

/// <summary>What happens between the engine's start and its first frame.</summary>
internal static class StartUp
{
    private const string BootScene = "Boot";

    /// <exception cref="StartUpException">What the options name cannot be loaded, or the scripts cannot start.</exception>
    public static void Run(Options options)
    {
        if (!Directory.Exists(options.ContentPath))
            EngineConsole.Warn($"There is no content folder '{options.ContentPath}': only a version's own files can load.");
        LoadScenes(options.Scene ?? (options.Script is null ? LaunchGame.Scene : null));
        if (options.Script is { } script)
            RunScript(script);
    }

    /// <summary>Loads the start-up scene, which makes the application object, and then the given one in its place.</summary>
    public static void LoadScenes(string? scene)
    {
        MarkFirstVersionComplete();
        Load(BootScene);
        RequireScriptEnvironment();
        if (scene is not null and not BootScene)
            Load(scene);
    }

    // The host emulator announces this version. With its marker in place, a fresh data folder plays the shipped content.
    private static void MarkFirstVersionComplete()
    {
        string marker = Path.Combine(Application.PersistentDataPath, LaunchGame.Version, DefaultHotPublishComponent.SettingsFile);
        try
        {
            if (!File.Exists(marker))
                Files.Replace(marker, "{}\n"u8);
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            throw new StartUpException($"'{marker}' cannot be written: {failure.Message}", failure);
        }
    }

    private static void Load(string scene)
    {
        try
        {
            SceneManager.LoadSceneNow(scene);
        }
        catch (Exception failure) when (failure is ContentException || Files.IsFailure(failure))
        {
            throw new StartUpException(failure.Message, failure);
        }
    }

    // The start-up scene makes it. Without it nothing can run, and every frame would fail the same way.
    private static void RequireScriptEnvironment()
    {
        try
        {
            JsEnvManager.Instance.GetJSEnv();
        }
        catch (ScriptException failure)
        {
            throw new StartUpException(failure.Message, failure);
        }
    }

    private static void RunScript(string file)
    {
        BuiltInResources.AddFolder(JsLoader.ModulePrefix, Path.GetDirectoryName(file)!);
        try
        {
            JsEnvManager.Instance.GetJSEnv().ExecuteModule(Path.GetFileName(file));
        }
        catch (ScriptException failure)
        {
            throw new StartUpException(failure.Message, failure);
        }
    }
}
