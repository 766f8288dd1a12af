using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix;
using Quorix.ORBI;
using TavaFramework;

/// <summary>
/// Turns the query with which an invite or another application opened the game into global data for the scripts. Such a query
/// may carry a token or a code, so its lines are logged with their secrets masked; the scripts get the values whole.
/// </summary>
public class WakeUpService : SingletonBase<WakeUpService>
{
    /// <summary>The pairs that have not been pushed yet.</summary>
    public static OrderedDictionary<string, string> WakeUpDic = [];

    public override void Init() => WakeUpDic = [];

    /// <summary>Parses a query and pushes its pairs. A failure is logged, never raised.</summary>
    public void parseWakeUpParam(string? response)
    {
        Log($"parseWakeUpParam response = {response}");
        ParseAndPush(() => response);
    }

    /// <summary>The same for the query under "game_data" in a JSON object.</summary>
    public void parseWakeUpJson(string? response)
    {
        Log($"parseWakeUpJson response = {response}");
        ParseAndPush(() => QueryOf(response));
    }

    /// <summary>Pushes the pending pairs, if there are any.</summary>
    public void SetNativeShareParameter()
    {
        if (WakeUpDic.Count == 0)
            return;

        var query = new JsonObject(WakeUpDic.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value)));
        string actionData = new JsonObject { ["query"] = query }
            .ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        Log($"parseWakeUpJson actionData = {actionData}");

        DefaultCardMatrixLauncher.Instance.SetGlobalData("actionType", "3");
        DefaultCardMatrixLauncher.Instance.SetGlobalData("actionData", actionData);
        WakeUpDic.Clear();
    }

    /// <summary>A text member of a JSON object; the empty text when it is absent.</summary>
    public string ParseStringField(JsonObject content, string fieldName) => content[fieldName]?.GetValue<string>() ?? "";

    internal static void Log(string line) => EngineConsole.Log(Secrets.Hide(line));

    private static void AddPairs(string query)
    {
        if (!query.Contains('&'))
        {
            Log($"parseWakeUpJson WakeUpDic add tolvane = {query}");
            WakeUpDic.Add("tolvane", query);
            return;
        }

        foreach (string piece in query.Split('&'))
        {
            if (piece.Split('=') is [var key, var value])
                WakeUpDic.Add(key, value);
        }
    }

    private string? QueryOf(string? response)
    {
        if (response is null or "" or "{}")
        {
            EngineConsole.Log("parseWakeUpJson response is 0");
            return null;
        }

        if (JsonNode.Parse(response) is not JsonObject content)
        {
            EngineConsole.Log("parseWakeUpJson configDict is null");
            return null;
        }

        string query = ParseStringField(content, "game_data");
        Log($"parseWakeUpJson game_data = {query}");
        return query;
    }

    private void ParseAndPush(Func<string?> readQuery)
    {
        try
        {
            WakeUpDic.Clear();
            if (readQuery() is { Length: > 0 } query)
                AddPairs(query);

            if (WakeUpDic.Count == 0)
                EngineConsole.Log("parseWakeUpJson query is null");
            else
                SetNativeShareParameter();
        }
        catch (Exception failure)
        {
            EngineConsole.Error($"parseWakeUpJson 解析发生错误： {failure.Message}");
        }
    }
}
