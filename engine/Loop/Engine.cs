using Brix.Tweening;
using Brix.UI;

namespace Brix;

/// <summary>Starts the engine, runs its frames and stops it. There is one per process, on the thread that started it.</summary>
public static class Engine
{
    private static EngineSetup? setup;

    /// <summary>Raised once as the engine stops, after every scene object has been destroyed.</summary>
    public static event Action? Stopping;

    public static bool IsRunning => setup is not null;

    public static string Version => "Brix 1.0";

    internal static EngineSetup Setup => setup ?? throw new InvalidOperationException("The engine has not been started.");

    /// <exception cref="StartUpException">The data folder or a settings file cannot be used.</exception>
    public static void Start(EngineSetup engineSetup)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        EngineConsole.Output = engineSetup.Output;
        string dataPath = DataFolder.Prepare(engineSetup.DataPath);
        Settings.Load(engineSetup.ProgramPath, dataPath);

        setup = engineSetup with { DataPath = dataPath, ContentPath = Path.GetFullPath(engineSetup.ContentPath) };
        MainThread.Start();
        Time.Start(setup.Clock);
        Application.Start(setup);
        BuiltInResources.Start(setup.ResourcesPath);
        SceneManager.Start();

        foreach (Action hook in setup.StartUpHooks)
            Guarded.Raise(hook);
    }

    /// <summary>Runs one frame. A failure in a hook is reported, and the frame goes on.</summary>
    public static void Step()
    {
        if (!MainThread.IsCurrent)
            throw new InvalidOperationException("Frames run on the thread that started the engine.");

        if (Application.IsPaused)
        {
            Time.SkipFrame();
            return;
        }

        Time.BeginFrame();
        Input.BeginFrame();
        EventSystem.ProcessFrame();
        MainThread.RunQueuedWork();
        SceneManager.RunQueuedLoads();
        FrameHooks.RunFirstFrame();
        FrameHooks.RunFrame();
        Routine.ResumeDue();
        Tweens.Advance();
        FrameHooks.RunAfterFrame();
        EngineObject.DestroyCondemned();
        CanvasUpdates.Run();
        FrameRenderer.Draw();
        Routine.ResumeAtEndOfFrame();
        KeyValueStore.SaveWhenDue();
    }

    /// <summary>Destroys every scene object and saves what is unsaved. The engine can then be started again.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;

        Application.AnnounceQuitting();
        SceneManager.Stop();
        EngineObject.DestroyCondemned();

        Action? listeners = Stopping;
        Stopping = null;
        Guarded.Raise(listeners);

        FrameHooks.Stop();
        Routine.StopAll();
        Input.Stop();
        Screen.Stop();
        RenderTexture.Stop();
        Tweens.Stop();
        ContentCatalogue.Stop();
        KeyValueStore.Stop();
        GlyphAtlas.Stop();
        MainThread.Stop();
        setup = null;
    }
}
