using System.Globalization;
using System.Text.Json;

namespace Brix;

/// <summary>
/// The settings: "appsettings.json" beside the program, overridden value by value by the one in the data folder.
/// A key names nested objects with colons, as in "Share:InviteHost". Any thread may read.
/// </summary>
public static class Settings
{
    private const string FileName = "appsettings.json";

    // Far above what any settings file holds; a file past it is no settings file, and is not taken into memory.
    private const int MostBytes = 1 << 20;

    private static Dictionary<string, string> values = [];

    public static string GetText(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static bool GetBool(string key, bool fallback = false) => bool.TryParse(GetText(key), out bool value) ? value : fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>Every value below a key, as text, by the rest of its key.</summary>
    public static Dictionary<string, string> GetSection(string key) => values
        .Where(setting => setting.Key.StartsWith(key + ":", StringComparison.Ordinal))
        .ToDictionary(setting => setting.Key[(key.Length + 1)..], setting => setting.Value);

    internal static void Load(string programPath, string dataPath)
    {
        Dictionary<string, string> loaded = [];
        string programFile = Path.Combine(programPath, FileName);
        if (!File.Exists(programFile))
            EngineConsole.Warn($"There is no settings file '{programFile}', so every setting has its fallback.");
        Read(programFile, loaded);
        Read(Path.Combine(dataPath, FileName), loaded);
        values = loaded;
    }

    private static void Read(string path, Dictionary<string, string> into)
    {
        if (!File.Exists(path))
            return;

        try
        {
            using JsonDocument document = HandWrittenJson.Parse(Files.ReadTextAtMost(path, MostBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("It must hold one JSON object.");
            Flatten(document.RootElement, "", into);
        }
        catch (Exception failure) when (failure is JsonException || Files.IsFailure(failure))
        {
            throw new StartUpException($"The settings file '{path}' cannot be read: {failure.Message}", failure);
        }
    }

    private static void Flatten(JsonElement section, string prefix, Dictionary<string, string> into)
    {
        foreach (JsonProperty setting in section.EnumerateObject())
        {
            string key = prefix + setting.Name;
            if (setting.Value.ValueKind == JsonValueKind.Object)
                Flatten(setting.Value, key + ":", into);
            else if (setting.Value.ValueKind == JsonValueKind.Null)
                into.Remove(key);
            else
                into[key] = setting.Value.ValueKind == JsonValueKind.String ? setting.Value.GetString()! : setting.Value.GetRawText();
        }
    }
}
