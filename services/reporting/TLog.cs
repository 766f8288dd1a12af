using Brix;

namespace KVR;

/// <summary>The console log of data reporting. A message is written when its priority is at or above the level.</summary>
public static class TLog
{
    private static volatile TLogPriority tLevel = TLogPriority.Debug;

    public static TLogPriority Level
    {
        get => tLevel;
        set => tLevel = value;
    }

    public static void TDebug(object? message) => Write(TLogPriority.Debug, EngineConsole.Log, message);

    public static void TInfo(object? message) => Write(TLogPriority.Info, EngineConsole.Log, message);

    public static void TWarning(object? message) => Write(TLogPriority.Warning, EngineConsole.Warn, message);

    public static void TError(object? message) => Write(TLogPriority.Error, EngineConsole.Error, message);

    /// <summary>Writes the failure down as an exception entry; it counts as an error.</summary>
    public static void TException(Exception error) => Write(TLogPriority.Error, EngineConsole.LogException, error);

    private static void Write<T>(TLogPriority priority, Action<T> console, T message)
    {
        if (Level <= priority)
            console(message);
    }
}
