using Brix;
using Brix.UI;
using TavaFramework;

/// <summary>
/// The mini game's load, in stages. A main stage that fails stops it; a sub stage that fails counts as done. Only the scene has a
/// loader that ever reports back, so the load as a whole does not finish.
/// </summary>
public static class _Loader
{
    internal const string ScriptStage = "IvesTA";
    internal const string SceneStage = "Scene";
    internal const string MetaStage = "MetaSystems";

    public static Slider? mSlider;
    public static SceneHandle? asyncLoadScene;
    public static ContentHandle<EngineObject>? asyncLobby;
    public static ContentHandle<EngineObject>? asyncLoginView;
    public static bool fatalError;

    private static readonly Dictionary<string, bool> _LoadMapMain = [];
    private static readonly Dictionary<string, bool> _LoadMapSub = [];

    public delegate void OnJSCallback();

    /// <summary>Starts afresh, with no stage done.</summary>
    public static void Init(Slider? slider)
    {
        (mSlider, fatalError) = (slider, false);
        _LoadMapMain[ScriptStage] = _LoadMapMain[SceneStage] = _LoadMapSub[MetaStage] = false;
    }

    /// <summary>Loads the main scene, and leaves it lying still until <see cref="ActivateScene"/>.</summary>
    public static void LoadScene()
    {
        asyncLoadScene = ContentCatalogue.LoadScene("AppMain", SceneLoadMode.Single, activateOnLoad: false, priority: 100);
        asyncLoadScene.WhenLoaded(load => EndMainStage(SceneStage, load.Succeeded));
    }

    public static void ActivateScene() => asyncLoadScene?.Activate();

    public static void LoadLobby() => asyncLobby = LoadAsset("Lobby");

    public static void LoadLoginView() => asyncLoginView = LoadAsset("LoginView");

    /// <summary>Calls neither callback.</summary>
    public static void LoadIvesTA(OnJSCallback? ok, OnJSCallback? fail)
    {
    }

    /// <summary>Calls neither callback.</summary>
    public static void LoadMetaSystems(OnJSCallback? ok, OnJSCallback? fail)
    {
    }

    public static void LoadIvesTACallBack_OK() => EndMainStage(ScriptStage, succeeded: true);

    public static void LoadIvesTACallBack_Fail() => EndMainStage(ScriptStage, succeeded: false);

    public static void LoadMetaSystemsCallBack_OK() => EndStage(MetaStage, succeeded: true);

    public static void LoadMetaSystemsCallBack_Fail() => EndStage(MetaStage, succeeded: false);

    /// <summary>Marks the stage done; a name that is no stage changes nothing.</summary>
    public static void ConfirmLoadViaName(string name)
    {
        if (_LoadMapMain.ContainsKey(name))
            _LoadMapMain[name] = true;
        if (_LoadMapSub.ContainsKey(name))
            _LoadMapSub[name] = true;
    }

    public static bool CheckMainResourceReady() => IsReady(_LoadMapMain);

    public static bool CheckSubResourceReady() => IsReady(_LoadMapSub);

    /// <summary>The share of the load that is done. Having started counts as one stage.</summary>
    public static float GetSeekPercentage() =>
        (1f + _LoadMapMain.Concat(_LoadMapSub).Count(stage => stage.Value)) / (1 + _LoadMapMain.Count + _LoadMapSub.Count);

    /// <summary>Changes nothing: the start scene moves the slider by itself.</summary>
    public static void SeekSlider()
    {
    }

    private static bool IsReady(Dictionary<string, bool> stages) => stages.Count > 0 && !stages.ContainsValue(false);

    private static ContentHandle<EngineObject> LoadAsset(string key)
    {
        ContentHandle<EngineObject> handle = ResourceManager.LoadAssetAsync(key);
        handle.WhenLoaded(load =>
        {
            Log($"{key} called back");
            EndStage(key, load.Succeeded);
        });
        return handle;
    }

    private static void EndMainStage(string name, bool succeeded)
    {
        fatalError |= !succeeded;
        if (succeeded)
            EndStage(name, succeeded);
        else
            Log($"{name} failed");
    }

    private static void EndStage(string name, bool succeeded)
    {
        Log($"{name} {(succeeded ? "finished" : "failed")}");
        ConfirmLoadViaName(name);
        SeekSlider();
    }

    private static void Log(string note) => EngineConsole.Log($"<<<<<<<<<<<<<<< ZEL >>>>>>>>>>>>>>> {note}");
}
