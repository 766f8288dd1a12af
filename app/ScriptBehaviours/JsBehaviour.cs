using System.Collections;
using Brix;
using Ivesta;

namespace TavaFramework;

/// <summary>Binds a scene object to a script object, which sets the hooks that the engine's calls are passed on to.</summary>
public class JsBehaviour : ScriptComponent
{
    /// <summary>The module that defines the script object.</summary>
    public string? ModuleName;

    /// <summary>The export of that module that is instantiated.</summary>
    public string? ExportName;

    public Action? m_jsAwake;
    public Action? m_jsStart;
    public Action? m_jsUpdate;
    public Action<string>? m_jsOnUIEvent;
    public Action? m_jsOnEnable;
    public Action? m_jsOnDisable;
    public Action? m_jsOnDestroy;
    public Action<string>? m_jsAnimationEvent;
    public List<Obj2JS>? m_lstObj2JS = [];

    private JSObject? mJsObject;
    private JsEnv? m_jsEnv;
    private bool m_isInit;

    public virtual JSObject? getJSObject() => mJsObject;

    public void OnAnimationEventTrigger(string param) => m_jsAnimationEvent.IfScriptsRun()?.Invoke(param);

    /// <summary>Has the script side make the script object. It is tried once, whatever comes of it.</summary>
    public void Init()
    {
        if (m_isInit)
            return;

        m_isInit = true;
        m_jsEnv ??= JsEnvManager.Instance.GetJSEnv();
        var create = m_jsEnv.ExecuteModule<Func<string?, string?, SceneObject, JSObject>?>("TavaFramework", "BehaviourDelegateCreator");
        if (create is null)
        {
            EngineConsole.Error("Create Function Error");
            return;
        }

        EngineConsole.Log($"[ModuleName]{ModuleName}");
        mJsObject = create(ModuleName, ExportName, SceneObject);
    }

    public ResourceManager GetResourceManager() => ResourceManager.Instance;

    public void OnDirectUIEvent(string jsFunc)
    {
    }

    /// <summary>What the controls of a scene call, with the name of what was done.</summary>
    public void OnUIEvent(string jsFunc)
    {
        Action<string>? hook = m_jsOnUIEvent.IfScriptsRun();
        EngineConsole.Log(hook is null ? $" no bind Click button {jsFunc}" : $"Click button {jsFunc}");
        hook?.Invoke(jsFunc);
    }

    /// <summary>Calls back once after that many milliseconds of real time, unless the object is deactivated first.</summary>
    public Routine Scheduler(Action? callback, int time = 0) => StartRoutine(CallAfter(time * 0.001f, callback));

    public SceneObject? FindUIItem(string name) => m_lstObj2JS?.Find(item => item?.name == name)?.obj;

    protected override void OnCreate()
    {
        EngineConsole.Log($"ZEL1B429 JsBehaviour created, ExportName = {ExportName}");
        Init();
        m_jsAwake.IfScriptsRun()?.Invoke();
    }

    protected override void OnFirstFrame() => m_jsStart.IfScriptsRun()?.Invoke();

    protected override void OnFrame() => m_jsUpdate.IfScriptsRun()?.Invoke();

    protected override void OnEnable() => m_jsOnEnable.IfScriptsRun()?.Invoke();

    protected override void OnDisable() => m_jsOnDisable.IfScriptsRun()?.Invoke();

    protected override void OnDestroy()
    {
        m_jsOnDestroy.IfScriptsRun()?.Invoke();
        m_jsAwake = m_jsStart = m_jsUpdate = m_jsOnEnable = m_jsOnDisable = m_jsOnDestroy = null;
        (m_jsAnimationEvent, mJsObject) = (null, null);
    }

    private static IEnumerator CallAfter(float seconds, Action? callback)
    {
        yield return Wait.RealSeconds(seconds);
        callback.IfLive()?.Invoke();
    }
}
