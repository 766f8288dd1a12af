using Brix;

namespace com.vexil;

// A developer's tool: saves the latest paint to a file, and replays it without the page.
public sealed unsafe partial class VxWindow
{
    private Snapshot? _snapshot;

    private static string s_snapshotFile => Path.Combine(Application.PersistentDataPath, "snapshot");

    public void SaveSnapshot() => SaveSnapshot(s_snapshotFile);

    public void SaveSnapshot(string file)
    {
        byte[] bytes = Snapshot.Write(_fontMgr.GetFontDict().Values, GetInfo()->buffer);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        Files.Replace(file, bytes);
        Log($"save snapshot to {file}");
    }

    public bool LoadSnapshot() => LoadSnapshot(s_snapshotFile);

    /// <summary>Queues the stored commands for the next paint. An earlier snapshot goes first, also when this one fails.</summary>
    public bool LoadSnapshot(string file)
    {
        if (!IsExists)
            return false;

        if (_snapshot is not null)
        {
            // Commands that still wait for their paint point into the snapshot that they came from.
            DropCommands();
            _snapshot.Dispose();
            _snapshot = null;
        }

        if (TryLoadSnapshotFromFile(file) is not { } snapshot)
            return false;

        _snapshot = snapshot;

        foreach (Snapshot.DumpFont font in snapshot.Fonts.Where(font => GetFont(font.fontId) is null))
        {
            FontMetrics metrics = default;
            CreateFont(font.fontName, font.fontSize, font.fontStyle, ref metrics);
        }

        VxFunctional.SendCmds(this, snapshot.Commands);
        Log($"load snapshot from {file}");
        return true;
    }

    /// <exception cref="InvalidDataException">The file is not a whole snapshot.</exception>
    internal static Snapshot LoadSnapshotFromFile(string file) => Snapshot.Read(File.ReadAllBytes(file));

    private static Snapshot? TryLoadSnapshotFromFile(string file)
    {
        try
        {
            if (File.Exists(file))
                return LoadSnapshotFromFile(file);
            Log($"load snapshot {file} fail. file not exist.");
        }
        catch (Exception failure) when (failure is InvalidDataException || Files.IsFailure(failure))
        {
            VxLogger.Error($"load snapshot {file} fail. {failure.Message}", isConsole: true);
        }

        return null;
    }
}
