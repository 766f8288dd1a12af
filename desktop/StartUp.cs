using Brix;

namespace Tava.Desktop;

/// <summary>What happens between the engine's start and its first frame.</summary>
internal static class StartUp
{
    /// <exception cref="StartUpException">Something that the options name cannot be loaded.</exception>
    public static void Run(Options options)
    {
        if (options.Scene is { } scene)
            Load(scene);
    }

    private static void Load(string scene)
    {
        try
        {
            SceneManager.LoadSceneNow(scene);
        }
        catch (ContentException failure)
        {
            throw new StartUpException(failure.Message, failure);
        }
    }
}
