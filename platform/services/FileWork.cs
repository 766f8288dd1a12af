using Brix;

namespace Tava.Platform.Services;

/// <summary>For the logs and reports that a game keeps on the side: a full disk must not fail the game's own call.</summary>
internal static class FileWork
{
    /// <returns>False, after a warning, when the file system refuses.</returns>
    public static bool Try(Action work, Action<string> warn)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            warn(failure.Message);
            return false;
        }
    }
}
