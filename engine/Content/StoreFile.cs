using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Brix;

/// <summary>The file of the key-value store: <c>{ "wins": 3, "name": "Ada", "volume": { "float": "0.5" } }</c>.</summary>
internal sealed class StoreFile(string dataPath)
{
    public const string Name = "stored-values.json";

    private readonly string path = Path.Combine(dataPath, Name);

    // Set when a file is there that could be neither read nor set aside. It may still be worth something to its owner.
    private bool mustNotOverwrite;

    public Dictionary<string, object> Read()
    {
        try
        {
            return File.Exists(path) ? ParseOrSetAside(File.ReadAllBytes(path)) : [];
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            mustNotOverwrite = true;
            EngineConsole.Error($"The stored values in '{path}' cannot be read: {failure.Message}");
            return [];
        }
    }

    public bool Write(KeyValuePair<string, object>[] values)
    {
        try
        {
            if (mustNotOverwrite)
                throw new IOException("The file that is there could not be read, and is left as it is.");
            Files.Replace(path, Format(values));
            return true;
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            EngineConsole.Error($"The stored values cannot be saved to '{path}': {failure.Message}");
            return false;
        }
    }

    private static ReadOnlySpan<byte> Format(KeyValuePair<string, object>[] values)
    {
        var bytes = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int integer:
                    json.WriteNumber(key, integer);
                    break;
                case string text:
                    json.WriteString(key, text);
                    break;
                case float number:
                    // As text, because JSON has no numbers for the infinities and not-a-number.
                    json.WriteStartObject(key);
                    json.WriteString("float", number.ToString(CultureInfo.InvariantCulture));
                    json.WriteEndObject();
                    break;
            }
        }

        json.WriteEndObject();
        json.Flush();
        return bytes.WrittenSpan;
    }

    private static object ParseValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetInt32(),
        JsonValueKind.String => value.GetString()!,
        _ => float.Parse(value.GetProperty("float").GetString() ?? "", CultureInfo.InvariantCulture),
    };

    private Dictionary<string, object> ParseOrSetAside(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ParseValue(entry.Value);
            return values;
        }
        catch (Exception damage) when (damage is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
            File.Move(path, aside);
            EngineConsole.Error($"The stored values are damaged, and were set aside as '{aside}': {damage.Message}");
            return [];
        }
    }
}
