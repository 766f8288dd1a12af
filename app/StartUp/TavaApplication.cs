/*
 * Create attaches this component to a new scene object, and callbacks then drive it: services are
 * initialised before the base class's own creation step, the launch is reported on the first
 * frame, and the script environment ticks once per OnFrame.
 */
using Brix;

namespace TavaFramework;

/// <summary>Initialises the host's services, binds the script application object, and ticks the script environment.</summary>
public class TavaApplication : JsBehaviour
{
    public Action? m_jsOnEnterBackground;
    public Action? m_jsOnEnterForeground;

    public TavaApplication() => (ModuleName, ExportName) = ("TavaFramework", "JSApplication");

    internal static TavaApplication Create() => new SceneObject(nameof(TavaApplication)).AddComponent<TavaApplication>();

    protected override void OnCreate()
    {
        WakeUpService.Inst.Init();
        AccountService.Inst.Init();
        BridgeService.Inst.Init();
        WebViewService.Instance.Init();
        base.OnCreate();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        JsEnvManager.Instance.SetAppLaunch();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        JsEnvManager.Instance.GetJSEnv().Tick();
    }

    /// <summary>
    /// True picks the background callback, false the foreground one; nothing is called when IfLive
    /// gives null.
    /// </summary>
    protected override void OnPause(bool paused) => (paused ? m_jsOnEnterBackground : m_jsOnEnterForeground).IfLive()?.Invoke();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Lets go of the script delegates, so a later OnPause has none to call.
        m_jsOnEnterBackground = m_jsOnEnterForeground = null;
    }
}
