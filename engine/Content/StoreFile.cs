using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Brix;

/// <summary>The file of the key-value store: <c>{ "wins": 3, "name": "Ada", "volume": { "float": "0.5" } }</c>.</summary>
internal sealed class StoreFile(string dataPath)
{
    public const string Name = "stored-values.json";

    // The values are held in memory while the game runs, and the file is written whole with each save.
    private const int MostBytes = 64 << 20;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly string path = Path.Combine(dataPath, Name);

    // Set when a file is there that could be neither read nor set aside. It may still be worth something to its owner.
    private bool mustNotOverwrite;

    // Saves run one after the other, so this needs no lock.
    private string? reportedFailure;

    public Dictionary<string, object> Read()
    {
        try
        {
            return File.Exists(path) ? ParseOrSetAside(Files.ReadAtMost(path, MostBytes)) : [];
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
            reportedFailure = null;
            return true;
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            // A disk that stays full would otherwise say the same with every save.
            string message = $"The stored values cannot be saved to '{path}': {failure.Message}";
            if (message != reportedFailure)
                EngineConsole.Error(reportedFailure = message);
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
        // An editor may have put a byte order mark in front, which the parser does not take.
        int start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        try
        {
            using var document = JsonDocument.Parse(bytes.AsMemory(start));
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? ReadEntries(document.RootElement)
                : SetAside("It must hold one JSON object.");
        }
        catch (JsonException damage)
        {
            return SetAside(damage.Message);
        }
    }

    private Dictionary<string, object> SetAside(string damage)
    {
        string aside = NameAside();
        File.Move(path, aside);
        EngineConsole.Error($"The stored values are damaged, and were set aside as '{aside}': {damage}");
        return [];
    }

    private Dictionary<string, object> ReadEntries(JsonElement entries)
    {
        Dictionary<string, object> values = [];
        List<string> damaged = [];
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            try
            {
                values[entry.Name] = ParseValue(entry.Value);
            }
            catch (Exception damage) when (damage is FormatException or InvalidOperationException or KeyNotFoundException)
            {
                damaged.Add(entry.Name);
            }
        }

        if (damaged.Count > 0)
            LeaveOut(damaged, values);
        return values;
    }

    // One value that cannot be read must not cost the others. The file, with what could not be read, is kept as a copy.
    private void LeaveOut(List<string> damaged, Dictionary<string, object> values)
    {
        string names = string.Join(", ", damaged.Select(name => $"'{name}'"));
        bool copied = false;
        try
        {
            string aside = NameAside();
            File.Copy(path, aside);
            copied = true;
            Files.Replace(path, Format([.. values]));
            EngineConsole.Error(
                $"Stored values that cannot be read were left out: {names}. The file was set aside as '{aside}'.");
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            mustNotOverwrite = !copied;
            EngineConsole.Error($"Stored values in '{path}' that cannot be read were left out: {names}. {failure.Message}");
        }
    }

    private string NameAside() =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
}
