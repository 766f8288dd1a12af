using System.Text.Json;
using Brix;

namespace TavaFramework;

/// <summary>The games list and the script texts of the content version, kept for the scripts.</summary>
public partial class ResourceManager : Singleton<ResourceManager>
{
    private IJSScriptSniffer? jsScriptSniffer;

    // The latest load of the games list; one that it has overtaken is dropped, however late it ends.
    private ContentHandle<TextAsset>? gamesHandle;

    /// <summary>The latest load of script texts.</summary>
    public ContentHandle<IReadOnlyList<TextAsset>>? JSHandle { get; private set; }

    /// <summary>The script texts, by their paths without extension. The module loader never reads them; scripts do.</summary>
    public Dictionary<string, string> JSTextAssetsDic = [];

    public List<Game> games = [];

    public void SetJsScriptSniffer(IJSScriptSniffer? sniffer) => jsScriptSniffer = sniffer;

    /// <summary>Replaces the script texts by those under a label. A load that a later one overtakes answers false.</summary>
    public void LoadJSScript(string filepath, Action<bool>? callback)
    {
        NotifyJSCodeState(false);
        EngineConsole.Log("ZEL1B429, Load LoadJSScript Function Called");
        JSTextAssetsDic.Clear();

        JSHandle = ContentCatalogue.LoadAll<TextAsset>(filepath);
        JSHandle.WhenLoaded(load =>
        {
            bool succeeded = load == JSHandle && load.Succeeded;
            if (succeeded)
            {
                foreach (TextAsset script in load.Result!)
                    JSTextAssetsDic[TrimExt(script.Name)] = script.Text;
                EngineConsole.Log($"ZEL1B431 JSHandle Succeeded, the JSTextAssetsDic Len = {JSTextAssetsDic.Count}");
            }

            if (load == JSHandle)
                NotifyJSCodeState(succeeded);
            callback.IfLive()?.Invoke(succeeded);
        });
    }

    /// <summary>
    /// Replaces the games list. One that is missing or malformed answers false and leaves the list as it was, and so does a
    /// load that a later one overtakes.
    /// </summary>
    public void LoadGamesJson(string filepath, Action<bool>? callback)
    {
        gamesHandle = ContentCatalogue.Load<TextAsset>(filepath);
        gamesHandle.WhenLoaded(load =>
        {
            List<Game>? loaded = null;
            if (load.Result is { } file)
            {
                EngineConsole.Log("ZEL1B429, Success to Load Games Json");
                if (load != gamesHandle)
                {
                    callback.IfLive()?.Invoke(false);
                    return;
                }

                loaded = ParseGames(file);
            }

            games = loaded ?? games;
            EngineConsole.Log(loaded is null
                ? "ZEL1B429, Failed to Load Games Json"
                : $"ZEL1B429, Success to Parse Games Json, Count = {games.Count}");
            callback.IfLive()?.Invoke(loaded is not null);
        });
    }

    /// <summary>The path without its extension.</summary>
    public static string TrimExt(string filepath) => JsEnvManager.TrimExt(filepath);

    /// <summary>Tells the listener, if there is one, whether the script texts are ready.</summary>
    public void NotifyJSCodeState(bool bState) => jsScriptSniffer?.NotifyJSCodeState(bState);

    private static List<Game>? ParseGames(TextAsset file)
    {
        try
        {
            using var document = JsonDocument.Parse(file.Text);
            return Games.Read(document.RootElement).datas;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            string reason = fault is JsonException ? fault.Message : "It needs \"datas\", a list of the texts \"name\" and \"gameid\".";
            EngineConsole.Error($"The games list '{file.Name}' is malformed. {reason}");
            return null;
        }
    }

    public class Game
    {
        public string? name;
        public string? gameid;
    }

    public class Games
    {
        public List<Game> datas = [];

        // By hand, because the serialiser's first use would cost start-up more than the rest of the load.
        internal static Games Read(JsonElement json) => new()
        {
            datas = [.. json.GetProperty("datas").EnumerateArray().Select(game => new Game
            {
                name = game.GetProperty("name").GetString(),
                gameid = game.GetProperty("gameid").GetString(),
            })],
        };
    }
}
