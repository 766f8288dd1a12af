using Brix;

namespace Quorix.ORBI;

/// <summary>The log of the SDK and the adapter. Every line is cleared of secrets here. Any thread may write.</summary>
public static class ORBILog
{
    private const string header = "ORBI : ";
    private const int PieceLength = 512;

    private static Level level = Level.Log;

    /// <summary>A threshold: lines at or above it are written, so <see cref="None"/> holds nothing back.</summary>
    public enum Level
    {
        None = 0,
        Log = 1,
        Warning = 2,
        Error = 3,
    }

    public static void SetLevel(Level l) => level = l;

    public static void Log(string? message) => Write(Level.Log, EngineConsole.Log, message);

    public static void LogWarning(string? message) => Write(Level.Warning, EngineConsole.Warn, message);

    public static void LogError(string? message) => Write(Level.Error, EngineConsole.Error, message);

    /// <summary>Writes a long text in pieces, whatever the level.</summary>
    public static void FullLog(string? message)
    {
        try
        {
            // Hidden before it is cut, or a cut could part a secret from its key.
            string text = Secrets.Hide(message);
            for (int start = 0; start < text.Length; start += PieceLength)
                EngineConsole.Log(string.Concat(header, text.AsSpan(start, Math.Min(PieceLength, text.Length - start))));
        }
        catch (Exception failure)
        {
            EngineConsole.Warn(failure.Message);
        }
    }

    private static void Write(Level lineLevel, Action<object?> write, string? message)
    {
        if (lineLevel >= level)
            write(header + Secrets.Hide(message));
    }
}
