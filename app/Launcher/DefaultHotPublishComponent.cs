using Brix;

namespace TavaFramework;

/// <summary>Loads the content version that the host announces, and knows whether a game can be launched.</summary>
public class DefaultHotPublishComponent(IHostDataSynchronizer? Syn, IHostControlChanel? ControlChanel)
    : IHotPublishComponent, IJSScriptSniffer
{
    /// <summary>The file whose presence marks a version's folder as complete.</summary>
    internal const string SettingsFile = "settings.json";

    private readonly IHostDataSynchronizer? DataSynchronizer = Syn;
    private readonly IHostControlChanel? ConChanel = ControlChanel;
    private string? CurrentVesion = "0.0.0.0";
    private bool HostReady;
    private bool JSCodeReady;

    // The version whose script texts the resource manager holds; it lags behind the current one until those have loaded.
    private string? loadedVersion;

    // Counts the content loads begun; the host hears only the latest, so a slow earlier one cannot speak for it.
    private int contentLoads;

    public List<int> GameList { get; } = [];

    /// <summary>The content path last announced. Content is found by its version alone.</summary>
    public string? AssetPath { get; private set; }

    public void NotifyHostLaunchFinish() => HostReady = true;

    public bool NotifyMatrixAssetBundle(string ver, string? path)
    {
        EngineConsole.Log($"ZEL1B431, NotifyMatrixAssetBundle Enter...,ver={ver},path={path}");
        if (ver == CurrentVesion && ver == loadedVersion && ResourceManager.Instance.JSTextAssetsDic.Count > 0)
        {
            EngineConsole.Log("ZEL1B431, NotifyMatrixAssetBundle, Do not Load JS, Cause Dic already");
            return true;
        }

        EngineConsole.Log("ZEL1B431, NotifyMatrixAssetBundle, Load JS, Cause Dic Empty");
        string settingsPath = $"{Application.PersistentDataPath}/{ver}/{SettingsFile}";
        if (ContentCatalogue.FolderOfVersion(ver) is null || !File.Exists(settingsPath))
        {
            EngineConsole.Log($"ZEL1B431, check SettingPath is not valid,path={settingsPath}");
            return false;
        }

        (CurrentVesion, AssetPath, ContentCatalogue.ResourceVersion) = (ver, path, ver);
        int load = ++contentLoads;
        ResourceManager.Instance.LoadGamesJson("games.json", gamesLoaded =>
        {
            if (load != contentLoads)
                return;
            ConChanel?.LoadGameJsonCallBack(gamesLoaded);
            if (gamesLoaded)
                LoadScriptTexts(ver, load);
        });
        return true;
    }

    /// <summary>Logs the first condition that does not hold.</summary>
    public bool IsReady()
    {
        string? lack = !HostReady ? "HostReady = false"
            : GetMatrixVersion() is not { } version ? "GetMatrixVersion() = null"
            : version.Length == 0 ? "GetMatrixVersion().Length <= 0"
            : DataSynchronizer is null ? "DataSynchronizer = null"
            : !JSCodeReady ? "JSCodeReady = false"
            : null;
        EngineConsole.Log(lack is null
            ? "[DefaultHotPublishComponent IsReady TRUE]"
            : $"[DefaultHotPublishComponent IsReady FALSE] {lack}");
        return lack is null;
    }

    public void NotifyJSCodeState(bool bReady) => JSCodeReady = bReady;

    public void NotifyMatrixGameList(IEnumerable<int> gameList)
    {
        int[] ids = [.. gameList];
        GameList.Clear();
        GameList.AddRange(ids);
    }

    public string? GetMatrixVersion() => CurrentVesion;

    private void LoadScriptTexts(string version, int load)
    {
        EngineConsole.Log("ZEL1B429 Games Loaded");
        loadedVersion = null;
        ResourceManager.Instance.LoadJSScript("JSModule", textsLoaded =>
        {
            if (load != contentLoads)
                return;
            if (textsLoaded)
                loadedVersion = version;
            ConChanel?.LoadJSCallBack(textsLoaded);
        });
    }
}
