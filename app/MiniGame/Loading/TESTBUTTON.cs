using Brix;
using Brix.UI;
using TavaFramework;

/// <summary>For trying out a content version by hand: a button's scene listener that loads that version's table.</summary>
public sealed class TESTBUTTON : ScriptComponent
{
    /// <summary>Holds the version.</summary>
    public Text? _text;

    private ContentHandle<EngineObject>? _opHandle;

    public void TESTResourceManager()
    {
        EngineConsole.Log("ZEL1B431 TESTResourceManager FUNCTION");
        ContentCatalogue.ResourceVersion = _text?.Content ?? throw new InvalidOperationException($"{this} has no text to read.");
        _opHandle = ResourceManager.LoadAssetAsync("TableKessary");
        _opHandle.WhenLoaded(Show);
    }

    private static void Show(ContentHandle<EngineObject> load)
    {
        if (load.Result is not { } asset)
            return;

        EngineConsole.Log($"ZEL1B429 the object = {asset.Name}");
        (asset as SceneObject)?.Copy(SceneObject.Find("Canvas")?.Transform);
    }
}
