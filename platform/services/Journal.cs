using Quorix.ORBI;

namespace Tava.Platform.Services;

/// <summary>A file that grows by one JSON object a line, each with its time and without secrets. Any thread may append.</summary>
internal sealed class Journal(string path)
{
    private readonly Lock writing = new();

    public string FilePath => path;

    /// <summary>A journal in a folder that holds one for each run of the program.</summary>
    public static Journal OfThisRun(string folder) =>
        new(Path.Combine(folder, $"{DateTime.UtcNow:yyyy-MM-dd-HH-mm-ss}-{Environment.ProcessId}.jsonl"));

    /// <summary>The line has left the process when this returns, so a crash right afterwards does not lose it.</summary>
    public void Append(OrderedDictionary<string, object?> entry)
    {
        entry.Insert(0, "time", DateTime.UtcNow.ToString("O"));
        string line = JsonText.Write(Hide("", entry)) + "\n";
        lock (writing)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, line);
        }
    }

    // Value by value: masking the finished line could take a quote or a bracket with it.
    private static object? Hide(string name, object? value) => value switch
    {
        _ when Secrets.IsSecretName(name) => Secrets.Mask,
        string text => Secrets.Hide(text),
        IEnumerable<KeyValuePair<string, object?>> map =>
            new OrderedDictionary<string, object?>(map.Select(each => KeyValuePair.Create(each.Key, Hide(each.Key, each.Value)))),
        IEnumerable<object?> list => list.Select(each => Hide("", each)).ToList(),
        _ => value,
    };
}
