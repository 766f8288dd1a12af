/*
 * Runs the shared per-frame work in a fixed order, passes pauses on to the page library, and tears
 * everything down at the end.
 */
using Brix;

namespace com.vexil;

/// <summary>Drives the UI engine's shared services every frame. Its destruction is the engine's shutdown.</summary>
public sealed class VxRoot : VxBehaviour
{
    protected override void OnFrame()
    {
        // Comes first, because timers started during this frame may take it as their wait.
        VxConfig.frameDelta = Time.FrameDelta;
        VxContext.Update();
        VxDlls.FrameStart();
        VxLogger.Update();
        ThreadPool.Update();
        VxTimer.Tick(Time.FrameDelta);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            VxDlls.EnterBackground();
        else
            VxDlls.EnterForeground();
    }

    protected override void OnDestroy()
    {
        VGRender.Dispose();
        VxContext.Shutdown();
        ThreadPool.Clear();
        // Comes last, so that messages logged during the shutdown are flushed too.
        VxLogger.Flush();
    }
}
